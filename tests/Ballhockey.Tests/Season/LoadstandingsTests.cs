/*
 * Checks how a season's final standings come about: points recounted from the calendar's results,
 * the tie break between leaders, and the finished table. Hand-written tables give each team's
 * name, points, goal difference and goals, with results as texts such as "A-B=3:1"; other tests
 * take a whole finished season. The recount is tested alone and then through Loadstandings, where
 * it helps to rank leaders level on points. The log and the random generator are shared static
 * state, so the log is cleared before each case and the generator is seeded where the draw
 * matters.
 */
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;
using Ballhockey.Tests.I18n;

namespace Ballhockey.Tests.Season;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static log and generator
/// need: a parallel test could add lines or take draws in between.
/// </summary>
[Collection("Static state")]
public sealed class LoadstandingsTests
{
    public LoadstandingsTests()
    {
        GameLog.Echo = false;
        // xUnit builds the class anew for each case, so this drops the lines of earlier cases
        // before a test asserts what was logged.
        GameLog.Clear();

        // Every new league draws its sponsors' offers, which look up their words.
        EnglishTexts.Load();
    }

    /// <summary>
    /// A win earns 3 points and a defeat none; with a trailing "o" the winner gets 2 and the loser
    /// 1. So "2:3o" gives A 1 and B 2.
    /// </summary>
    [Theory]
    [InlineData("3:1", 3, 0)]
    [InlineData("1:2", 0, 3)]
    [InlineData("4:3o", 2, 1)]
    [InlineData("2:3o", 1, 2)]
    [InlineData("12:10", 3, 0)]
    public void TheRecountGivesWhatTheResultEarned(string result, int home, int away)
    {
        // The recorded points are 0, so what the recount returns can come only from the calendar.
        var league = SeasonTables.Table(("A", 0, 0, 0), ("B", 0, 0, 0));
        league.calendar = SeasonTables.Weeks("A-B=" + result);

        Assert.Equal(home, SeasonOver.RecountPoints(league, "A"));
        Assert.Equal(away, SeasonOver.RecountPoints(league, "B"));
        Assert.Empty(GameLog.Lines);
    }

    /// <summary>
    /// Covers the ways a result can be unreadable: no score yet, a wrong separator, a missing or
    /// third number, a sign, letters, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("X")]
    [InlineData("3-1")]
    [InlineData("3:")]
    [InlineData(":2")]
    [InlineData("3:2:1")]
    [InlineData("-1:2")]
    [InlineData("a:b")]
    [InlineData("99999999999:1")]
    public void ADamagedResultCountsNothingAndIsLogged(string result)
    {
        var league = SeasonTables.Table(("A", 3, 2, 2), ("B", 3, 1, 2), ("C", 1, -3, 1));
        league.calendar = SeasonTables.Weeks("A-C=2:0", "B-A=" + result, "B-C=2:1o");

        // Only the damaged match is left out: A keeps 3 from "A-C=2:0" and B keeps 2 from
        // "B-C=2:1o". The log line must quote the text in brackets and name the fixture, so that
        // the bad entry can be found in the file.
        Assert.Equal(3, SeasonOver.RecountPoints(league, "A"));
        Assert.Equal(2, SeasonOver.RecountPoints(league, "B"));
        Assert.Contains(GameLog.Lines, l => l.Contains("[" + result + "]", StringComparison.Ordinal) && l.Contains("B - A", StringComparison.Ordinal));

        // The season still closes, and the leaders keep their order of goal difference.
        Assert.Equal(["A", "B", "C"], SeasonOver.Loadstandings(league).Select(t => t.Name));
    }

    [Fact]
    public void ATiedLeaderCountsItsOwnFixtureOfEachWeek()
    {
        // 3:1 at home, 2:3o away, 1:2 at home: 3 + 2 + 0. The week without a fixture of A adds nothing.
        var league = SeasonTables.Table(("A", 5, 0, 6), ("B", 5, 0, 6), ("C", 0, 0, 0), ("D", 0, 0, 0));
        league.calendar = SeasonTables.Weeks("A-B=3:1", "C-A=2:3o", "B-C=5:0", "A-D=1:2");

        Assert.Equal(5, SeasonOver.RecountPoints(league, "A"));
    }

