using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Season;

/// <summary>
/// The league's screens built on the headless twin from a copy of the window's league, so the test clicks
/// where the game puts its widgets.
/// </summary>
internal sealed class LeagueTwin : IDisposable
{
    private readonly ScreenLayout layout;

    public LeagueTwin(GameWindow window, League league)
    {
        // The twin's start has put the league store in the twin's own data folder.
        layout = new ScreenLayout(window.Size);
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
    }

    public ScreenLayout Layout => layout;

    /// <summary>The league as the game in the window last saved it.</summary>
    public static League Read(string windowHome, string name)
    {
        var twin = SaveSystem.DataFolder;
        try
        {
            SaveSystem.UseDataFolder(windowHome);
            return SaveSystem.Load(SaveSystem.FullPathOf(name)) ?? throw new InvalidOperationException("The window's league file is gone");
        }
        finally
        {
            SaveSystem.UseDataFolder(twin);
        }
    }

    /// <summary>The box of a node on a screen of the twin, opened afresh when another screen is up.</summary>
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

    public void Dispose() => layout.Dispose();
}
