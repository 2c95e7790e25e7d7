/*
 * Plays the league home through the headless host, from a saved league file to the screen that a
 * tap leads to. Each test builds a league, sets its week to play, and calls Open, which saves it,
 * selects it in the session and opens the home. After that the game works on the file, so results
 * are checked by loading it again with Stored, while the league object in the test keeps its
 * starting values for comparison. Screen changes take effect on a later frame, which is why taps
 * on buttons that lead away are followed by Host.Frames.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;

namespace Ballhockey.Tests.Season.Screen;

/// <summary>
/// The selected league, the match set-up and the game log are static, so these tests must not run
/// beside others that use them.
/// </summary>
[Collection("Static state")]
public sealed class LeagueHomeScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    private Ballhockey.Platform.Headless.HeadlessHost Host => game.Host;

    [Fact]
    public void AMatchWeekGoesThroughTheSetupInTheChosenKitAndTheFreeWeekAfterItIsPlayedByThePlayButton()
    {
        var league = SeasonLeagues.Build(5);
        var lastWeekOff = SeasonLeagues.WeeksOff(league).Max();
        // One week before the last week off, so a single run covers a match week and then the free
        // week that follows it.
        league.WeekToPlay = lastWeekOff - 1;
        Open(league);
        Assert.Equal(ScreenNames.PlayMenu, game.ScreenName);
        var fixture = MatchStart.Fixture(league)!;
        Assert.Contains(fixture.HomeTeam, Host.DrawnTexts);
        Assert.Contains(fixture.AwayTeam, Host.DrawnTexts);

        game.Tap("PlayButton");
        Host.Frames(1);
        Assert.Equal(ScreenNames.MatchSetup, game.ScreenName);
        // The number of fans is read back from the set-up itself, so the test checks how the text
        // is put together and not how many come.
        Assert.Equal("Stadium capacity: 100\nToday fans: " + Ballhockey.Season.MatchSetup.fans, Host.Find<Label>("StadiumText")!.Text);

        // The kit sheet is a dialog: Esc cancels it and stays on the setup.
        game.Tap("AwayKitButton");
        Assert.IsAssignableFrom<Dialog>(Host.Find("DressPanel"));
        Host.Key(Key.Escape);
        Assert.Null(Host.Find("DressPanel"));
        Assert.Equal(ScreenNames.MatchSetup, game.ScreenName);

        game.Tap("HomeKitButton");
        Assert.True(Host.Find("DressPanel")!.IsShown);
        // Full red with no green or blue, which must reach the match as the home colour (1, 0, 0,
        // 1).
        SetPicker(1, 0, 0);
        game.Tap("ConfirmDressButton");
        Assert.Null(Host.Find("DressPanel"));

        game.Tap("PlayButton");
        Host.Frames(1);
        Assert.Equal(ScreenNames.PlayMatch, game.ScreenName);
        Assert.Equal(new Color(1, 0, 0, 1), PlayMatch.homeColor);
        Assert.Equal(fixture.HomeTeam, PlayMatch.homeTeam!.Name);
        Assert.Equal(fixture.HomeTeam == SeasonLeagues.Managed ? "Home" : "Away", PlayMatch.playerTeam);

        // The match is played to its end, the mini-games won as they come, and the player continues home.
        PlayMatchToTheEnd();
        var afterMatch = Stored();
        Assert.Equal(lastWeekOff, afterMatch.WeekToPlay);
        // The red kit was chosen for this match only: the stored team still has the colour it had
        // in the league built above.
        Assert.Equal(league.Teams.Single(t => t.Name == fixture.HomeTeam).color, afterMatch.Teams.Single(t => t.Name == fixture.HomeTeam).color);
        Assert.Equal(ScreenNames.PlayMenu, game.ScreenName);
        Assert.Equal("Your team has no match this week.", Host.Find<Label>("MatchText")!.Text);

        game.Tap("PlayButton");
        Host.Frames(1);
        Assert.Equal(ScreenNames.PlayMenu, game.ScreenName);
        var afterFreeWeek = Stored();
        Assert.Equal(lastWeekOff + 1, afterFreeWeek.WeekToPlay);
        // The week number counts from 1 and the list from 0, hence the - 1. "X" is the result of a
        // fixture not yet played, so the other teams' matches must have been simulated.
        Assert.All(afterFreeWeek.calendar!.weeks[lastWeekOff - 1].matches, m => Assert.NotEqual("X", m.Result));
    }

    [Fact]
    public void ASecondClickInTheFrameOfTheFirstPlaysOneFreeWeekAndStartsOneMatch()
    {
        var league = SeasonLeagues.Build(5);
        league.WeekToPlay = SeasonLeagues.WeeksOff(league)[0];
        Open(league);

        var play = Host.Find<Button>("PlayButton")!;
        // No frame runs between the two clicks, so the second arrives while the screen change
        // asked for by the first is still waiting.
        play.Click();
        play.Click();
        Host.Frames(2);
        // The league in the test is not touched by the game, so its week is still the one before
        // the click. A second simulated week would store + 2.
        Assert.Equal(league.WeekToPlay + 1, Stored().WeekToPlay);

        game.Tap("PlayButton");
        Host.Frames(1);
        Assert.Equal(ScreenNames.MatchSetup, game.ScreenName);
        var start = Host.Find<Button>("PlayButton")!;
        // Counted beforehand because the log may already hold such lines; only the increase by one
        // matters.
        var opened = GameLogCount("screen " + ScreenNames.PlayMatch);
        start.Click();
        // Back is pressed between two starts: neither it nor the second start may replace or
        // repeat the screen change already asked for.
        Host.Find<Button>("BackButton")!.Click();
        start.Click();
        Host.Frames(2);
        Assert.Equal(ScreenNames.PlayMatch, game.ScreenName);
        Assert.Equal(opened + 1, GameLogCount("screen " + ScreenNames.PlayMatch));
    }

    [Fact]
    public void OfTwoTilesClickedInOneFrameOnlyTheFirstLeadsAwayAndTilesToScreensNotYetThereStayDisabled()
    {
        Open(SeasonLeagues.Build(4));
        // Three ways out in one frame: the calendar was clicked first, so it wins over the finance
        // tile and the play button.
        Host.Find<Button>("CalendarTile")!.Click();
        Host.Find<Button>("FinanceTile")!.Click();
        Host.Find<Button>("PlayButton")!.Click();
        Host.Frames(2);
        Assert.Equal(ScreenNames.Calendar, game.ScreenName);

        game.Tap("BackButton");
        Host.Frames(1);
        Assert.Equal(ScreenNames.PlayMenu, game.ScreenName);
        foreach (var (tile, screen) in new[] { ("StandingsTile", ScreenNames.Standings), ("TrainingTile", ScreenNames.TeamTraining), ("HistoryTile", ScreenNames.SeasonHistory), ("EditTeamsTile", ScreenNames.EditTeams), ("FinanceTile", ScreenNames.Finance) })
        {
            // A tile is compared with the registry and not with a fixed value, so the check holds
            // whether or not its screen is registered.
            Assert.Equal(Host.Engine.Registry.Contains(screen), Host.Find<Button>(tile)!.Interactable);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AtTheSeasonsEndAndBeyondItThePlayButtonOpensTheFinalStandings(int beyond)
    {
        var league = SeasonLeagues.Build(4);
        // With beyond 0 this is the first week past the calendar; 4 checks that the end is
        // recognised by range and not by one exact number.
        league.WeekToPlay = league.calendar!.weeks.Count + 1 + beyond;
        Open(league);
        Assert.Equal("The season is over!", Host.Find<Label>("MatchText")!.Text);

        game.Tap("PlayButton");
        Host.Frames(1);
        // Opening the final standings must leave the week as it was, since there is nothing left
        // to simulate.
        Assert.Equal(league.WeekToPlay, Stored().WeekToPlay);

        Assert.Equal(ScreenNames.OverStandings, game.ScreenName);
    }

    [Fact]
    public void TheCalendarOpensAtTheWeekToPlayAndMarksTheManagedTeamsFixture()
    {
        var league = SeasonLeagues.Build(4);
        league.WeekToPlay = 2;
        // A result in week 1 while week 2 is to play gives the calendar one finished fixture
        // beside one still at "X".
        league.calendar!.weeks[0].matches[0].Result = "4:3o";
        Open(league);
        game.Tap("CalendarTile");
        Host.Frames(1);
        Assert.Equal(ScreenNames.Calendar, game.ScreenName);
        Assert.Contains("Round 2", Host.DrawnTexts);

        game.Tap("PreviousButton");
        Assert.Contains("Round 1", Host.DrawnTexts);
        var rows = Host.Find<RowList>("WeekList")!.Rows;
        Assert.Equal(["4:3o", "X"], rows.Select(r => r.Find<Label>("ResultText")!.Text));
        // Bold sets the played result apart from the "X" of the fixture still open.
        Assert.Equal([true, false], rows.Select(r => r.Find<Label>("ResultText")!.Bold));
        var week = league.calendar.weeks[0].matches;
        Assert.Equal(week.Select(m => m.HomeTeam == SeasonLeagues.Managed || m.AwayTeam == SeasonLeagues.Managed), rows.Select(r => r.Highlighted));
        // Round 1 is the first week, so there is nothing before it to go back to.
        Assert.False(Host.Find<Button>("PreviousButton")!.Interactable);
    }

    /// <summary>
    /// The file and the selected name must be in place before the screen opens, because the home
    /// loads the league by that name. The static multiplier is set to 1 so that a value left by an
    /// earlier test does not carry over.
    /// </summary>
    private void Open(League league)
    {
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        game.Open(ScreenNames.PlayMenu);
        Host.Frames(1);
    }

    private static League Stored() => SaveSystem.Load(SaveSystem.FullPathOf(Utils.SelectedLeague!))!;

    private static int GameLogCount(string line) => Ballhockey.Platform.Diagnostics.GameLog.Lines.Count(l => l == line);

    /// <summary>
    /// Sets each slider by clicking 2 units inside one of its ends: the right end for 1 or more,
    /// the left end for anything less. Only 0 and 1 can therefore be chosen; 0.5 would land at the
    /// left end like 0.
    /// </summary>
    private void SetPicker(float r, float g, float b)
    {
        foreach (var (name, value) in new[] { ("R_slider", r), ("G_slider", g), ("B_slider", b) })
        {
            var slider = Host.Find<Slider>(name)!;
            Host.ClickAt(new System.Numerics.Vector2(value >= 1 ? slider.Bounds.Right - 2 : slider.Bounds.X + 2, slider.Bounds.Center.Y));
        }
    }

    /// <summary>Plays on through breaks and won mini-games until the match is over and the player is home again.</summary>
    private void PlayMatchToTheEnd()
    {
        // The callback acts on the current screen and then says whether the home was reached. The
        // limit, 60 * 60 * 60 = 216,000, makes a match that never ends fail at the assertion below
        // instead of running on.
        var done = Host.RunUntil(
            () =>
            {
                var screen = game.ScreenName ?? string.Empty;
                // Matched by prefix, so a mini-game screen counts whatever follows its base name.
                // Nothing is done while a screen change is pending, or the same mini-game could be
                // reported won twice.
                if (ScreenNames.AspectBases.Any(b => screen.StartsWith(b, StringComparison.Ordinal)) && !Host.Engine.Screens.HasPending)
                {
                    Utils.resultCallback?.Result_Success();
                }
                else if (screen == ScreenNames.PeriodOver && !Host.Engine.Screens.HasPending)
                {
                    // The break shows either button, so the hidden one must not be tapped:
                    // Continue is taken when visible, Play otherwise.
                    game.Tap(Host.Find("ContinueButton")!.Visible ? "ContinueButton" : "PlayButton");
                }

                return screen == ScreenNames.PlayMenu;
            },
            60 * 60 * 60);
        Assert.True(done, "The match did not end and lead home; the game is on " + game.ScreenName);
        Host.Frames(1);
    }
}
