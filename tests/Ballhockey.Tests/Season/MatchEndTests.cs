/*
 * Checks what closing a week does to a league: the result recorded, the other matches drawn,
 * points and cash booked, sponsors renewed and the week moved on. The first tests call
 * MatchEnd.Close on a league in memory. The later ones go through WeekBookkeeping, which finds the
 * league by Utils.SelectedLeague and takes the match from the static fields of PlayMatch and
 * MatchSetup, so those must be set before the call. They then read the file again to see what was
 * really saved.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.Finance;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Season;

[Collection("Static state")]
public sealed class MatchEndTests : MoneyTestRun
{
    /// <summary>
    /// A match decided in period 4 gets the "o" and splits the points 2 to 1; one decided in period
    /// 3 gives 3 to 0. Score holds the goal difference, so 1:3 leaves the home team at -2 and the
    /// away team at 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4, "3:2o", 2, 1)]
    [InlineData(1, 3, 3, "1:3", 0, 3)]
    public void TheEndRecordsThePlayedMatchDrawsTheOthersAndMovesOnAWeek(int h, int a, int period, string result, int homePoints, int awayPoints)
    {
        var league = SeasonLeague.OneWeek();
        var week = league.calendar!.weeks[0];

        var settled = MatchEnd.Close(league, new PlayedMatch("Home", "Away", h, a, period), 40, 16, 1f);

        Assert.Equal(result, week.matches[0].Result);
        // The other match is drawn at random, so only the form of its result can be checked.
        Assert.Matches(@"^\d+:\d+o?$", week.matches[1].Result);
        var (home, away) = (league.Teams[0], league.Teams[1]);
        Assert.Equal((homePoints, h, h - a), (home.Points, home.Goals, home.Score));
        Assert.Equal((awayPoints, a, a - h), (away.Points, away.Goals, away.Score));
        Assert.Equal((h > a ? 1 : 0, a > h ? 1 : 0), (home.Wins, away.Wins));
        Assert.Equal(1, home.Wins + home.Losts);
        Assert.Equal(2, league.WeekToPlay);
        // The history already holds a 0 from the start, and the close adds one entry with the new
        // cash. The league began with no cash, so that entry equals the settlement's overall sum.
        Assert.Equal([0, settled.Overall], league.CashHistory);
        Assert.Equal(settled.Overall, league.Cash);
    }

    /// <summary>
    /// Both contracts pay for this match, 120 + 180 = 300, before their lengths count down. The
    /// first goes from 1 to 0 and a new contract takes its slot; the second goes from 2 to 1 and
    /// stays the same object.
    /// </summary>
    [Fact]
    public void AContractThatRanOutInThisMatchIsReplacedAndALongerOneKeepsItsSlot()
    {
        var league = SeasonLeague.OneWeek();
        var (ending, running) = (MatchSettlementTests.Contract(Sponsor.SponsorType.PerMatch, 120, 1), MatchSettlementTests.Contract(Sponsor.SponsorType.PerMatch, 180, 2));
        league.finance.sponsors = [ending, running];

        var settled = MatchEnd.Close(league, new PlayedMatch("Home", "Away", 2, 0, 3), 0, 16, 1f);

        Assert.Equal(300, settled.Sponsors);
        Assert.NotSame(ending, league.finance.sponsors[0]);
        Assert.InRange(league.finance.sponsors[0].contractLength, 1, 5);
        Assert.Same(running, league.finance.sponsors[1]);
        Assert.Equal(1, running.contractLength);
    }

    /// <summary>
    /// The refusal must come before anything changes: cash, week and the "X" of each unplayed match
    /// stay as they were.
    /// </summary>
    [Fact]
    public void AWeekWithoutAMatchOfTheManagedTeamSettlesNothing()
    {
        var league = SeasonLeague.OneWeek(managed: "Nobody");

        Assert.Throws<InvalidOperationException>(() => MatchEnd.Close(league, new PlayedMatch("Home", "Away", 2, 0, 3), 40, 16, 1f));
        Assert.Equal((0, 1), (league.Cash, league.WeekToPlay));
        Assert.All(league.calendar!.weeks[0].matches, m => Assert.Equal("X", m.Result));
    }

    [Fact]
    public void TheOpenLeaguesFileHoldsTheWholeEndAfterOneSaveOrNothingOfIt()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var league = SeasonLeague.OneWeek();
        league.Cash = 500;
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        MatchSetup.fans = 80;
        PlayMatch.homeTeam = league.Teams[0];
        PlayMatch.awayTeam = league.Teams[1];
        PlayMatch.period = 4;
        PlayMatch.continuePlay = true;
        PlayMatch.events = [];

        // A level score cannot be recorded: the settlement already made in memory must not reach the file.
        (PlayMatch.scoreHome, PlayMatch.scoreAway) = (2, 2);
        Assert.Throws<ArgumentException>(() => WeekBookkeeping.EndMatch(16));
        Assert.Equal((500, 1, "X"), Stored(league.Name));

        (PlayMatch.scoreHome, PlayMatch.scoreAway) = (3, 2);
        // The second try starts from the 500 in the file. Had the failed one been saved, its
        // settlement would be counted twice in the sum checked below.
        var settled = WeekBookkeeping.EndMatch(16);

        Assert.Equal(600, settled.Tickets);
        Assert.Equal((500 + settled.Overall, 2, "3:2o"), Stored(league.Name));
        Assert.False(PlayMatch.continuePlay);
        Assert.Null(PlayMatch.events);
    }

    /// <summary>
    /// The managed team has no fixture here, so the cash stays at 700, yet the week still adds its
    /// entry to the cash history. The running-match flag is set beforehand to show that a free week
    /// clears it.
    /// </summary>
    [Fact]
    public void AFreeWeekFromTheFileIsPlayedAndSavedAndLeavesNoMatchRunning()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var league = SeasonLeague.OneWeek(managed: "Nobody");
        league.Cash = 700;
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        PlayMatch.continuePlay = true;

        WeekBookkeeping.SimulateWeek();

        var stored = SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!;
        Assert.Equal((700, 2), (stored.Cash, stored.WeekToPlay));
        Assert.Equal([0, 700], stored.CashHistory);
        Assert.All(stored.calendar!.weeks[0].matches, m => Assert.NotEqual("X", m.Result));
        Assert.False(PlayMatch.continuePlay);
    }

    /// <summary>
    /// Reads the league from disk again, so the tests compare what was saved and not the object in
    /// memory.
    /// </summary>
    private static (int Cash, int Week, string Result) Stored(string name)
    {
        var stored = SaveSystem.Load(SaveSystem.FullPathOf(name))!;
        return (stored.Cash, stored.WeekToPlay, stored.calendar!.weeks[0].matches[0].Result);
    }
}
