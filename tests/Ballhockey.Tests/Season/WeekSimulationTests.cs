/*
 * Checks WeekSimulation at three levels: drawing one fixture's score, recording a result on
 * fixture and teams, and playing a whole free week. SimulateFixture takes its random numbers from
 * a delegate, so one test feeds it a fixed queue and another listens in on seeded draws and
 * compares their shares with the expected distribution. The recording and week tests work on small
 * leagues in memory and need no file.
 */
using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;
using Xunit.Abstractions;

namespace Ballhockey.Tests.Season;

[Collection("Static state")]
public sealed class WeekSimulationTests(ITestOutputHelper output)
{
    // Home draws, away draws, then the overtime draw: a draw below 0.8 scores on, 0.8 or more ends the side's goals.
    [Theory]
    [InlineData("0.1 0.1 0.1 0.9 | 0.5 0.95", 4, 2, false)]
    [InlineData("0.1 0.1 0.8 | 0.1 0.1 0.8 | 0.1", 4, 3, true)]
    [InlineData("0.1 0.1 0.8 | 0.1 0.1 0.8 | 0.3", 2, 3, true)]
    [InlineData("0.1 0.1 0.8 | 0.1 0.1 0.8 | 0.6", 3, 4, true)]
    [InlineData("0.1 0.1 0.8 | 0.1 0.1 0.8 | 0.9", 3, 2, true)]
    [InlineData("0.9 | 0.9 | 0.3", 0, 1, true)]
    [InlineData("0.9 | 0.9 | 0.75", 1, 0, true)]
    [InlineData("0 0 0 0 0 0 0 0 0 0 1 | 0 0 0 0 0 0 0 0 0 1", 5, 10, false)]
    [InlineData("0.9 | 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 1", 1, 11, false)]
    public void AFixtureDrawsHomeThenAwayThenTheOvertimeDecision(string draws, int home, int away, bool overtime)
    {
        // The bars only separate the groups for the reader and are dropped. A side's goals are the
        // number of its draws, the closing one included, so \"0.1 0.1 0.8\" means 3 and nobody
        // draws fewer than 1.
        var queue = new Queue<float>(draws.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(d => d != "|").Select(d => float.Parse(d, CultureInfo.InvariantCulture)));

        // In overtime each quarter of the range changes one goal: from 3:3, a draw of 0.1 gives
        // 4:3, 0.3 gives 2:3, 0.6 gives 3:4 and 0.9 gives 3:2. 0.75 already belongs to the last
        // quarter. Counts of 11 or more are halved first, rounding down, so 11 becomes 5 while 10
        // stays.
        var result = WeekSimulation.SimulateFixture(queue.Dequeue);

        Assert.Equal(new FixtureResult(home, away, overtime), result);
        // An extra draw would throw on the empty queue and a missing one would leave a number
        // behind, so the count of draws is exact. A decided score must take no overtime draw.
        Assert.Empty(queue);
    }

    [Fact]
    public void ManySeededFixturesFollowTheGoalDistributionAndSplitOvertimeFourWays()
    {
        const int Fixtures = 100_000;
        GameRandom.InitState(1234);
        // Slots 1 to 6 count exact home goals and 7 gathers everything higher; slot 0 stays empty
        // because a side has at least one goal.
        var homeRuns = new int[8];
        var overtime = 0;
        var branches = new int[4];
        for (var i = 0; i < Fixtures; i++)
        {
            // Watch the draws as they are taken, to know each side's goals before halving and overtime.
            var taken = new List<float>();
            var result = WeekSimulation.SimulateFixture(() =>
            {
                var u = GameRandom.Value();
                taken.Add(u);
                return u;
            });
            var h = taken.FindIndex(u => u >= 0.8f) + 1;
            // The away side's draws begin right after the home side's h draws. A later overtime
            // draw does no harm, as the search stops at the first closing draw.
            var a = taken.Skip(h).ToList().FindIndex(u => u >= 0.8f) + 1;
            homeRuns[Math.Min(h, 7)]++;
            // Halving can itself level a score: 11 against 5 becomes 5:5 and goes to overtime.
            var (levelH, levelA) = (h >= 11 ? h / 2 : h, a >= 11 ? a / 2 : a);
            if (levelH != levelA)
            {
                Assert.Equal(new FixtureResult(levelH, levelA, false), result);
                continue;
            }

            overtime++;
            Assert.True(result.Overtime);
            var branch = (result.Home - levelH, result.Away - levelA) switch
            {
                (1, 0) => 0,
                (-1, 0) => 1,
                (0, 1) => 2,
                (0, -1) => 3,
                var other => throw new InvalidOperationException("No overtime change gives " + other),
            };
            branches[branch]++;
        }

        var shares = Enumerable.Range(1, 6).Select(k => homeRuns[k] / (double)Fixtures).ToList();
        var overtimeShare = overtime / (double)Fixtures;
        output.WriteLine("home goals 1..6: " + string.Join(", ", shares.Select(s => s.ToString("0.0000", CultureInfo.InvariantCulture))));
        output.WriteLine("overtime share: " + overtimeShare.ToString("0.0000", CultureInfo.InvariantCulture));
        output.WriteLine("overtime branches: " + string.Join(", ", branches.Select(b => (b / (double)overtime).ToString("0.0000", CultureInfo.InvariantCulture))));

        for (var k = 1; k <= 6; k++)
        {
            // The chance of exactly k goals is k - 1 scoring draws and one closing draw, 0.8^(k-1)
            // * 0.2: 0.2 for one goal, 0.16 for two. The fixed seed makes the measured shares
            // repeatable.
            Assert.InRange(shares[k - 1], (0.2 * Math.Pow(0.8, k - 1)) - 0.005, (0.2 * Math.Pow(0.8, k - 1)) + 0.005);
        }

        // A level score after halving: the sum over k of the chance that both sides end on k.
        var level = Enumerable.Range(1, 60).Sum(k => Math.Pow(Halved(k), 2));
        Assert.InRange(overtimeShare, level - 0.006, level + 0.006);
        Assert.All(branches, b => Assert.InRange(b / (double)overtime, 0.235, 0.265));
    }