    /// <summary>
    /// With one team alone on top there is no tie to break, so the final table must equal the
    /// in-season order. Mid2 stands above Mid on goal difference, 2 against -1, and Low stays last
    /// despite its 20 goals.
    /// </summary>
    [Fact]
    public void ALoneLeaderGivesTheInSeasonOrderAndDrawsNothing()
    {
        var league = SeasonTables.Table(("Low", 4, 9, 20), ("Mid", 9, -1, 5), ("Top", 12, 0, 3), ("Mid2", 9, 2, 4));
        GameRandom.InitState(5);
        var next = GameRandom.Value();
        GameRandom.InitState(5);

        var table = SeasonOver.Loadstandings(league);

        Assert.Equal(["Top", "Mid2", "Mid", "Low"], table.Select(t => t.Name));
        Assert.Equal(StandingsHandler.InSeasonOrder(league), table);
        // The generator was seeded again before the call, so its next value equals the one noted
        // above only if Loadstandings drew nothing.
        Assert.Equal(next, GameRandom.Value());
    }

    [Theory]
    [InlineData(5, 8, 20, 20, "B")]
    [InlineData(8, 5, 20, 20, "A")]
    [InlineData(5, 5, 19, 20, "B")]
    [InlineData(5, 5, 21, 20, "A")]

    // Goal difference and goals disagree: the difference decides.
    [InlineData(8, 5, 10, 20, "A")]
    [InlineData(5, 8, 20, 10, "B")]
    public void TiedLeadersAreRankedByGoalDifferenceThenGoals(int scoreA, int scoreB, int goalsA, int goalsB, string first)
    {
        // Both leaders won four matches in regulation time, so the recount ties them too.
        var league = SeasonTables.Table(("A", 12, scoreA, goalsA), ("B", 12, scoreB, goalsB), ("C", 7, -3, 4), ("D", 0, 1, 9));
        // Each leader wins twice at home and twice away, 4 x 3 = 12, which matches the recorded
        // points. C and D lose all their matches here, so C's recorded 7 points, not a recount,
        // must put it above D.
        league.calendar = SeasonTables.Weeks("A-C=3:0", "A-D=3:0", "C-A=0:3", "D-A=0:3", "B-C=3:0", "B-D=3:0", "C-B=0:3", "D-B=0:3");

        var table = SeasonOver.Loadstandings(league).Select(t => t.Name).ToList();

        Assert.Equal(first, table[0]);

        // Below the leaders points still come first: 7 points rank above 0 whatever the goal difference.
        Assert.Equal(["C", "D"], table[2..]);
    }

