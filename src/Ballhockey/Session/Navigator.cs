using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Session;

/// <summary>
/// The one way to change screens: by name, in the window's aspect variant, back (where the open screen
/// says Esc leads) and out of the game. A name nobody registered is logged and told in a dialog.
/// </summary>
public sealed class Navigator(ScreenManager screens)
{
    /// <summary>The open screens and the objects that outlive them, for the session's one-instance lookups.</summary>
    public ScreenManager Screens { get; } = screens ?? throw new ArgumentNullException(nameof(screens));

    public string? CurrentName => Screens.CurrentName;

    public bool IsRegistered(string name) => Screens.Registry.Contains(name);

    /// <summary>
    /// Opens a screen by its exact name; it replaces the open one before the next frame. The first screen asked
    /// for in a frame wins: the open screen leaves once.
    /// </summary>
    public void Open(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsRegistered(name))
        {
            Missing(name);
            return;
        }

        Screens.Open(name);
    }

    /// <summary>Opens a screen in place of any other the open one asked for this frame: the way back after an error.</summary>
    public void OpenInstead(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Screens.OpenInstead(name);
    }

    /// <summary>Opens the variant of a screen for the window's aspect class: "Passing" on a class-18 window opens Passing18.</summary>
    public void OpenForAspect(string baseName) => Open(ScreenNames.WithAspect(baseName, Utils.Aspect));

    /// <summary>Esc and the back gesture that no dialog took: the open screen answers them, or the game goes where the screen says.</summary>
    public void Back()
    {
        if (Screens.Current is not { } screen || screen.OnBack())
        {
            return;
        }

        if (screen.BackTo is { } target)
        {
            Open(target);
        }
    }

    public void Exit() => Screens.Exit();

    private void Missing(string name)
    {
        GameLog.Write("Error: there is no screen named [" + name + "] (asked for on " + (CurrentName ?? "no screen") + ")");
        if (Screens.Current is { IsOpen: true } screen)
        {
            screen.Root.Add(new MessageDialog(
                screen.Root.Size,
                GameMultiLang.GetTraduction("ERROR_TITLE"),
                GameMultiLang.GetTraduction("SCREEN_MISSING"),
                GameMultiLang.GetTraduction("OK")));
        }
    }
}