    [Theory]
    [InlineData(4, 2, false, 3, 0)]
    [InlineData(3, 2, true, 2, 1)]
    [InlineData(1, 3, false, 0, 3)]
    [InlineData(2, 3, true, 1, 2)]
    public void ARecordedResultGivesPointsGoalsDifferenceAndAWinOrLossToBothSides(int h, int a, bool overtime, int homePoints, int awayPoints)
    {
        var league = SeasonLeague.OneWeek();
        var fixture = league.calendar!.weeks[0].matches[0];

        WeekSimulation.RecordResult(league, fixture, "Home", "Away", h, a, overtime);

        Assert.Equal(h + ":" + a + (overtime ? "o" : string.Empty), fixture.Result);
        var home = league.Teams[0];
        var away = league.Teams[1];
        // Overtime changes only the points, 2 and 1 instead of 3 and 0. A 3:2 after overtime still
        // counts as a win and a loss, with differences of +1 and -1.
        Assert.Equal((homePoints, h, h - a, h > a ? 1 : 0, h > a ? 0 : 1), (home.Points, home.Goals, home.Score, home.Wins, home.Losts));
        Assert.Equal((awayPoints, a, a - h, a > h ? 1 : 0, a > h ? 0 : 1), (away.Points, away.Goals, away.Score, away.Wins, away.Losts));
        Assert.All(league.Teams.Skip(2), t => Assert.Equal((0, 0, 0, 0, 0), (t.Points, t.Goals, t.Score, t.Wins, t.Losts)));
    }

    [Fact]
    public void EveryTeamSharingTheNameOfASideIsUpdatedAndALevelResultIsRefused()
    {
        var league = SeasonLeague.OneWeek();
        league.Teams.Add(SeasonLeague.Team("Home"));
        var fixture = league.calendar!.weeks[0].matches[0];

        WeekSimulation.RecordResult(league, fixture, "Home", "Away", 5, 1, false);

        Assert.All(league.Teams.Where(t => t.Name == "Home"), t => Assert.Equal((3, 5, 4, 1), (t.Points, t.Goals, t.Score, t.Wins)));
        // A level score is refused even when marked as overtime, since overtime has to produce a
        // winner, and the fixture keeps its earlier result.
        Assert.Throws<ArgumentException>(() => WeekSimulation.RecordResult(league, fixture, "Home", "Away", 2, 2, true));
        Assert.Equal("5:1", fixture.Result);
    }

    [Fact]
    public void AFreeWeekGivesEveryFixtureAResultAndMovesOnWithoutMoney()
    {
        var league = SeasonLeague.New(teams: 8);
        league.WeekToPlay = 3;
        // WeekToPlay counts from 1 and the list from 0, so week 3 is at index 2.
        var week = league.calendar!.weeks[2];
        var cash = league.Cash;
        // ToList takes the lengths now; a lazy query would read them after the week and compare
        // the contracts with themselves.
        var contracts = league.finance.sponsors.Select(s => s.contractLength).ToList();
        var history = league.CashHistory.Count;

        WeekSimulation.PlayFreeWeek(league);

        Assert.Equal(4, week.matches.Count);
        Assert.All(week.matches, m => Assert.Matches(@"^\d+:\d+o?$", m.Result));
        Assert.All(league.Teams, t => Assert.Equal(1, t.Wins + t.Losts));
        Assert.Equal(4, league.WeekToPlay);
        // The week still adds an entry to the cash history, holding the unchanged cash.
        Assert.Equal(history + 1, league.CashHistory.Count);
        Assert.Equal(cash, league.CashHistory[^1]);
        Assert.Equal(cash, league.Cash);
        Assert.Equal(contracts, league.finance.sponsors.Select(s => s.contractLength));
        Assert.Equal(0, week.trainingsDone);
    }

    [Fact]
    public void ALeaguePastItsLastWeekHasNoWeekToPlay()
    {
        var league = SeasonLeague.OneWeek();
        league.WeekToPlay = 2;

        Assert.Throws<InvalidOperationException>(() => WeekSimulation.PlayFreeWeek(league));
        // The only entry is the one OneWeek put there, so the call failed before it added to the
        // history.
        Assert.Single(league.CashHistory);
    }

    // The chance that a side ends on k goals once draws of 11 or more are halved.
    private static double Halved(int k)
    {
        static double P(int n) => 0.2 * Math.Pow(0.8, n - 1);
        // A final k comes from k itself if below 11, and from 2k and 2k + 1 where those are 11 or
        // more. For 5 that is P(5) + P(11), as 10 is not halved; for 11 it is P(22) + P(23), as 11
        // itself becomes 5.
        return (k < 11 ? P(k) : 0) + (2 * k >= 11 ? P(2 * k) : 0) + ((2 * k) + 1 >= 11 ? P((2 * k) + 1) : 0);
    }
}
