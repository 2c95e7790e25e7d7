/*
 * Opens season and money screens in a tall window, resizes it to a wide one and often back, and
 * checks that the layout changes while the player's choices stay. A test builds its league with
 * Played, WithHistory or SeasonLeagues.Build and passes it to Open, which saves it and selects it
 * before the screen loads. Resize then moves the window and runs frames, after which widgets are
 * looked up by name again. The league file and the selected league are shared session state, so
 * Open has to come before anything is read from the host.
 */
using System.Numerics;
using Ballhockey.Finance.Screen;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Season;
using Ballhockey.Season.Screen;
using Ballhockey.Session;

namespace Ballhockey.Tests.Season.Screen;

/// <summary>
/// The season and money screens in a wide window: their parts side by side, and a resize across the line that
/// lays the same screen out again with what the player chose still chosen.
/// </summary>
[Collection("Static state")]
public sealed class WideSeasonScreensTests : IDisposable
{
    /// <summary>
    /// Taller than wide, the starting window of each test, so that the first resize to Wide crosses
    /// the line between the two layouts.
    /// </summary>
    private static readonly Vector2 Tall = new(540, 960);
    private static readonly Vector2 Wide = new(1920, 1080);

    private readonly TestGame game = TestGame.Start(window: Tall);

    public void Dispose() => game.Dispose();

    private Ballhockey.Platform.Headless.HeadlessHost Host => game.Host;

    [Theory]
    [InlineData("PlayMenu", "MatchPane", "TableCard")]
    [InlineData("PlayMenu", "TableCard", "RoundsPane")]
    [InlineData("Standings", "TeamHeader", "FormHeader")]
    [InlineData("Calendar", "WeeksList", "WeekList")]
    [InlineData("Finance", "FinanceOverview", "SalaryCard")]
    [InlineData("MatchSetup", "KitsCard", "AttendanceCard")]
    [InlineData("SeasonOver", "ChampionPane", "SummaryPane")]
    [InlineData("SeasonHistory", "SeasonList", "seasonHistoryObj")]
    public void AWideWindowPutsTheScreensPartsSideBySideAndATallOneKeepsTheColumn(string screen, string left, string right)
    {
        // The season over screen needs a calendar played to its end, so it gets weeks: null. The
        // others get five played weeks and three archived seasons.
        Open(screen == "SeasonOver" ? Played(10, weeks: null) : WithHistory(Played(10, weeks: 5)), screen);
        var opened = Host.Screen;
        // The absence of a node named Panes is how the test recognises the column layout, both
        // here and after the return to the tall window.
        Assert.Null(Host.Find("Panes"));

        Resize(Wide);

        // The same instance must still be open: the resize lays the screen out again instead of
        // opening a new one, which would lose its state.
        Assert.Same(opened, Host.Screen);
        var (a, b) = (Host.Find(left)!.Bounds, Host.Find(right)!.Bounds);
        // The right edge of one part may touch the left edge of the other. The check after it asks
        // that their vertical ranges overlap, as parts placed diagonally would pass this one
        // alone.
        Assert.True(a.Right <= b.X, $"{left} is not left of {right}");
        Assert.True(a.Y < b.Bottom && b.Y < a.Bottom, $"{left} and {right} are not side by side");

        Resize(Tall);

        Assert.Same(opened, Host.Screen);
        Assert.Null(Host.Find("Panes"));
    }

    [Fact]
    public void TheCalendarKeepsTheChosenWeekAcrossTheLineAndAnyWeekIsOneClickAway()
    {
        // Five played weeks leave week 6 to play, so two steps forward show round 8.
        Open(Played(10, weeks: 5), ScreenNames.Calendar);
        Host.Click("NextButton");
        Host.Click("NextButton");
        Assert.Equal("Round 8", Host.Find<Label>("RoundText")!.Text);

        Resize(Wide);
        Assert.Equal("Round 8", Host.Find<Label>("RoundText")!.Text);
        var weeks = Host.Find<RowList>("WeeksList")!;
        // Rows count from zero and rounds from one: round 8 is row 7, and row 1 clicked below is
        // round 2.
        Assert.Equal(7, weeks.Highlighted);
        weeks.Rows[1].Click();
        Host.Frames(1);
        Assert.Equal(("Round 2", 1), (Host.Find<Label>("RoundText")!.Text, weeks.Highlighted));

        Resize(Tall);
        Assert.Equal("Round 2", Host.Find<Label>("RoundText")!.Text);
    }

    [Fact]
    public void TheFinanceKeepsTheMovedSalaryAndItsOpenHelpAcrossTheLine()
    {
        Open(Played(10, weeks: 5), ScreenNames.Finance);
        // The handlers are called on the screen directly, without a click. The slider and label
        // read after the resize must then show the 800 from the screen's state.
        var finance = (FinanceScreen)Host.Screen!;
        finance.OnSalaryChange(800);
        finance.Help();

        Resize(Wide);

        Assert.Equal(800, Host.Find<Slider>("PlayersSalarySlider")!.Value);
        Assert.Equal("800$", Host.Find<Label>("PlayersSalaryTxt")!.Text);
        // The open help must come back as the last child of the root, after the parts that were
        // laid out again.
        Assert.Same(Host.Screen!.Root.Children[^1], Host.Find("HelpObj"));

        Resize(Tall);
        Assert.Equal("800$", Host.Find<Label>("PlayersSalaryTxt")!.Text);
        Assert.NotNull(Host.Find("HelpObj"));
    }

