/*
 * Drives the play menu without a screen: a league from SeasonLeagues is handed to the menu, and
 * the tests read the action it chose and the texts it offers. Pressing play either passes one
 * screen name to the callback, runs the simulation delegate first, or does nothing for a damaged
 * league. Both effects are recorded in two fields, so a test can tell which path was taken.
 * SeasonLeagues holds session state, which is reset around each test.
 */
using Ballhockey.Model;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;
using static Ballhockey.Season.PlayMenu;

namespace Ballhockey.Tests.Season;

/// <summary>
/// Tests in one xunit collection run one after another, which keeps the static session from being
/// changed by a neighbouring test midway.
/// </summary>
[Collection("Static state")]
public sealed class PlayMenuTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test case, so this list and the counter start empty
    /// each time.
    /// </summary>
    private readonly List<string> opened = [];
    private int simulated;

    public PlayMenuTests() => SeasonLeagues.ResetSession();

    public void Dispose() => SeasonLeagues.ResetSession();

    /// <summary>
    /// The minus sign must not count as a digit: -999 stays ungrouped while -1000 gets its dot.
    /// int.MinValue is included because its positive value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-999, "-999")]
    [InlineData(1000, "1.000")]
    [InlineData(-1000, "-1.000")]
    [InlineData(-1234, "-1.234")]
    [InlineData(100000, "100.000")]
    [InlineData(999999, "999.999")]
    [InlineData(1234567, "1.234.567")]
    [InlineData(12345678, "12.345.678")]
    [InlineData(int.MinValue, "-2.147.483.648")]
    public void IntToCashGroupsDigitsInThreesWithDots(int amount, string text) => Assert.Equal(text, IntToCash(amount));

    [Fact]
    public void AFixtureShowsItsOwnHomeAndAwayOrderAndThePlayButtonSetsUpTheMatch()
    {
        var league = SeasonLeagues.Build(4);
        var menu = Open(league);
        var fixture = league.calendar!.weeks[0].matches.Single(m => m.HomeTeam == SeasonLeagues.Managed || m.AwayTeam == SeasonLeagues.Managed);

        Assert.Equal(PlayAction.Play, menu.playAction);
        Assert.Equal((fixture.HomeTeam, fixture.AwayTeam), (menu.homeTeam, menu.awayTeam));
        Assert.Null(menu.matchText);
        Assert.Equal(SeasonLeagues.Managed, menu.teamName);
        Assert.Equal("1.320", menu.cashText);

        menu.Play(opened.Add);
        Assert.Equal([ScreenNames.MatchSetup], opened);
    }

    [Fact]
    public void TheWeekOffOfAFiveTeamLeagueIsSimulatedByThePlayButtonAndTheHomeOpensAgain()
    {
        var league = SeasonLeagues.Build(5);
        // With five teams one sits out each week, so the managed team has exactly one week off in
        // the first five.
        var weekOff = Assert.Single(SeasonLeagues.WeeksOff(league), w => w <= 5);
        league.WeekToPlay = weekOff;
        var menu = Open(league);

        Assert.Equal(PlayAction.FreeWeek, menu.playAction);
        Assert.Equal("No match this week.", menu.matchText);

        menu.Play(opened.Add);
        Assert.Equal(1, simulated);
        Assert.Equal([ScreenNames.PlayMenu], opened);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void TheSeasonIsOverOnceTheWeekToPlayPassesTheCalendarEvenFarBeyondIt(int beyond)
    {
        var league = SeasonLeagues.Build(4);
        // Weeks are numbered from 1, so Count + 1 is the first number past the calendar.
        league.WeekToPlay = league.calendar!.weeks.Count + 1 + beyond;
        var menu = Open(league);

        Assert.Equal(PlayAction.SeasonOver, menu.playAction);
        Assert.Equal("The season is over!", menu.matchText);
        menu.Play(opened.Add);
        Assert.Equal([ScreenNames.OverStandings], opened);
        Assert.Equal(0, simulated);
    }

    [Fact]
    public void AWeekBeforeTheCalendarIsADamagedFileWithNothingToPlay()
    {
        var league = SeasonLeagues.Build(4);
        league.WeekToPlay = 0;
        var menu = Open(league);

        Assert.True(menu.Damaged);
        menu.Play(opened.Add);
        Assert.Empty(opened);
        Assert.Equal(0, simulated);
    }

    [Fact]
    public void AnUnreadableLeagueFileIsKeptAndTheScreenOffersNothing()
    {
        using var folder = new ScratchDataFolder();
        var league = SeasonLeagues.Build(4);
        SeasonLeagues.Store(league);
        var path = Ballhockey.Persistence.SaveSystem.FullPathOf(league.Name);
        // Overwritten only after Store has written a good file, so the three bytes are what Open
        // reads.
        File.WriteAllBytes(path, [1, 2, 3]);

        var menu = new PlayMenu(() => simulated++);
        menu.Open();

        Assert.True(menu.Damaged);
        menu.Play(opened.Add);
        Assert.Empty(opened);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(7, 1)]
    public void TheManagedTeamsPlaceFollowsTheTable(int points, int place)
    {
        var league = SeasonLeagues.Build(4);
        // Club 2 on 6 points is the mark to beat: 4 leaves the managed team second, 7 puts it
        // first.
        league.Teams.Single(t => t.Name == "Club 2").Points = 6;
        league.Teams.Single(t => t.Name == SeasonLeagues.Managed).Points = points;
        var menu = Open(league);

        Assert.Equal((place, points), menu.Standing());
    }

    /// <summary>
    /// Shows the league straight from memory, with a delegate that only counts, so the league's
    /// weeks are not really played.
    /// </summary>
    private PlayMenu Open(League league)
    {
        var menu = new PlayMenu(() => simulated++);
        menu.Show(league);
        return menu;
    }
}
