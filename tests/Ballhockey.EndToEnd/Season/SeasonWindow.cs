using System.Numerics;
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Season;

/// <summary>
/// The game started straight on a season screen of a prepared league, in a chosen language, with a twin of
/// that screen on the headless host (on its own copy of the league) to tell where the widgets are.
/// </summary>
internal sealed class SeasonWindow : IDisposable
{
    private SeasonWindow(GameWindow window, ScreenLayout twin)
    {
        Window = window;
        Twin = twin;
    }

    public GameWindow Window { get; }

    public ScreenLayout Twin { get; }

    public static SeasonWindow Open(string test, League league, string screen, string language = "en", Vector2? size = null)
    {
        var window = GameWindow.Start(
            test,
            home =>
            {
                TestLeague.Write(league, home);
                File.WriteAllText(Path.Combine(home, "settings.txt"), "i launch=1\ni tutorial=1\ns _language=" + language + "\n");
            },
            new Dictionary<string, string> { ["BALLHOCKEY_TEST_SCREEN"] = screen, ["BALLHOCKEY_TEST_LEAGUE"] = league.Name });
        try
        {
            if (size is { } pixels)
            {
                window.Resize((int)pixels.X, (int)pixels.Y);
            }

            MenuActions.WaitForScreen(window, screen, 1);

            // The twin keeps its leagues in its own folder: a copy of the league, which the twin's screens may change.
            var twin = new ScreenLayout(window.Size);
            SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
            Utils.SelectedLeague = league.Name;
            twin.Host.Open(screen);
            twin.Host.Frames(2);
            return new SeasonWindow(window, twin);
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    public Rect Bounds(string node) => Twin.Bounds(node);

    /// <summary>Clicks a button and waits for the screen it opens, then opens the same screen on the twin.</summary>
    public void ClickTo(string button, string screen)
    {
        var opened = Window.Log().Count(l => l == "screen " + screen);
        Window.Click(Bounds(button));
        MenuActions.WaitForScreen(Window, screen, opened + 1);
        Twin.Host.Open(screen);
        Twin.Host.Frames(2);
    }

    public void Dispose()
    {
        Twin.Dispose();
        Window.Dispose();
    }

    /// <summary>The league as the game has written it to its own folder.</summary>
    public League Stored(string name)
    {
        var twinFolder = SaveSystem.DataFolder;
        try
        {
            SaveSystem.UseDataFolder(Window.Home);
            return SaveSystem.Load(SaveSystem.FullPathOf(name))!;
        }
        finally
        {
            SaveSystem.UseDataFolder(twinFolder);
        }
    }
}
