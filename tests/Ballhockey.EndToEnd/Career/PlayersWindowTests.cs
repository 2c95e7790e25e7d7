/*
 * Starts the game in a real window on a prepared league and takes screenshots of the players'
 * screen, the season history and the match setup. Each test builds a league, derives a career book
 * from it with Statistics, and writes both into the home folder along with the settings. Two
 * environment variables name the screen and the league to open. The test then waits for that
 * screen and for the picture to settle before each screenshot.
 */
using Ballhockey.App;
using Ballhockey.Career;
using Ballhockey.Career.Screen;
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Career;

/// <summary>The players' screen in the real window, tall and wide, on a league with a season of statistics.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlayersWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and disposes it afterwards, so the shared
    /// GameState is reset between tests, even after a failure.
    /// </summary>
    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void ThePlayersScreenShowsTheScorersTallAndBothTablesWide()
    {
        var league = TestLeague.Build();
        using var window = GameWindow.Start(
            nameof(ThePlayersScreenShowsTheScorersTallAndBothTablesWide),
            home =>
            {
                TestLeague.Write(league, home);
                // WriteAllBytes creates no folders, so Leagues has to exist by now; keep this
                // after TestLeague.Write. The book takes the league's name with the career
                // extension, which ties the two files together.
                File.WriteAllBytes(Path.Combine(home, "Leagues", league.Name + CareerStore.Extension), CareerFileFormat.Bytes(Statistics(league)));
                File.WriteAllText(Path.Combine(home, "settings.txt"), "i launch=1\ni tutorial=1\ns _language=en\n");
            },
            new Dictionary<string, string> { ["BALLHOCKEY_TEST_SCREEN"] = PlayersScreen.ScreenName, ["BALLHOCKEY_TEST_LEAGUE"] = league.Name });
        MenuActions.WaitForScreen(window, PlayersScreen.ScreenName, 1);
        window.WaitUntilStill();
        window.Screenshot("players-tall");

        window.Resize(1600, 900);
        // The resize changes the layout, so the window has to settle again or the screenshot could
        // catch it halfway.
        window.WaitUntilStill();
        window.Screenshot("players-wide");

        // Fails only if a single log line holds both words, in lower case; a line with just one of
        // them passes.
        Assert.DoesNotContain(window.Log(), l => l.Contains("statistics", StringComparison.Ordinal) && l.Contains("cannot", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void TheHistoryShowsTheRecordsAndTheMatchSetupTheHeadToHead()
    {
        var league = TestLeague.Build();
        // Added before Statistics is called, because the book is stamped with the league's
        // progress as it stands at that moment. The standings are a new list over the same team
        // objects.
        league.leagueHistory.Add(new LeagueHistory { winner = league.Teams[1].Name, playerTeam = league.SelectedTeam!, playerposition = 2, teamsCount = 4, cash = 5200, standings = [.. league.Teams] });
        var book = Statistics(league);
        // Filed under key 1, as the player figures in Statistics are. The first two clubs meet
        // twice, once at each one's home, and the middle game brings in a third club.
        book.Results[1] = [new(league.Teams[0].Name, league.Teams[1].Name, "6:1"), new(league.Teams[2].Name, league.Teams[0].Name, "2:3o"), new(league.Teams[1].Name, league.Teams[0].Name, "4:2")];
        using var window = GameWindow.Start(
            nameof(TheHistoryShowsTheRecordsAndTheMatchSetupTheHeadToHead),
            home =>
            {
                TestLeague.Write(league, home);
                File.WriteAllBytes(Path.Combine(home, "Leagues", league.Name + CareerStore.Extension), CareerFileFormat.Bytes(book));
                File.WriteAllText(Path.Combine(home, "settings.txt"), "i launch=1\ni tutorial=1\ns _language=en\n");
            },
            new Dictionary<string, string> { ["BALLHOCKEY_TEST_SCREEN"] = ScreenNames.SeasonHistory, ["BALLHOCKEY_TEST_LEAGUE"] = league.Name });
        MenuActions.WaitForScreen(window, ScreenNames.SeasonHistory, 1);
        window.WaitUntilStill();
        window.Screenshot("history-records");
        window.Resize(1600, 900);
        window.WaitUntilStill();
        window.Screenshot("history-records-wide");
    }

    [SkippableFact]
    public void TheMatchSetupShowsTheHeadToHeadOfTheFixture()
    {
        var league = TestLeague.Build();
        // First throws if the selected club has no match in the opening week, so the test league's
        // calendar must give it one there.
        var fixture = league.calendar!.weeks[0].matches.First(m => m.HomeTeam == league.SelectedTeam || m.AwayTeam == league.SelectedTeam);
        var opponent = fixture.HomeTeam == league.SelectedTeam ? fixture.AwayTeam : fixture.HomeTeam;

        // Last season's results are kept; this season's are the calendar's.
        league.leagueHistory.Add(new LeagueHistory { winner = opponent, playerTeam = league.SelectedTeam!, playerposition = 2, teamsCount = 4, cash = 5200 });
        var book = Statistics(league);
        // Two meetings of the fixture's clubs, one at each home, then a game of the opponent
        // against some third club, which is not part of their head-to-head. The league therefore
        // needs at least three clubs.
        book.Results[1] = [new(league.SelectedTeam!, opponent, "6:1"), new(opponent, league.SelectedTeam!, "2:3o"), new(opponent, league.Teams.First(t => t.Name != opponent && t.Name != league.SelectedTeam).Name, "4:2")];
        using var window = GameWindow.Start(
            nameof(TheMatchSetupShowsTheHeadToHeadOfTheFixture),
            home =>
            {
                TestLeague.Write(league, home);
                File.WriteAllBytes(Path.Combine(home, "Leagues", league.Name + CareerStore.Extension), CareerFileFormat.Bytes(book));
                File.WriteAllText(Path.Combine(home, "settings.txt"), "i launch=1\ni tutorial=1\ns _language=en\n");
            },
            new Dictionary<string, string> { ["BALLHOCKEY_TEST_SCREEN"] = ScreenNames.MatchSetup, ["BALLHOCKEY_TEST_LEAGUE"] = league.Name });
        MenuActions.WaitForScreen(window, ScreenNames.MatchSetup, 1);
        window.WaitUntilStill();
        window.Screenshot("setup-head-to-head");
    }

    // Every club's players with a few goals, penalties and face-offs, the goalies with saves.
    private static CareerBook Statistics(League league)
    {
        // The progress comes from the league passed in, so finish changing the league before
        // calling this. The count of 6 is fixed and not worked out from the calendar.
        var book = new CareerBook { At = CareerStore.ProgressOf(league), MatchesCounted = 6 };
        var season = new Dictionary<PlayerKey, PlayerFigures>();
        foreach (var (team, t) in league.Teams.Select((team, t) => (team, t)))
        {
            // The index p runs on from the first line into the second, so it does not restart at 0
            // there.
            foreach (var (player, p) in team.FirstLine.Concat(team.SecondLine).Select((player, p) => (player, p)))
            {
                // The figures follow from the positions alone, so each run gives the same tables.
                // For p = 2 in club t = 1 they are 3, 2, 4 and 0; only the player at p = 3 gets
                // the 12.
                season[new PlayerKey(team.Name, player)] = new((p + t) % 5, p % 3, 2 * (p % 3), p == 3 ? 12 : 0, 0, 0);
            }

            // The two goalie figures add up to 50 in each club: 40 and 10 for the first, 41 and 9
            // for the second.
            season[new PlayerKey(team.Name, team.Goalie)] = new(0, 0, 0, 0, 40 + t, 10 - t);
        }

        book.Players[1] = season;
        return book;
    }
}