    [Fact]
    public void TheMatchSetupsKitSheetStaysOpenAcrossTheLineAndItsColourReachesTheKit()
    {
        var league = SeasonLeagues.Build(6);
        // WeekToPlay is 1-based like the numbers WeeksOff returns. The setup needs a fixture of
        // the managed team, so the first week that has one is taken.
        league.WeekToPlay = Enumerable.Range(1, league.calendar!.weeks.Count).First(w => !SeasonLeagues.WeeksOff(league).Contains(w));
        Open(league, ScreenNames.MatchSetup);
        Host.Click("HomeKitButton");

        Resize(Wide);
        Assert.True(Host.Find("DressPanel")!.IsShown);
        // The kit sheet was opened before the resize, so these sliders belong to the wide layout.
        // Red 1 with green and blue 0 must give the colour (1, 0, 0, 1) in the setup and on the
        // button.
        foreach (var (slider, value) in new[] { ("R_slider", 1f), ("G_slider", 0f), ("B_slider", 0f) })
        {
            Host.Find<Slider>(slider)!.Value = value;
        }

        Host.Click("ConfirmDressButton");
        Host.Frames(1);

        Assert.Null(Host.Find("DressPanel"));
        var red = new Ballhockey.Platform.Drawing.Color(1, 0, 0, 1);
        Assert.Equal(red, ((MatchSetupScreen)Host.Screen!).Setup.homeColor);
        Assert.Equal(red, Host.Find<KitButton>("HomeKitButton")!.Kit);
    }

    [Fact]
    public void TheHistoryKeepsTheSeasonShownAcrossTheLineAndItsListOpensAnySeason()
    {
        Open(WithHistory(Played(10, weeks: 5)), ScreenNames.SeasonHistory);
        // With three archived seasons the screen opens on the third, so one step back shows season
        // 2.
        Host.Click("PreviousButton");
        Assert.Equal("Season 2", Host.Find<Label>("headerTxt")!.Text);

        Resize(Wide);
        Assert.Equal("Season 2", Host.Find<Label>("headerTxt")!.Text);
        var seasons = Host.Find<RowList>("SeasonList")!;
        // Three archived seasons and the running one make four rows, and season 2 is row 1.
        Assert.Equal((4, 1), (seasons.Rows.Count, seasons.Highlighted));
        seasons.Rows[0].Click();
        Host.Frames(1);

        Resize(Tall);
        Assert.Equal("Season 1", Host.Find<Label>("headerTxt")!.Text);
        // WithHistory adds its winners in the order 3, 1, 2, so season 1 was won by Club 3.
        Assert.Equal("Club 3", Host.Find<Label>("WinnerText")!.Text);
    }

    [Fact]
    public void TheWideTableAddsTheGoalDifferenceAndTheLatestResultsAndKeepsTheManagedRowInView()
    {
        var league = Played(20, weeks: 9);
        var table = StandingsHandler.InSeasonOrder(league);
        // The last but one of twenty clubs is managed, so its row lies far down and the list has
        // to scroll to show it.
        league.SelectedTeam = table[^2].Name;
        Open(league, ScreenNames.Standings);

        Resize(Wide);

        var list = Host.Find<RowList>("StandingsList")!;
        var managed = list.Rows[list.Highlighted];
        Assert.Equal(table[^2].Name, managed.Content.Find<Label>("TeamName")!.Text);
        Assert.True(managed.Bounds.Y >= list.Bounds.Y && managed.Bounds.Bottom <= list.Bounds.Bottom, "The managed row is out of view");
        var leader = list.Rows[0].Content;
        // Score is the goal difference. The label carries a plus sign, so the test counts on the
        // leader's being positive.
        Assert.Equal("+" + table[0].Score, leader.Find<Label>("Difference")!.Text);
        Assert.Equal(TeamForm.LatestCount, ((FormMarks)leader.Find("Form")!).Marks.Count);
    }

    private void Open(League league, string screen)
    {
        // The order matters: the file must exist and be selected before the screen opens, because
        // the screen finds its league through the session.
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        game.Open(screen);
        Host.Frames(2);
    }

    private void Resize(Vector2 window)
    {
        Host.Resize(window);
        Host.Frames(2);
    }

    /// <summary>
    /// Plays weeks from the first up to the given number, cut to the calendar's length, or the
    /// whole season for null. With weeks: 5 the loop stops once WeekToPlay is 6, relying on
    /// PlayFreeWeek to move it on.
    /// </summary>
    private static League Played(int teams, int? weeks)
    {
        var league = SeasonLeagues.Build(teams);
        var played = Math.Min(weeks ?? league.calendar!.weeks.Count, league.calendar!.weeks.Count);
        while (league.WeekToPlay <= played)
        {
            WeekSimulation.PlayFreeWeek(league);
        }

        return league;
    }

    /// <summary>
    /// Changes the league it is given and returns the same object. Each entry has its own standings
    /// list, but the Team objects in it are the league's own.
    /// </summary>
    private static League WithHistory(League league)
    {
        foreach (var winner in new[] { 3, 1, 2 })
        {
            league.leagueHistory.Add(new LeagueHistory
            {
                winner = "Club " + winner,
                playerTeam = SeasonLeagues.Managed,
                playerposition = 2,
                teamsCount = league.Teams.Count,
                cash = 900,
                standings = [.. league.Teams],
            });
        }

        return league;
    }
}
