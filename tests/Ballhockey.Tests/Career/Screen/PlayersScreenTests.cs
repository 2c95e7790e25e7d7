/*
 * Drives the players' screen the way a player reaches it, from the league home by its tile. Open
 * saves a league with one finished season, writes a statistics file if asked, and walks to the
 * screen. The tests then tap its buttons and compare the table rows as short texts of player,
 * first figure and second figure. The expected rows are all worked out from the two seasons
 * written in Open.
 */
using System.Numerics;
using Ballhockey.Career;
using Ballhockey.Career.Screen;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Career.Screen;

/// <summary>The players' screen, reached from the league home, on a league with statistics of two seasons and on one from before them.</summary>
[Collection("Static state")]
public sealed class PlayersScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    private readonly League league = SeasonLeague.New(4);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALeagueFromBeforeStatisticsSaysTheyStartFromTheNextMatch()
    {
        Open(withStatistics: false);

        Assert.Equal(ScreenNames.Players, game.ScreenName);
        Assert.Equal(GameMultiLang.GetTraduction("STATS_NONE_YET"), game.Host.Find<Label>("NoteText")!.Text);
        // The table is still there, only without rows.
        Assert.Empty(Screen.TeamTable!.Rows);
    }

    [Fact]
    public void TheTeamsScorersShowFirstAndTheLeagueTheBoardsAndTheSpanAndTheSortChangeWhatIsShown()
    {
        Open(withStatistics: true);
        Assert.Equal(ScreenNames.Players, game.ScreenName);
        Assert.Null(game.Host.Find<Label>("NoteText"));
        // The scorers' figures are goals and face-offs of the current season. Keeper 0 has neither
        // and is left out.
        Assert.Equal(["A0.1 2 0", "A0.2 1 3"], Lines(Screen.TeamTable!));

        game.Tap("LeagueButton");
        Assert.Null(Screen.TeamTable);
        Assert.Equal(["A1.1 4 0", "A0.1 2 0", "A0.2 1 3"], Lines(Screen.LeagueTable!));
        Assert.True(Screen.LeagueTable!.Rows[1].Highlighted);

        game.Tap("LeagueTableSortSecond");
        // A0.2 leads with three face-offs. The other two have none and stand in order of goals, 4
        // before 2.
        Assert.Equal(["A0.2 1 3", "A1.1 4 0", "A0.1 2 0"], Lines(Screen.LeagueTable!));

        game.Tap("AllTimeButton");
        game.Tap("GoaliesButton");
        // All time adds both seasons: Keeper 0 has 10 + 2 = 12 saves and 4 + 1 = 5 goals against.
        Assert.Equal(["Keeper 1 30 9", "Keeper 0 12 5"], Lines(Screen.LeagueTable!));
        game.Tap("PenaltiesButton");
        // Here the first figure is penalty minutes and the second is fouls. Only A0.1 has any,
        // from season 1, so the row also shows that the all-time span is still on.
        Assert.Equal(["A0.1 6 3"], Lines(Screen.LeagueTable!));
    }

    [Fact]
    public void AWideWindowShowsTheTeamAndTheLeagueSideBySide()
    {
        // The window is widened before the screen is opened, so that it is wide from the start.
        game.Host.Resize(new Vector2(1920, 1080));
        Open(withStatistics: true);

        Assert.Null(game.Host.Find<Button>("LeagueButton"));
        Assert.Equal(["A0.1 2 0", "A0.2 1 3"], Lines(Screen.TeamTable!));
        Assert.Equal(3, Screen.LeagueTable!.Rows.Count);
        Assert.True(Screen.TeamTable!.Bounds.Right <= Screen.LeagueTable.Bounds.X);
    }

    /// <summary>
    /// Looked up anew at each use, so it gives the screen now shown; the cast fails if that is
    /// another one.
    /// </summary>
    private PlayersScreen Screen => (PlayersScreen)game.Host.Screen!;

    private static string[] Lines(RowList list) =>
        [.. list.Rows.Select(r => (BoardRow)r.Tag!).Select(r => r.Player + " " + r.First + " " + r.Second)];

    // Season 1 finished, season 2 under way: goals and face-offs this season, more of everything in the first.
    private void Open(bool withStatistics)
    {
        // The store must be ready before the league is saved, and both files must be written
        // before the league home opens on them.
        SaveSystem.Init();
        league.SelectedTeam = "Club 0";
        league.leagueHistory.Add(new LeagueHistory { winner = "Club 1", playerTeam = "Club 0", playerposition = 2, teamsCount = 4, standings = [] });
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        if (withStatistics)
        {
            // The book stands exactly where the league does. A book one week ahead would have its
            // last week taken back out when the two meet.
            var book = new CareerBook { At = CareerStore.ProgressOf(league), MatchesCounted = 9 };
            book.Players[1] = new()
            {
                [new("Club 0", "A0.1")] = new(5, 3, 6, 0, 0, 0),
                [new("Club 0", "Keeper 0")] = new(0, 0, 0, 0, 10, 4),
                [new("Club 1", "Keeper 1")] = new(0, 0, 0, 0, 30, 9),
            };
            book.Players[2] = new()
            {
                [new("Club 0", "A0.1")] = new(2, 0, 0, 0, 0, 0),
                [new("Club 0", "A0.2")] = new(1, 0, 0, 3, 0, 0),
                [new("Club 1", "A1.1")] = new(4, 0, 0, 0, 0, 0),
                [new("Club 0", "Keeper 0")] = new(0, 0, 0, 0, 2, 1),
            };
            File.WriteAllBytes(CareerStore.FullPathOf(league.Name), CareerFileFormat.Bytes(book));
        }

        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        game.Open(ScreenNames.PlayMenu);
        game.Host.Frames(1);
        game.Tap("PlayersTile");
        game.Host.Frames(1);
    }
}
