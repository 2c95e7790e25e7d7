/*
 * Checks how League builds a season: ConfirmLeague shuffles the teams, pairs them by the circle
 * method, repeats the fixtures with home and away swapped for spring, picks the trainings and
 * records the cash. Tests of the season fill a league, confirm it and read calendar.weeks, whose
 * first half is autumn and second half spring. Others cover a fresh league and Shuffle. The log
 * and the generator are static, so the constructor clears and seeds them, and Dispose clears the
 * log and releases the clock that one test pins.
 */
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Tests.I18n;

namespace Ballhockey.Tests.Model;

[Collection("Static state")]
public sealed class LeagueTests : IDisposable
{
    public LeagueTests()
    {
        GameLog.Echo = false;
        GameLog.Clear();

        // Every new league draws its sponsors' offers, which look up their words.
        EnglishTexts.Load();
        GameRandom.InitState(11);
    }

    public void Dispose()
    {
        GameLog.Clear();
        WallClock.Reset();
    }

    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 6, 1)]
    [InlineData(4, 6, 2)]
    [InlineData(5, 10, 2)]
    [InlineData(6, 10, 3)]
    [InlineData(7, 14, 3)]
    [InlineData(20, 38, 10)]
    public void TheCalendarHasEveryPairOncePerHalfReversedInSpring(int teams, int weeks, int fixturesPerWeek)
    {
        var league = LeagueOf(teams);
        // A copy, because ConfirmLeague reorders league.Teams in place; the sorted comparison
        // below shows that no team is lost or added.
        var before = league.Teams.ToList();

        league.ConfirmLeague();

        var season = league.calendar!.weeks;
        // An even count n needs n - 1 rounds per half and an odd one n, since one team sits out
        // each round: 6 teams give 2 * 5 = 10 weeks, 7 give 14.
        var half = weeks / 2;
        Assert.Equal(weeks, season.Count);
        Assert.All(season, w => Assert.Equal(fixturesPerWeek, w.matches.Count));
        Assert.Equal(before.OrderBy(t => t.Name), league.Teams.OrderBy(t => t.Name));
        // The ordinal comparison keeps one of (a, b) and (b, a) and drops a team paired with
        // itself, so 20 teams give 190 pairs.
        var pairs = before.SelectMany(a => before.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0).Select(b => (a.Name, b.Name)));
        foreach (var (a, b) in pairs)
        {
            var autumn = Assert.Single(Fixtures(season.Take(half)), m => Pairs(m, a, b));
            var spring = Assert.Single(Fixtures(season.Skip(half)), m => Pairs(m, a, b));
            Assert.Equal((autumn.HomeTeam, autumn.AwayTeam), (spring.AwayTeam, spring.HomeTeam));
        }

        for (var r = 0; r < half; r++)
        {
            Assert.Equal(season[r].matches.Select(m => (m.AwayTeam, m.HomeTeam)), season[r + half].matches.Select(m => (m.HomeTeam, m.AwayTeam)));
        }

        Assert.All(Fixtures(season), m => Assert.Equal("X", m.Result));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void WithAnOddNumberOfTeamsEveryTeamIsFreeOncePerHalf(int teams)
    {
        var league = LeagueOf(teams);

        league.ConfirmLeague();

        var season = league.calendar!.weeks;
        foreach (var halfWeeks in new[] { season.Take(teams), season.Skip(teams) })
        {
            // Single fails unless exactly one team is missing from the week's matches; the sorted
            // names then show that each team is missing once per half.
            var free = halfWeeks.Select(w => Assert.Single(league.Teams, t => !w.matches.Any(m => m.HomeTeam == t.Name || m.AwayTeam == t.Name)).Name);
            Assert.Equal(league.Teams.Select(t => t.Name).Order(), free.Order());
        }
    }

    [Fact]
    public void FourTeamsFollowTheCircleInTheirShuffledOrder()
    {
        var league = LeagueOf(4);

        league.ConfirmLeague();

        // Read after confirming, since the fixtures follow the shuffled order and not the one
        // LeagueOf added.
        var p = league.Teams.Select(t => t.Name).ToArray();
        // p[0] stays put while the others move one place each round: the order 0 1 2 3 becomes 0 3
        // 1 2, then 0 2 3 1, and in each the outer two and the inner two meet. The second row is
        // the same rounds with the sides swapped.
        string[][] expected =
        [
            [p[0], p[3], p[1], p[2]], [p[0], p[2], p[3], p[1]], [p[0], p[1], p[2], p[3]],
            [p[3], p[0], p[2], p[1]], [p[2], p[0], p[1], p[3]], [p[1], p[0], p[3], p[2]],
        ];
        Assert.Equal(expected, league.calendar!.weeks.Select(w => w.matches.SelectMany(m => new[] { m.HomeTeam, m.AwayTeam }).ToArray()));
        Assert.Empty(GameLog.Lines);
    }

    [Fact]
    public void ThreeTeamsFollowTheCircleAndLogEveryRowOfTheGrid()
    {
        var league = LeagueOf(3);

        league.ConfirmLeague();

        var p = league.Teams.Select(t => t.Name).ToArray();
        // An empty fourth place completes the circle. Whoever meets it is free that week, so each
        // week has one match, while the log below still holds both rows, such as p[0] + " vs " in
        // week one.
        string[][] expected = [[p[1], p[2]], [p[0], p[2]], [p[0], p[1]], [p[2], p[1]], [p[2], p[0]], [p[1], p[0]]];
        Assert.Equal(expected, league.calendar!.weeks.Select(w => w.matches.SelectMany(m => new[] { m.HomeTeam, m.AwayTeam }).ToArray()));
        string[] log =
        [
            "week", p[0] + " vs ", p[1] + " vs " + p[2],
            "week", p[0] + " vs " + p[2], " vs " + p[1],
            "week", p[0] + " vs " + p[1], p[2] + " vs ",
        ];
        Assert.Equal(log, GameLog.Lines);
    }

    [Fact]
    public void EveryWeekTrainsThreeOfShootingBulyAndPassingAndNeverDribbling()
    {
        var league = LeagueOf(8);

        league.ConfirmLeague();

        var trainings = league.calendar!.weeks.Select(w => w.trainings).ToList();
        Assert.All(trainings, t => Assert.Equal(3, t.Count));
        var all = trainings.SelectMany(t => t).ToList();
        Assert.All(all, t => Assert.Contains(t, new[] { "Shooting", "Buly", "Passing" }));
        // Eight teams give 14 weeks and 42 trainings, 14 of each kind on average; the wide bounds
        // leave room for chance.
        Assert.All(new[] { "Shooting", "Buly", "Passing" }, s => Assert.InRange(all.Count(t => t == s), 6, 36));
    }

    [Fact]
    public void ConfirmingTakesOneCashSnapshot()
    {
        var league = LeagueOf(4);
        league.Cash = 1234;
        league.CashHistory.Add(7);

        league.ConfirmLeague();

        Assert.Equal([7, 1234], league.CashHistory);
    }

    [Fact]
    public void ANewLeagueStartsInWeekOneWithNoTeamsAndTheVersion()
    {
        var league = new League("Premier");

        Assert.Equal(("Premier", 1, 0, true, "1.3.3"), (league.Name, league.WeekToPlay, league.Cash, league.financeEnabled, league.gameVersion));
        Assert.Null(league.SelectedTeam);
        Assert.Null(league.calendar);
        Assert.Empty(league.Teams);
        Assert.Empty(league.CashHistory);
        Assert.Empty(league.leagueHistory);
        Assert.Equal(["Shooting", "Buly", "Passing", "Dribbling"], league.Situations);
    }

    [Fact]
    public void ShuffleGivesEveryOrderOfThreeAboutEquallyOftenAndLeavesShortListsAlone()
    {
        // One league serves all rounds, because leagues made at the same moment shuffle alike.
        // Three letters have 6 orders, so 6000 rounds give about 1000 of each.
        var league = new League("Shuffle");
        var seen = new Dictionary<string, int>();

        for (var i = 0; i < 6000; i++)
        {
            List<char> list = ['a', 'b', 'c'];
            league.Shuffle(list);
            var order = new string([.. list]);
            seen[order] = seen.GetValueOrDefault(order) + 1;
        }

        List<int> one = [1];
        List<int> none = [];
        league.Shuffle(one);
        league.Shuffle(none);
        Assert.Equal(6, seen.Count);
        Assert.All(seen.Values, n => Assert.InRange(n, 850, 1150));
        Assert.Equal([1], one);
        Assert.Empty(none);
    }

    [Fact]
    public void LeaguesMadeAtTheSameMomentShuffleAlike()
    {
        var moment = new DateTime(2024, 5, 1, 12, 0, 0, 345, DateTimeKind.Local);
        WallClock.Pin(() => moment);
        var first = new League("A");
        var second = new League("B");
        // With 30 numbers, two independent shuffles would practically never agree, so equal lists
        // show that the order depends on the moment the league was made.
        List<int> a = [.. Enumerable.Range(0, 30)];
        List<int> b = [.. a];

        first.Shuffle(a);
        second.Shuffle(b);

        Assert.Equal(a, b);
    }

    [Fact]
    public void NamesWithVsOrOfAnyLengthAreJustNames()
    {
        // Names that hold the log's separator, or run to 300 characters, would break code that
        // found the teams by splitting or cutting a pairing text.
        var league = new League("Odd names");
        league.Teams.Add(new Team { Name = "A vs B" });
        league.Teams.Add(new Team { Name = new string('x', 300) });
        league.Teams.Add(new Team { Name = " vs " });
        league.Teams.Add(new Team { Name = "Plain" });

        league.ConfirmLeague();

        Assert.All(league.calendar!.weeks, w => Assert.Equal(2, w.matches.Count));
    }

    private static League LeagueOf(int teams)
    {
        var league = new League("Test");
        for (var i = 0; i < teams; i++)
        {
            league.Teams.Add(new Team { Name = "Team " + (char)('A' + i) });
        }

        return league;
    }

    private static IEnumerable<Match> Fixtures(IEnumerable<Week> weeks) => weeks.SelectMany(w => w.matches);

    private static bool Pairs(Match m, string a, string b) => (m.HomeTeam == a && m.AwayTeam == b) || (m.HomeTeam == b && m.AwayTeam == a);
}
