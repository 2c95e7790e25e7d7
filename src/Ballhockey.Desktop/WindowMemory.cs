using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Preferences;
using Raylib_cs;

namespace Ballhockey.Desktop;

/// <summary>
/// The window's size and place kept in the settings: put back at start on the monitor it was on (or the primary
/// one, never off screen), and noted while the game runs, the normal size kept apart from a maximised or full one.
/// </summary>
internal sealed class WindowMemory
{
    private PreferenceStore? prefs;
    private WindowPlacement placement;
    private bool known;

    /// <summary>Puts the window where the settings say, if they say.</summary>
    public void Restore(PreferenceStore store)
    {
        prefs = store;
        if (WindowPlacement.Read(store) is not { } saved)
        {
            return;
        }

        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount())
            .Select(m => new Rect(Raylib.GetMonitorPosition(m).X, Raylib.GetMonitorPosition(m).Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)))
            .ToArray();
        var fitted = saved.OnMonitors(monitors);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        if (fitted.Maximized)
        {
            Raylib.MaximizeWindow();
        }

        if (fitted.FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        placement = fitted;
        known = true;
    }

    /// <summary>Notes the window as it stands this frame.</summary>
    public void Track()
    {
        var full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
        var maximized = Raylib.IsWindowMaximized();
        if (Raylib.IsWindowMinimized())
        {
            return;
        }

        var normal = full || maximized ? placement : placement with
        {
            X = (int)Raylib.GetWindowPosition().X,
            Y = (int)Raylib.GetWindowPosition().Y,
            Width = Raylib.GetScreenWidth(),
            Height = Raylib.GetScreenHeight(),
        };
        placement = normal with { Maximized = maximized, FullScreen = full, Monitor = Raylib.GetCurrentMonitor() };
        known = placement.Width > 0;
    }

    /// <summary>Writes the last noted placement into the settings.</summary>
    public void Keep()
    {
        if (prefs is not null && known)
        {
            placement.Write(prefs);
        }
    }
}
