/*
 * Drives the league's home, match setup and calendar in a running game window, with a headless
 * LeagueTwin beside it. Start writes the league and settings and launches the window; the twin,
 * built from the window's size, gives the box of each widget to click. One test dyes the home kit
 * red, reads the colour back from a picture of the match and plays on to week 2; the other walks
 * the screens in two languages and sizes. The twin must be on the same screen and sheet as the
 * window, or its boxes do not fit.
 */
using Ballhockey.App;
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Season;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the twin
/// sets static state such as Utils.SelectedLeague.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LeagueHomeWindowTests : IDisposable
{

    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void TheHomeKitChangedOnTheMatchSetupIsWornInTheMatch()
    {
        var league = TestLeague.Build();
        using var window = Start(league, "en", 540, 960, "kit", fastForward: true, lockstep: true);
        using var twin = new LeagueTwin(window, league);
        MenuActions.WaitForScreen(window, ScreenNames.PlayMenu, 1);

        window.Click(twin.Box(ScreenNames.PlayMenu, "PlayButton"));
        MenuActions.WaitForScreen(window, ScreenNames.MatchSetup, 1);
        window.Screenshot("setup-en-540");
        window.Click(twin.Box(ScreenNames.MatchSetup, "HomeKitButton"));
        // Without this tap the twin has no open sheet, and the slider boxes asked for below would
        // not be laid out on it.
        twin.Tap("HomeKitButton");
        window.WaitUntilStill();
        window.Screenshot("setup-en-540-sheet");

        // Red: the red slider to its right end, green and blue to their left ends.
        window.Click(End(twin.Box(ScreenNames.MatchSetup, "R_slider"), right: true));
        window.Click(End(twin.Box(ScreenNames.MatchSetup, "G_slider"), right: false));
        window.Click(End(twin.Box(ScreenNames.MatchSetup, "B_slider"), right: false));
        window.WaitUntilStill();
        window.Screenshot("setup-en-540-sheet-red");
        window.Click(twin.Box(ScreenNames.MatchSetup, "ConfirmDressButton"));
        window.WaitUntilStill();
        window.Screenshot("setup-en-540-red");

        window.Click(twin.Box(ScreenNames.MatchSetup, "PlayButton"));
        MenuActions.WaitForScreen(window, ScreenNames.PlayMatch, 1);
        var driver = new MatchDriver(window, twin.Layout, league, fastForwarded: true);
        driver.PlayOnAfterBreaks = true;

        // A goal's celebration dims the screen for a moment; a picture without one shows the kit as it is.
        var kit = string.Empty;
        // Stops at the first red picture and gives up after ten, leaving the last colour read for
        // the assertion to report.
        for (var shot = 0; shot < 10 && kit != "ff0000"; shot++)
        {
            kit = KitColour(window, driver.ShotOfMatch("setup-match-red"), twin.Box(ScreenNames.PlayMatch, "HomeKit"));
        }

        Assert.Equal("ff0000", kit);

        // Played to its end at full speed, the mini-games taken as they come; Continue leads home to week 2.
        driver.Fastest();
        // The first PlayMenu line comes from the launch, so a second one in the log means the
        // match has led back home.
        driver.PlayUntil(log => log.Count(l => l == "screen " + ScreenNames.PlayMenu) >= 2, TimeSpan.FromMinutes(4), "The match's end and the way home");
        MenuActions.WaitForScreen(window, ScreenNames.PlayMenu, 2);
        window.Screenshot("home-en-540-after-match");
        var stored = LeagueTwin.Read(window.Home, league.Name);
        Assert.Equal(2, stored.WeekToPlay);
        Assert.All(stored.calendar!.weeks[0].matches, m => Assert.NotEqual("X", m.Result));
        // The red was for the match only: the saved team keeps the colour the league was built
        // with.
        Assert.Equal(league.Teams[0].color, stored.Teams.Single(t => t.Name == league.Teams[0].Name).color);
    }

    [SkippableTheory]
    [InlineData("en", 540, 960)]
    [InlineData("ge", 1366, 768)]
    public void TheHomeLeadsToTheMatchSetupAndTheCalendarSteppedToTheFirstAndTheLastWeek(string language, int width, int height)
    {
        var league = TestLeague.Build();
        // Week 1 gets its results by hand and week 2 is next to play, so the calendar has a played
        // week to step back to.
        league.WeekToPlay = 2;
        league.calendar!.weeks[0].matches[0].Result = "3:2o";
        league.calendar.weeks[0].matches[1].Result = "1:4";
        using var window = Start(league, language, width, height, "calendar-" + language);
        using var twin = new LeagueTwin(window, league);
        MenuActions.WaitForScreen(window, ScreenNames.PlayMenu, 1);
        window.Screenshot($"home-{language}-{width}");

        window.Click(twin.Box(ScreenNames.PlayMenu, "PlayButton"));
        MenuActions.WaitForScreen(window, ScreenNames.MatchSetup, 1);
        window.Screenshot($"setup-{language}-{width}");
        window.Click(twin.Box(ScreenNames.MatchSetup, "HomeKitButton"));
        twin.Tap("HomeKitButton");
        window.WaitUntilStill();
        window.Screenshot($"setup-{language}-{width}-sheet");
        // Esc closes the sheet, and Esc again leads back home.
        window.Xdotool("key", "Escape");
        window.WaitUntilStill();
        window.Xdotool("key", "Escape");
        MenuActions.WaitForScreen(window, ScreenNames.PlayMenu, 2);

        window.Click(twin.Box(ScreenNames.PlayMenu, "CalendarTile"));
        MenuActions.WaitForScreen(window, ScreenNames.Calendar, 1);
        window.Screenshot($"calendar-{language}-{width}-week2");
        // From week 2 one click reaches week 1, so the second tries the button at the start of the
        // season.
        window.Click(twin.Box(ScreenNames.Calendar, "PreviousButton"));
        window.Click(twin.Box(ScreenNames.Calendar, "PreviousButton"));
        var first = window.Screenshot($"calendar-{language}-{width}-week1");
        // With week 1 showing, Count - 1 clicks reach the last week and one more tries the button
        // at the end.
        for (var i = 0; i < league.calendar.weeks.Count; i++)
        {
            window.Click(twin.Box(ScreenNames.Calendar, "NextButton"));
        }

        var last = window.Screenshot($"calendar-{language}-{width}-week{league.calendar.weeks.Count}");
        Assert.True(Picture.Difference(first, last) > 0.001, "Stepping to the last week did not change the list");
    }

    /// <summary>A point box at one end of a slider's track, inside the knob's reach.</summary>
    private static Ballhockey.Platform.Drawing.Rect End(Ballhockey.Platform.Drawing.Rect slider, bool right) =>
        new(right ? slider.Right - 4 : slider.X + 4, slider.Center.Y, 1, 1);

    /// <summary>The colour in the middle of a canvas box of the screenshot, as six hex digits.</summary>
    private static string KitColour(GameWindow window, string shot, Ballhockey.Platform.Drawing.Rect box)
    {
        // The box is in canvas units and the screenshot in window pixels, so a viewport set to the
        // window's canvas and size converts the box's centre.
        var viewport = new Ballhockey.Platform.Hosting.Viewport();
        viewport.SetCanvas(window.CanvasSize);
        viewport.Resize(window.Size);
        var at = viewport.CanvasToPixels(box.Center);
        // A point at (270.6, 81.2) gives 1x1+270+81, a crop of one pixel; the casts drop the
        // fraction.
        var geometry = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"1x1+{(int)at.X}+{(int)at.Y}");
        var text = CommandLine.Run("convert", new Dictionary<string, string>(), TimeSpan.FromSeconds(30), shot, "-crop", geometry, "-format", "%[hex:p{0,0}]", "info:-");
        // Keeping six digits drops an alpha pair at the end, if there is one; an answer shorter
        // than six throws.
        return text.Trim().ToLowerInvariant()[..6];
    }

    /// <summary>
    /// The variables are layered: the screen and league to open, then lockstep with seed 1 if asked
    /// for, then fast-forward on top. Any resize is asked for before the window is returned,
    /// because the twin made from it afterwards copies its size.
    /// </summary>
    private static GameWindow Start(League league, string language, int width, int height, string test, bool fastForward = false, bool lockstep = false)
    {
        // In lockstep the match can be held for a picture of it.
        var variables = new Dictionary<string, string> { ["BALLHOCKEY_TEST_SCREEN"] = ScreenNames.PlayMenu, ["BALLHOCKEY_TEST_LEAGUE"] = league.Name };
        if (lockstep)
        {
            variables = Lockstep.With(seed: 1, variables);
        }

        var window = GameWindow.Start(
            nameof(LeagueHomeWindowTests) + "-" + test,
            home =>
            {
                TestLeague.Write(league, home);
                File.WriteAllText(Path.Combine(home, "settings.txt"), "s _language=" + language + "\ni launch=1\ni tutorial=1\n");
            },
            fastForward ? FastForward.With(variables) : variables);
        if (width != 540 || height != 960)
        {
            window.Resize(width, height);
        }

        return window;
    }
}
