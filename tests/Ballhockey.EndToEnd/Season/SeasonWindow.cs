using System.Numerics;
using Ballhockey.EndToEnd.Harness;
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Storage;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Season;

/// <summary>
/// The game started straight on a season screen of a prepared league, in a chosen language, with a twin of
/// that screen on the headless host (on its own copy of the league) to tell where the widgets are.
/// </summary>
internal sealed class SeasonWindow : IDisposable
{
    private readonly string twinHome;

    private SeasonWindow(GameWindow window, ScreenLayout twin, string twinHome)
    {
        Window = window;
        Twin = twin;
        this.twinHome = twinHome;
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
            var twinHome = TestFolders.Fresh("homes", test + "-twin");
            TestLeague.Write(league, twinHome);
            ScreenLayout? twin = null;
            OnTwin(twinHome, () =>
            {
                twin = new ScreenLayout(window.Size);
                Utils.SelectedLeague = league.Name;
                twin.Host.Open(screen);
                twin.Host.Frames(2);
            });
            return new SeasonWindow(window, twin!, twinHome);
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
        OnTwin(twinHome, () =>
        {
            Twin.Host.Open(screen);
            Twin.Host.Frames(2);
        });
    }

    public void Dispose()
    {
        Twin.Dispose();
        Window.Dispose();
    }

    private static void OnTwin(string home, Action act)
    {
        var before = Environment.GetEnvironmentVariable(AppFolders.HomeVariable);
        try
        {
            Environment.SetEnvironmentVariable(AppFolders.HomeVariable, home);
            act();
        }
        finally
        {
            Environment.SetEnvironmentVariable(AppFolders.HomeVariable, before);
        }
    }
}
