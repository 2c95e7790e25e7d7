/*
 * Closes seasons through SeasonOver and checks its texts, the history entry in the league file,
 * the backup, and the teams and cash handed on in static state. Eight or SeasonTables.Table
 * supplies a league whose final table is known, Save writes it and selects it, and Close does the
 * work under test. Stored then reads the file back, so the assertions see what was written and not
 * the object in memory. Several tests reseed GameRandom between steps to show that chance does not
 * change an order once it is settled.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Season;

/// <summary>
/// The tests change static members of Utils, SeasonOver and GameLog. Sharing a collection keeps
/// xUnit from running them in parallel with other classes of that collection.
/// </summary>
[Collection("Static state")]
public sealed class SeasonOverTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scratch folder is in place when
    /// SaveSystem.Init is called.
    /// </summary>
    private readonly ScratchDataFolder folder = new();

    public SeasonOverTests()
    {
        GameLog.Echo = false;
        Utils.Reset();
        SeasonOver.Reset();
        SaveSystem.Init();
    }

    public void Dispose()
    {
        Utils.Reset();
        SeasonOver.Reset();
        folder.Dispose();
    }

    [Fact]
    public void TheSeasonEndNamesTheChampionTheTeamsPlaceAndTheCashAndArchivesTheSeason()
    {
        var league = Eight(managed: "Third", cash: 12500);
        // Read before Close, which rewrites the file with the new history entry. The backup must
        // hold these earlier bytes.
        var finalWeek = File.ReadAllBytes(SaveSystem.FullPathOf(league.Name));

        var end = new SeasonOver();
        end.Close();

        // The file as the season ended is kept as a season end's backup.
        var backup = Assert.Single(LeagueBackups.List(league.Name));
        Assert.Equal(SaveReason.SeasonEnd, backup.Kind);
        Assert.Equal(finalWeek, File.ReadAllBytes(backup.FilePath));

        // Third has 24 points behind 30 and 27, hence 3/8, and 12500 is shown with a dot between
        // the thousands.
        Assert.Equal(("Top", "Third", "3/8", "12.500 $"), (end.seasonWinnerText, end.playerTeamText, end.playerPositionText, end.cashText));
        var stored = Stored();
        var entry = Assert.Single(stored.leagueHistory);
        Assert.Equal(("Top", "Third", 3, 8, 12500), (entry.winner, entry.playerTeam, entry.playerposition, entry.teamsCount, entry.cash));
        Assert.Equal(end.standings.Select(t => t.Name), entry.standings.Select(t => t.Name));
        // Compares by reference: after loading, the entry's standings must point to the league's
        // own Team objects and not to equal copies.
        Assert.All(entry.standings, t => Assert.Contains(stored.Teams, own => ReferenceEquals(own, t)));

        // The teams go to the next season's list in league order, with this season's statistics, and the cash with them.
        Assert.Equal(12500, SeasonOver.cash);
        Assert.True(Utils.storedTeams);
        // The hand-over follows league order, which Eight makes the reverse of the table: Low
        // comes first and Top last.
        Assert.Equal(league.Teams.Select(t => (t.Name, t.Points)), Utils.teams!.Select(t => (t.Name, t.Points)));
    }

    /// <summary>
    /// The amounts cover a negative number, one below a thousand without a dot, and one with two
    /// dots. A managed team that is not in the table shows a dash and is stored with place 0.
    /// </summary>
    [Theory]
    [InlineData(-1500, "Third", "-1.500 $", "3/8", 3)]
    [InlineData(999, "Top", "999 $", "1/8", 1)]
    [InlineData(1234567, "Nobody", "1.234.567 $", "-/8", 0)]
    public void TheLabelsShowTheCashAndAPositionOnlyForATeamInTheTable(int cash, string managed, string cashText, string position, int place)
    {
        Eight(managed, cash);

        var end = new SeasonOver();
        end.Close();

        Assert.Equal((cashText, position), (end.cashText, end.playerPositionText));
        Assert.Equal(place, Stored().leagueHistory[0].playerposition);
    }

    [Fact]
    public void OpeningTheSeasonEndAgainAndAfterARestartArchivesTheSeasonOnce()
    {
        // Leaders equal on everything: a second closing that drew again could even crown another champion.
        var league = SeasonTables.Table(("A", 3, 0, 0), ("B", 3, 0, 0), ("C", 0, 0, 0));
        league.Name = "Premier";
        league.SelectedTeam = "C";
        // Both leaders beat C by 1:0, so the results do not separate them either.
        league.calendar = SeasonTables.Weeks("A-C=1:0", "B-C=1:0");
        Save(league);
        GameRandom.InitState(1);
        var first = new SeasonOver();
        first.Close();

        var winners = new HashSet<string>();
        // Closes the season ten more times under seeds 2 to 11. A fresh draw between A and B would
        // sooner or later put a second name into the set.
        for (var seed = 2; seed < 12; seed++)
        {
            GameRandom.InitState(seed);
            var again = new SeasonOver();
            again.Close();
            winners.Add(again.seasonWinnerText);
            Assert.Equal(first.standings.Select(t => t.Name), again.standings.Select(t => t.Name));
        }

        Assert.Equal([first.seasonWinnerText], winners);
        Assert.Single(Stored().leagueHistory);
        Assert.True(Utils.storedTeams);
    }

    [Fact]
    public void TheFinalStandingsAndTheSeasonEndCrownTheSameChampionWhenChanceOrdersTheLeaders()
    {
        var league = SeasonTables.Table(("A", 3, 0, 0), ("B", 3, 0, 0), ("C", 3, 0, 0), ("D", 0, 0, 0));
        league.Name = "Premier";
        league.SelectedTeam = "D";
        for (var seed = 0; seed < 20; seed++)
        {
            // Starts each round anew: the static state is cleared and the file is written again
            // from the league in memory, which replaces what the last round stored.
            SeasonOver.Reset();
            Save(league);
            GameRandom.InitState(seed);
            var shown = new StandingsHandler(StandingsHandler.StandingsMode.OverSeason).LoadStandings();

            // A different seed from the one used for the standings, so equal orders cannot come
            // from repeating the same random numbers. The season's end has to keep the order
            // already shown.
            GameRandom.InitState(1000 + seed);
            var end = new SeasonOver();
            end.Close();

            Assert.Equal(shown.Select(r => r.Name), end.standings.Select(t => t.Name));
        }
    }

    [Fact]
    public void TheNextSeasonIsArchivedAsASecondEntry()
    {
        Eight("Third", 500);
        new SeasonOver().Close();

        // What the next season's confirmation keeps: fresh team objects, the history read from the file.
        var old = Stored();
        var next = new League(old.Name) { SelectedTeam = "Third", Cash = 900, leagueHistory = old.leagueHistory };
        next.Teams.AddRange(old.Teams.Select(t => new Team(t)));
        // Low wins only if the copies leave last season's figures behind. With them Top would also
        // have 30 points and a better goal difference, 8 against 1.
        next.Teams.Single(t => t.Name == "Low").Points = 30;
        Save(next);

        var end = new SeasonOver();
        end.Close();

        var history = Stored().leagueHistory;
        Assert.Equal(2, history.Count);
        Assert.Equal(("Top", 500), (history[0].winner, history[0].cash));
        Assert.Equal(("Low", 900, "Low"), (history[1].winner, history[1].cash, end.seasonWinnerText));
        Assert.Equal(30, history[1].standings[0].Points);
    }

    [Fact]
    public void ADamagedLeagueFileIsReportedAndKept()
    {
        Utils.SelectedLeague = "Broken";
        File.WriteAllBytes(SaveSystem.FullPathOf("Broken"), [1, 2, 3]);

        // The object is created while the argument is evaluated, outside the check, so the
        // exception must come from Close and not from the constructor.
        Assert.Throws<LeagueFileException>(new SeasonOver().Close);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(SaveSystem.FullPathOf("Broken")));
        Assert.False(Utils.storedTeams);
    }

    /// <summary>
    /// Saves a league of eight clubs whose points fall by 3 and goal difference by 1 from place to
    /// place: Top has 30 and 8, Third 24 and 6, Low 9 and 1. No two are level, so chance plays no
    /// part in the table.
    /// </summary>
    private static League Eight(string managed, int cash)
    {
        string[] names = ["Top", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Low"];

        // League order is not table order: the hand-over keeps league order.
        var league = SeasonTables.Table([.. names.Select((n, i) => (n, 30 - (3 * i), 8 - i, 20)).Reverse()]);
        league.Name = "Premier";
        league.SelectedTeam = managed;
        league.Cash = cash;
        Save(league);
        return league;
    }

    private static void Save(League league)
    {
        Utils.SelectedLeague = league.Name;
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
    }

    /// <summary>
    /// Reads the league by the fixed name Premier, so a test using it must save under that name.
    /// </summary>
    private static League Stored() => SaveSystem.Load(SaveSystem.FullPathOf("Premier"))!;
}
