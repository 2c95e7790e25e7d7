/*
 * Checks the rows StandingsHandler builds from a league: order, texts, marks and weeks played. The
 * first three tests fill a league through SeasonTables.Table, giving name, points, goal difference
 * and goals scored for each team, and pass it to Rows. The last one archives a season through
 * SeasonOver and reads the table back with LoadStandings. Utils is static, so it is reset around
 * each test.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Season;

[Collection("Static state")]
public sealed class StandingsHandlerTests : IDisposable
{
    public StandingsHandlerTests() => Utils.Reset();

    public void Dispose() => Utils.Reset();

    [Fact]
    public void TheInSeasonTableShowsSixColumnsBestFirstWithTheManagedLeaderAndLastMarked()
    {
        // Goals conceded are goals scored less the difference: 20 and -4 give Lynx 20:24. Lynx and
        // Bats tie on 9 points, and Bats come first on difference, 1 against -4.
        var league = SeasonTables.Table(("Lynx", 9, -4, 20), ("Owls", 12, 5, 14), ("Bats", 9, 1, 11), ("Yaks", 0, -2, 3));
        league.Teams[0].Wins = 3;
        league.Teams[0].Losts = 4;
        league.SelectedTeam = "Lynx";

        var rows = new StandingsHandler(StandingsHandler.StandingsMode.SemiSeason).Rows(league);

        Assert.Equal(
            [
                (1, "Owls", "14:9", 12, TablePlace.Leader, false),
                (2, "Bats", "11:10", 9, TablePlace.Between, false),
                (3, "Lynx", "20:24", 9, TablePlace.Between, true),
                (4, "Yaks", "3:5", 0, TablePlace.Last, false),
            ],
            rows.Select(r => (r.Position, r.Name, r.Goals, r.Points, r.Place, r.Managed)));
        Assert.Equal((3, 4), (rows[2].Wins, rows[2].Losts));
    }

    [Fact]
    public void BeforeTheFirstMatchEveryRowShowsNothingPlayed()
    {
        var league = SeasonTables.Table(("Emus", 0, 0, 0), ("Cats", 0, 0, 0), ("Rams", 0, 0, 0), ("Elks", 0, 0, 0), ("Gnus", 0, 0, 0));

        var rows = new StandingsHandler(StandingsHandler.StandingsMode.SemiSeason).Rows(league);

        // Level teams keep the order of league.Teams, which here is not alphabetical, so a sort by
        // name would fail.
        Assert.Equal(league.Teams.Select(t => t.Name), rows.Select(r => r.Name));
        Assert.All(rows, r => Assert.Equal((0, 0, "0:0", 0), (r.Wins, r.Losts, r.Goals, r.Points)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(7, 6)]
    [InlineData(9, 6)]
    public void TheTableTellsHowManyOfTheSeasonsWeeksArePlayed(int weekToPlay, int played)
    {
        // WeekToPlay counts from 1, so one week fewer is played, capped at the calendar's six: 4
        // gives 3, and 9 gives 6.
        var league = SeasonTables.Table(("A", 0, 0, 0), ("B", 0, 0, 0), ("C", 0, 0, 0));
        league.calendar = SeasonTables.Weeks("A-B=1:0", "A-C=1:0", "B-C=1:0", "B-A=1:0", "C-A=1:0", "C-B=1:0");
        league.WeekToPlay = weekToPlay;
        var handler = new StandingsHandler(StandingsHandler.StandingsMode.SemiSeason);

        handler.Rows(league);
        Assert.Equal((played, 6), handler.Progress);

        // Rows sets Progress anew, so the earlier count must not remain.
        league.calendar = null;
        handler.Rows(league);
        Assert.Equal((0, 0), handler.Progress);
    }

    [Fact]
    public void TheFinalTableOnceArchivedIsTheOneOfTheHistory()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var league = SeasonTables.Table(("A", 3, 0, 0), ("B", 3, 0, 0), ("C", 3, 0, 0), ("D", 0, 0, 0));
        league.Name = "Premier";
        league.SelectedTeam = "D";
        Utils.SelectedLeague = league.Name;
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        GameRandom.InitState(3);
        new SeasonOver().Close();
        var archived = SaveSystem.Load(SaveSystem.FullPathOf("Premier"))!.leagueHistory[0].standings.Select(t => t.Name).ToList();

        var final = new StandingsHandler(StandingsHandler.StandingsMode.OverSeason);
        // A, B and C are level, so a tie drawn anew on each load could differ from the archive
        // under one of these seeds.
        for (var seed = 0; seed < 10; seed++)
        {
            GameRandom.InitState(seed);
            Assert.Equal(archived, final.LoadStandings().Select(r => r.Name));
        }

        Assert.Equal("Premier Standings", StandingsHandler.Title);
    }
}
