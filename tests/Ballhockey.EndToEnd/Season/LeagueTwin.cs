using Ballhockey.EndToEnd.Harness;
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Storage;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Season;

/// <summary>
/// The league's screens built on the headless twin from a copy of the window's league file, so the test
/// clicks where the game puts its widgets.
/// </summary>
internal sealed class LeagueTwin : IDisposable
{
    private readonly ScreenLayout layout;
    private readonly string home = TestFolders.Fresh("homes", "twin-" + Guid.NewGuid().ToString("N"));
    private readonly string? before = Environment.GetEnvironmentVariable(AppFolders.HomeVariable);

    public LeagueTwin(GameWindow window, League league)
    {
        layout = new ScreenLayout(window.Size);
        TestLeague.Write(league, home);
        Environment.SetEnvironmentVariable(AppFolders.HomeVariable, home);
        Utils.SelectedLeague = league.Name;
    }

    public ScreenLayout Layout => layout;

    /// <summary>The league as the game in the window last saved it.</summary>
    public static League Read(string windowHome, string name)
    {
        var before = Environment.GetEnvironmentVariable(AppFolders.HomeVariable);
        try
        {
            Environment.SetEnvironmentVariable(AppFolders.HomeVariable, windowHome);
            return SaveSystem.Load(SaveSystem.FullPathOf(name)) ?? throw new InvalidOperationException("The window's league file is gone");
        }
        finally
        {
            Environment.SetEnvironmentVariable(AppFolders.HomeVariable, before);
        }
    }

    /// <summary>The box of a node on a screen of the twin, opened afresh.</summary>
    public Rect Box(string screen, string node)
    {
        if (layout.Host.ScreenName != screen)
        {
            layout.Host.Open(screen);
        }

        return layout.Bounds(node);
    }

    /// <summary>Clicks a node on the twin too, so what it opens on the screen (a sheet) is laid out there as well.</summary>
    public void Tap(string node)
    {
        layout.Host.Click(node);
        layout.Host.Frames(1);
    }

    /// <summary>Opens the screen on the twin again (after the window's league file moved on).</summary>
    public void Refresh(League league, string screen)
    {
        TestLeague.Write(league, home);
        layout.Host.Open(screen);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AppFolders.HomeVariable, before);
        layout.Dispose();
        Directory.Delete(home, recursive: true);
    }
}