    /// <summary>
    /// When points, recount, goal difference and goals are all level, a random draw decides. The
    /// level 0:0 between A and B must not separate them.
    /// </summary>
    [Fact]
    public void LeadersEqualOnEverythingAreOrderedByChanceAboutHalfEach()
    {
        var league = SeasonTables.Table(("C", 3, -6, 0), ("A", 6, 3, 3), ("B", 6, 3, 3));
        league.calendar = SeasonTables.Weeks("A-C=3:0", "B-C=3:0", "A-B=0:0");
        var aFirst = 0;
        const int Trials = 4000;
        for (var seed = 0; seed < Trials; seed++)
        {
            GameRandom.InitState(seed);
            var table = SeasonOver.Loadstandings(league);
            Assert.Equal("C", table[2].Name);
            aFirst += table[0].Name == "A" ? 1 : 0;
        }

        // The band runs from 1840 to 2160 around the expected 2000. A fair draw has a standard
        // deviation of about 32 here, so the limits lie five deviations out, and the fixed seeds
        // repeat the same outcome on every run.
        Assert.InRange(aFirst, Trials * 0.46, Trials * 0.54);

        // The order comes from the shared generator: the same seed gives the same table.
        GameRandom.InitState(99);
        var once = SeasonOver.Loadstandings(league);
        GameRandom.InitState(99);
        Assert.Equal(once, SeasonOver.Loadstandings(league));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 3)]
    [InlineData(20, 4)]
    [InlineData(8, 0)]
    public void TheFinalTableListsEveryTeamOnceBestFirst(int teams, int seed)
    {
        // Seed 0 stands for a table in which every team has zero points, so all eight are tied
        // leaders at once; the other seeds give a finished season.
        var league = seed == 0 ? SeasonTables.Table([.. Enumerable.Range(0, teams).Select(i => ("T" + i, 0, 0, 0))]) : SeasonTables.Finished(teams, seed);

        var table = SeasonOver.Loadstandings(league);

        Assert.Equal(league.Teams.OrderBy(t => t.Name), table.OrderBy(t => t.Name));
        // The table must hold the league's own Team objects, not copies.
        Assert.All(table, t => Assert.Contains(league.Teams, own => ReferenceEquals(own, t)));
        Assert.True(table.Zip(table.Skip(1)).All(p => p.First.Points >= p.Second.Points), "The final table is not ordered by points");
        Assert.DoesNotContain(GameLog.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows put the namesakes level at the top, each of them in turn level with Other, and the
    /// first alone in front. Matching table rows to teams by name alone could list one twin twice
    /// and lose the other.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 4)]
    [InlineData(9, 4, 9)]
    [InlineData(4, 9, 9)]
    [InlineData(9, 4, 2)]
    public void TwoClubsOfOneNameBothStayInTheFinalTable(int first, int second, int other)
    {
        // The editor lets two teams share a name; the final table and the season's end still list each club once.
        var league = SeasonTables.Table(("Twins", first, 1, 5), ("Twins", second, 0, 4), ("Other", other, -1, 3), ("Last", 0, 0, 0));
        league.calendar = SeasonTables.Weeks("Twins-Other=3:0", "Last-Twins=0:3", "Other-Last=3:0");
        SeasonOver.Reset();

        // FinalTable is asked twice because a repeated call must list each club once too.
        foreach (var table in new[] { SeasonOver.Loadstandings(league), SeasonOver.FinalTable(league), SeasonOver.FinalTable(league) })
        {
            Assert.Equal(league.Teams.Count, table.Count);
            Assert.All(league.Teams, own => Assert.Single(table, t => ReferenceEquals(t, own)));
        }
    }

    /// <summary>
    /// Ties the two ways of counting together: points added while the season is played must equal
    /// points recounted from its results. Seven teams add weeks in which one of them has no match.
    /// </summary>
    [Theory]
    [InlineData(4, 21)]
    [InlineData(7, 22)]
    [InlineData(10, 23)]
    public void TheRecountOfASimulatedSeasonGivesEveryTeamItsRecordedPoints(int teams, int seed)
    {
        var league = SeasonTables.Finished(teams, seed);

        Assert.All(league.Teams, t => Assert.Equal(t.Points, SeasonOver.RecountPoints(league, t.Name)));
    }

    /// <summary>
    /// Sorting needs a comparison that is consistent both ways. Rows a and b differ only in
    /// tieBreak, where the lower value, 0.25, comes first; the row with 5 points stays behind b
    /// despite its better score and goals.
    /// </summary>
    [Fact]
    public void RowsComparedBothWaysGiveOppositeAnswers()
    {
        var a = new TeamResult(new Team { Name = "A", Points = 6, Score = 1, Goals = 5 }) { pointsFirst = 6, tieBreak = 0.25f };
        var b = new TeamResult(new Team { Name = "B", Points = 6, Score = 1, Goals = 5 }) { pointsFirst = 6, tieBreak = 0.75f };
        var fewer = new TeamResult { name = "C", pointsFirst = 5, score = 9, goals = 30 };

        Assert.Equal((-1, 1), (a.CompareTo(b), b.CompareTo(a)));
        Assert.Equal((-1, 1), (b.CompareTo(fewer), fewer.CompareTo(b)));
        Assert.Equal((string.Empty, 0, 0), (new TeamResult().name, new TeamResult().points, new TeamResult().pointsFirst));
    }
}
