/*
 * Plays a whole season week by week and checks that the league's totals balance. Each week is
 * loaded from the file, started with MatchStart.Begin, and finished by the simulator and
 * WeekBookkeeping.EndMatch or, without a fixture for the managed team, by SimulateWeek. The match
 * passes between these steps through the static members of PlayMatch, so their order matters.
 */
using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Simulation;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Season;

[Collection("Static state")]
public sealed class SeasonSimulationTests : IDisposable
{
    public SeasonSimulationTests()
    {
        // Clears the static state before MatchTestBed prepares its own. The other way round, the
        // reset could undo that preparation.
        GameState.ResetAll();
        MatchTestBed.Prepare(3);
    }

    public void Dispose()
    {
        GameState.ResetAll();
    }

    // Eight teams play every week; seven leave one team out each week, so the managed team has free weeks too.
    [Theory]
    [InlineData(8)]
    [InlineData(7)]
    public void AWholeSeasonOfPlayedAndFreeWeeksAddsUpAcrossTheLeague(int teams)
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var league = SeasonLeague.New(teams);
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        var weeks = league.calendar!.weeks.Count;
        var simulator = new MatchSimulator(MatchTestBed.Services, winShare: 0.5f);
        var (played, free) = (0, 0);

        for (var week = 1; week <= weeks; week++)
        {
            // Loaded anew so that each week starts from what the last one saved. A week that was
            // not stored, or was counted twice, fails on the number below.
            var current = SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!;
            Assert.Equal(week, current.WeekToPlay);
            if (MatchStart.Begin(current))
            {
                MatchSetup.fans = 60;
                var outcome = simulator.Play(PlayMatch.homeTeam!, PlayMatch.awayTeam!, PlayMatch.playerTeam!, PlayMatch.homeColor, PlayMatch.awayColor);
                // EndMatch is given no score, so the simulator must have left the result in
                // PlayMatch as well as in its outcome.
                Assert.Equal((outcome.HomeGoals, outcome.AwayGoals, outcome.Periods), (PlayMatch.scoreHome, PlayMatch.scoreAway, PlayMatch.period));
                WeekBookkeeping.EndMatch(16);
                played++;
            }
            else
            {
                WeekBookkeeping.SimulateWeek();
                free++;
            }
        }

        var end = SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!;
        var fixtures = end.calendar!.weeks.Sum(w => w.matches.Count);
        Assert.All(end.calendar.weeks.SelectMany(w => w.matches), m => Assert.Matches(@"^\d+:\d+o?$", m.Result));
        // A fixture hands out three points in total however it ends, together with one win and one
        // loss, so there are no draws.
        Assert.Equal(3 * fixtures, end.Teams.Sum(t => t.Points));
        Assert.Equal(fixtures, end.Teams.Sum(t => t.Wins));
        Assert.Equal(fixtures, end.Teams.Sum(t => t.Losts));
        // One side's goal difference is the other's with the sign turned, so the sum is zero.
        // Goals minus Score is the number conceded, which must add up to the goals scored.
        Assert.Equal(0, end.Teams.Sum(t => t.Score));
        Assert.Equal(end.Teams.Sum(t => t.Goals), end.Teams.Sum(t => t.Goals - t.Score));
        // One opening entry and one for each week.
        Assert.Equal(weeks + 1, end.CashHistory.Count);
        Assert.Equal(end.Cash, end.CashHistory[^1]);
        Assert.Equal(weeks + 1, end.WeekToPlay);
        // With eight teams the managed one plays each week, and with seven it sits out two weeks
        // of the season.
        Assert.Equal(teams == 8 ? (weeks, 0) : (weeks - 2, 2), (played, free));

        var table = end.Teams.ToList();
        Team.SortStandings(table);
        Assert.Equal(end.Teams.Select(t => t.Name).Order(), table.Select(t => t.Name).Order());
        // Compares each team with the one after it, so equal points are allowed but a rise is not.
        Assert.All(table.Zip(table.Skip(1)), pair => Assert.True(pair.First.Points >= pair.Second.Points));
    }
}
