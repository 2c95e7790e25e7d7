/*
 * Checks the screen before a match: which fixture it shows, how many fans come, how a kit is
 * changed and what its play button starts. Each test builds a league, adjusts its week, points or
 * fixture, and opens the setup through Open, which seeds the generator first. KitView stands in
 * for the screen and records the kits and the colour panel, while the list of opened screens
 * catches where Play leads. Play hands the match over through the static fields of PlayMatch, so
 * the session is reset before and after each test.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;
using Ballhockey.Session;

namespace Ballhockey.Tests.Season;

[Collection("Static state")]
public sealed class MatchSetupTests : IDisposable
{
    private readonly KitView view = new();
    private readonly List<string> opened = [];

    /// <summary>
    /// Tests here assert on static fields such as PlayMatch.homeTeam being null, which holds only
    /// if what an earlier test left there is cleared first.
    /// </summary>
    public MatchSetupTests() => SeasonLeagues.ResetSession();

    public void Dispose() => SeasonLeagues.ResetSession();

    /// <summary>
    /// In weeks 1 and 2, or with only four teams, the crowd is 40 to 100 percent of the stadium: a
    /// capacity of 240 gives 96 to 240. From week 3 with five teams or more, the two places set the
    /// range, and 1000 seats give just 75 to 113 for first against second of ten. Capacity is then
    /// only a ceiling, so 50 seats give exactly 50.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 100, 1, 2, 40, 100)]
    [InlineData(6, 2, 240, 1, 2, 96, 240)]
    [InlineData(4, 5, 1000, 1, 4, 400, 1000)]
    [InlineData(8, 3, 1000, 1, 8, 40, 68)]
    [InlineData(8, 3, 1000, 7, 8, 10, 28)]
    [InlineData(8, 6, 1000, 4, 5, 35, 68)]
    [InlineData(10, 3, 1000, 1, 2, 75, 113)]
    [InlineData(8, 3, 50, 1, 2, 50, 50)]

    // Percentiles of exactly 25 and 75 still draw from the better range; five teams are enough for places to count.
    [InlineData(8, 3, 1000, 2, 6, 50, 78)]
    [InlineData(5, 3, 1000, 1, 2, 55, 98)]
    public void TheAttendanceFollowsTheStadiumEarlyAndTheTwoPlacesLater(int teams, int week, int capacity, int homePlace, int awayPlace, int least, int most)
    {
        var league = SeasonLeagues.Build(teams);
        league.WeekToPlay = week;

        // With an odd number of teams the managed one rests a week: its next match counts the same.
        while (MatchStart.Fixture(league) is null)
        {
            league.WeekToPlay++;
        }

        var fixture = MatchStart.Fixture(league)!;
        league.Teams.Single(t => t.Name == fixture.HomeTeam).stadiumCapacity = capacity;
        RankAs(league, fixture, homePlace, awayPlace);
        var setup = Open(league);

        // The seed set in Open makes these 3000 draws the same on each run, so the exact lowest
        // and highest values can be asserted.
        var seen = Enumerable.Range(0, 3000).Select(_ => setup.GenerateFans()).ToList();
        Assert.Equal((least, most), (seen.Min(), seen.Max()));
    }

    /// <summary>
    /// With points level, the position in the league's list decides the place. The home team is
    /// moved to the front and the away team to the end, which must give the 40 to 68 of the case
    /// above with places 1 and 8 of eight.
    /// </summary>
    [Fact]
    public void TeamsLevelOnPointsArePlacedInTheLeaguesOrder()
    {
        var league = SeasonLeagues.Build(8);
        league.WeekToPlay = 3;
        var fixture = MatchStart.Fixture(league)!;
        var home = league.Teams.Single(t => t.Name == fixture.HomeTeam);
        var away = league.Teams.Single(t => t.Name == fixture.AwayTeam);
        league.Teams.Remove(home);
        league.Teams.Remove(away);
        league.Teams.Insert(0, home);
        league.Teams.Add(away);
        var setup = Open(league);

        var seen = Enumerable.Range(0, 3000).Select(_ => setup.GenerateFans()).ToList();
        Assert.Equal((40, 68), (seen.Min(), seen.Max()));
    }

    [Fact]
    public void OpeningShowsTheFixtureInItsKitsTheStadiumAndPutsTheMatchSpeedBackToNormal()
    {
        var league = SeasonLeagues.Build(4);
        // The speed is static and outlives a match, so a value left at 2 must not carry over into
        // the next one.
        MatchUI.actualSpeed = 2;
        var setup = Open(league);
        var fixture = MatchStart.Fixture(league)!;
        var home = league.Teams.Single(t => t.Name == fixture.HomeTeam);

        Assert.Equal(MatchSetup.SetupState.Ready, setup.State);
        Assert.Equal((fixture.HomeTeam, fixture.AwayTeam), (setup.homeTeam, setup.awayTeam));
        Assert.Equal(new Color(home.color.r, home.color.g, home.color.b, 1f), view.Kits["Home"]);
        Assert.Equal("Stadium capacity: 100\nToday fans: " + MatchSetup.fans, setup.stadiumText);
        // In the first week the crowd follows the stadium: 40 to 100 percent of 100 seats.
        Assert.InRange(MatchSetup.fans, 40, 100);
        Assert.Equal(MatchUI.NormalSpeed, MatchUI.actualSpeed);
    }

    /// <summary>
    /// Follows a kit change through the view: the panel opens with the current colour, ConfirmDress
    /// takes the picked one, shows it and hides the panel. Play then copies colours, teams, the
    /// managed side and period 1 to PlayMatch.
    /// </summary>
    [Fact]
    public void AChangedKitHoldsForThisMatchOnlyAndPlayStartsTheMatch()
    {
        var league = SeasonLeagues.Build(4);
        var fixture = MatchStart.Fixture(league)!;
        var storedAway = league.Teams.Single(t => t.Name == fixture.AwayTeam).color;
        var setup = Open(league);

        setup.ShowChangeDress("Away");
        Assert.Equal(setup.awayColor, view.Panel);
        view.Picked = new Team.TeamColor(1, 0, 0);
        setup.ConfirmDress();
        Assert.Null(view.Panel);
        Assert.Equal(new Color(1, 0, 0, 1), view.Kits["Away"]);

        setup.Play(opened.Add);
        Assert.Equal(["PlayMatch"], opened);
        Assert.Equal(new Color(1, 0, 0, 1), PlayMatch.awayColor);
        Assert.Equal(setup.homeColor, PlayMatch.homeColor);
        Assert.Same(setup.teamHome, PlayMatch.homeTeam);
        Assert.Same(setup.teamAway, PlayMatch.awayTeam);
        Assert.Equal(fixture.HomeTeam == SeasonLeagues.Managed ? "Home" : "Away", PlayMatch.playerTeam);
        Assert.Equal(1, PlayMatch.period);

        // The stored kit is untouched, so the next setup shows it again.
        Assert.Equal(storedAway, league.Teams.Single(t => t.Name == fixture.AwayTeam).color);
        var next = new MatchSetup(new KitView());
        next.Show(league);
        Assert.Equal(new Color(storedAway.r, storedAway.g, storedAway.b, 1f), next.awayColor);
    }

    [Fact]
    public void AWeekBeyondTheCalendarShowsTheSeasonOverAndLeadsToTheFinalStandings()
    {
        var league = SeasonLeagues.Build(4);
        // Three weeks past the end, not one, so the season must count as over for a later week too
        // and not just for the first one after the calendar.
        league.WeekToPlay = league.calendar!.weeks.Count + 3;
        var setup = Open(league);

        Assert.Equal(MatchSetup.SetupState.SeasonOver, setup.State);
        setup.Play(opened.Add);
        Assert.Equal([ScreenNames.OverStandings], opened);
        Assert.Null(PlayMatch.homeTeam);
    }

    [Fact]
    public void AFixtureNamingATeamTheLeagueLacksIsADamagedFileAndStartsNoMatch()
    {
        var league = SeasonLeagues.Build(4);
        var fixture = MatchStart.Fixture(league)!;
        // Only the managed team's opponent is renamed, whichever side it plays on. The managed
        // name must stay, or the week would have no fixture for it at all. The next line can still
        // test HomeTeam because this one changes AwayTeam alone.
        fixture.AwayTeam = fixture.HomeTeam == SeasonLeagues.Managed ? "Nobody" : fixture.AwayTeam;
        fixture.HomeTeam = fixture.HomeTeam == SeasonLeagues.Managed ? fixture.HomeTeam : "Nobody";
        var setup = Open(league);

        Assert.Equal(MatchSetup.SetupState.Damaged, setup.State);
        setup.Play(opened.Add);
        Assert.Empty(opened);
    }

    /// <summary>Gives the teams points so that the fixture's teams stand at these places.</summary>
    private static void RankAs(League league, Match fixture, int homePlace, int awayPlace)
    {
        var home = league.Teams.Single(t => t.Name == fixture.HomeTeam);
        var away = league.Teams.Single(t => t.Name == fixture.AwayTeam);
        var order = league.Teams.Where(t => t != home && t != away).ToList();
        // The better place goes in first, so the second insert does not shift it. For places 1 and
        // 8 of eight, the list of six grows to seven and index 7 is then its end; the other way
        // round, index 7 would be out of range.
        foreach (var (team, place) in new[] { (home, homePlace), (away, awayPlace) }.OrderBy(p => p.Item2))
        {
            order.Insert(place - 1, team);
        }

        for (var i = 0; i < order.Count; i++)
        {
            // Gaps of 3 points keep the places free of ties: eight teams get 24, 21 and so on down
            // to 3.
            order[i].Points = 3 * (order.Count - i);
        }
    }

    private MatchSetup Open(League league)
    {
        // The seed must come before Show, which already draws the crowd for the match.
        GameRandom.InitState(17);
        var setup = new MatchSetup(view);
        setup.Show(league);
        return setup;
    }

    private sealed class KitView : IMatchSetupView
    {
        public Dictionary<string, Color> Kits { get; } = [];

        /// <summary>
        /// Null while the panel is hidden, otherwise the colour it was opened with.
        /// </summary>
        public Color? Panel { get; private set; }

        /// <summary>
        /// The colour that ConfirmDress will receive; a test sets it before confirming.
        /// </summary>
        public Team.TeamColor Picked { get; set; }

        public void ShowKit(string side, Color kit) => Kits[side] = kit;

        public void ShowDressPanel(Color current) => Panel = current;

        public Team.TeamColor PickedColor() => Picked;

        public void HideDressPanel() => Panel = null;
    }
}
