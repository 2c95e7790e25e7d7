using System.Globalization;
using Ballhockey.Session;
using Ballhockey.Shell.Tutorial;

namespace Ballhockey.EndToEnd.Shell;

/// <summary>The first launch in the real window: the tutorial film plays, and its end or its skip button leads to the main menu.</summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests
{
    [SkippableFact]
    public void AFirstLaunchPlaysTheWholeFilmCardByCardAndEndsOnTheMainMenu()
    {
        var (window, opened) = FirstLaunch(nameof(AFirstLaunchPlaysTheWholeFilmCardByCardAndEndsOnTheMainMenu), "en_US.UTF-8");
        using var game = window;
        var shots = new List<string>();
        var start = 0f;
        for (var i = 0; i < TutorialFilm.Cards.Count; i++)
        {
            // Each card a little past its middle, once its hand has done most of the gesture.
            WaitUntil(opened, start + (TutorialFilm.Cards[i].Seconds * 0.7f));
            shots.Add(window.Screenshot("tutorial-en-" + (i + 1).ToString(CultureInfo.InvariantCulture)));
            start += TutorialFilm.Cards[i].Seconds;
        }

        MenuActions.WaitForScreen(window, ScreenNames.MainMenu, 1);
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.True(Picture.Difference(pair.First, pair.Second) > 0.01, "Two cards look alike: " + pair.First));
    }

    [SkippableFact]
    public void TheSkipButtonEndsTheFilmEarlyInThePlayersLanguage()
    {
        var (window, opened) = FirstLaunch(nameof(TheSkipButtonEndsTheFilmEarlyInThePlayersLanguage), "de_DE.UTF-8");
        using var game = window;
        using var layout = new ScreenLayout(window.Size);
        layout.Host.Open(ScreenNames.Tutorial);
        WaitUntil(opened, 4f);
        window.Screenshot("tutorial-ge-1");
        WaitUntil(opened, 13f + 4f);
        window.Screenshot("tutorial-ge-3");

        window.Click(layout.Bounds("SkipButton"));

        MenuActions.WaitForScreen(window, ScreenNames.MainMenu, 1);
        Assert.Contains("s _language=ge", File.ReadAllText(Path.Combine(window.Home, "settings.txt")), StringComparison.Ordinal);
        window.Screenshot("tutorial-ge-menu");
    }

    // The film runs on real time from the moment its screen opened, about when the log said so.
    private static (GameWindow Window, DateTime Opened) FirstLaunch(string testName, string locale)
    {
        var window = GameWindow.Start(testName, home => File.Delete(Path.Combine(home, "settings.txt")), new Dictionary<string, string> { ["LANG"] = locale });
        window.WaitForLog(l => l == "screen " + ScreenNames.Tutorial, TimeSpan.FromSeconds(10));
        return (window, DateTime.UtcNow);
    }

    private static void WaitUntil(DateTime opened, float filmSeconds)
    {
        var wait = opened + TimeSpan.FromSeconds(filmSeconds) - DateTime.UtcNow;
        if (wait > TimeSpan.Zero)
        {
            Thread.Sleep(wait);
        }
    }
}
