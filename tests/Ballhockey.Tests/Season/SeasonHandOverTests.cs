/*
 * Takes leagues through their season's end by taps and keys, then reads the saved files to see
 * that teams and history entries stayed with their own league. Store writes a finished league,
 * OpenFromList or game.Open brings up its home, and ToSeasonEnd walks from there over the final
 * table to the season's end. From that screen a test goes back with Escape, edits teams or starts
 * the next season. What a season's end leaves in the session outlives the screen, so the order in
 * which the leagues are visited is part of each test.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.Editor;

namespace Ballhockey.Tests.Season;

/// <summary>
/// What a season's end hands on (its teams for the next season, its entry in the history) played by
/// mouse on the headless host, with a second league beside the first.
/// </summary>
[Collection("Static state")]
public sealed class SeasonHandOverTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Visits Alpha's season end first and then edits Beta, once as a running league and once as
    /// one still waiting for its team. The two share no club name, so a team carried over would
    /// show in the list or the file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTeamsOneLeaguesSeasonEndHandsOnNeverFillAnotherLeague(bool betaWaitsForItsTeam)
    {
        Store(SeasonTables.Finished(teams: 4, seed: 3, name: "Alpha", club: "Alpha "));
        EditorBed.SaveRunning("Beta", "Wolves", "Bears", "Wolves", "Hawks");
        if (betaWaitsForItsTeam)
        {
            // A next season confirmed but its team not chosen yet.
            var waiting = EditorBed.Load("Beta");
            // A missing selected team next to a history entry makes opening Beta lead to the
            // choice of a team, which is why Wolves is tapped later.
            waiting.SelectedTeam = null;
            waiting.leagueHistory.Add(new LeagueHistory { winner = "Hawks", playerTeam = "Wolves", playerposition = 2, teamsCount = 3, cash = 900 });
            SaveSystem.Save(waiting, SaveSystem.PathOf("Beta"));
        }

        Utils.SelectedLeague = "Alpha";
        game.Open(ScreenNames.PlayMenu);
        // This has to happen before Beta is opened, so that what Alpha's end leaves in the session
        // is there when Beta's editor loads.
        ToSeasonEnd();

        OpenFromList("Beta");
        if (betaWaitsForItsTeam)
        {
            Tap(TeamRowOf("Wolves"));
        }

        Assert.Equal(ScreenNames.LeagueHome, game.ScreenName);
        // Taken after the team is chosen and before the editor opens, so the comparison covers
        // only the confirmed edit, in which nothing was changed.
        var before = Clubs(EditorBed.Load("Beta"));
        Tap("EditTeamsTile");
        Assert.Equal(EditorBed.Load("Beta").Teams.Select(t => t.Name), ShownTeams());
        Tap("ConfirmButton");

        Assert.Equal(ScreenNames.LeagueHome, game.ScreenName);
        Assert.Equal(before, Clubs(EditorBed.Load("Beta")));
        Assert.Equal("Wolves", EditorBed.Load("Beta").SelectedTeam);
    }

    /// <summary>
    /// Reaches the same season's end twice with a different detour in between. Each detour ends on
    /// the league home, where ToSeasonEnd can start again.
    /// </summary>
    [Theory]
    [InlineData("reopened")]
    [InlineData("teams edited")]
    [InlineData("kit changed")]
    public void ASeasonEndReachedAgainAfterTheHomeKeepsOneEntryAndTheNextSeasonIsNumberedAfterIt(string between)
    {
        Store(SeasonTables.Finished(teams: 4, seed: 3, name: "Alpha", club: "Alpha "));
        Utils.SelectedLeague = "Alpha";
        game.Open(ScreenNames.PlayMenu);
        ToSeasonEnd();
        game.Host.Key(Key.Escape);
        game.Host.Frames(1);

        // The case "reopened" matches no label and goes straight back to the season's end.
        switch (between)
        {
            case "teams edited":
                Tap("EditTeamsTile");
                Tap("ConfirmButton");
                break;
            case "kit changed":
                Tap("EditTeamsTile");
                Tap("TeamRow1");
                game.Tap("ChangeKitButton");
                // Clicks one pixel in from the slider's left edge at half its height, which sets
                // red near that end.
                game.Host.ClickAt(game.Host.Find("R_slider")!.Bounds.Position + new System.Numerics.Vector2(1, game.Host.Find("R_slider")!.Size.Y / 2f));
                game.Tap("DressConfirm");
                // Two confirmations are needed here, one for the single team and one for the team
                // list. The case above never leaves the list and needs one.
                Tap("ConfirmButton");
                Tap("ConfirmButton");
                break;
        }

        ToSeasonEnd();
        Assert.Single(EditorBed.Load("Alpha").leagueHistory);

        Tap("HistoryButton");
        // With one entry the history opens on season 1 and the running season follows as season 2.
        // A second entry for the same season would shift both numbers.
        Assert.Equal("Season 1", game.Host.Find<Label>("headerTxt")!.Text);
        game.Tap("NextButton");
        Assert.Equal("Season 2", game.Host.Find<Label>("headerTxt")!.Text);
        Assert.True(game.Host.Find("actualSeasonObj")!.IsShown);
    }

    /// <summary>
    /// Alternates the leagues, Alpha then Beta in season 1 and again in season 2, so each is opened
    /// while the session still holds traces of the other. Each visit reaches the season's end twice
    /// with an edit between.
    /// </summary>
    [Fact]
    public void TwoLeaguesPlayedThroughTwoSeasonEndsAndEditsKeepTheirOwnTeamsAndOneEntryPerSeason()
    {
        Store(SeasonTables.Finished(teams: 4, seed: 3, name: "Alpha", club: "Alpha "));
        Store(SeasonTables.Finished(teams: 5, seed: 4, name: "Beta", club: "Beta "));
        // The names are read before anything is opened and sorted ordinally, so the later
        // comparison is about which teams belong to a league and not about their order.
        var clubs = new Dictionary<string, string[]>
        {
            ["Alpha"] = [.. EditorBed.Load("Alpha").Teams.Select(t => t.Name).Order(StringComparer.Ordinal)],
            ["Beta"] = [.. EditorBed.Load("Beta").Teams.Select(t => t.Name).Order(StringComparer.Ordinal)],
        };

        game.Open(ScreenNames.Leagues);
        for (var season = 1; season <= 2; season++)
        {
            foreach (var name in (string[])["Alpha", "Beta"])
            {
                OpenFromList(name);
                ToSeasonEnd();
                game.Host.Key(Key.Escape);
                game.Host.Frames(1);
                Tap("EditTeamsTile");
                Tap("ConfirmButton");
                ToSeasonEnd();
                if (season == 1)
                {
                    // Read before the next season is started, because the player is then asked to
                    // choose a team again and the test picks the same one.
                    var managed = EditorBed.Load(name).SelectedTeam!;
                    Tap("NextSeasonButton");
                    Tap("ConfirmButton");
                    Tap(TeamRowOf(managed));
                    PlayOutTheSeason(name);
                }
                else
                {
                    // Leaves the season's end for the league home. Both branches thus finish on
                    // the home, and the Escape after them leads to the list of leagues.
                    game.Host.Key(Key.Escape);
                    game.Host.Frames(1);
                }

                game.Host.Key(Key.Escape);
                game.Host.Frames(1);
                Assert.Equal(ScreenNames.Leagues, game.ScreenName);
            }
        }

        foreach (var (name, teams) in clubs)
        {
            var league = EditorBed.Load(name);
            Assert.Equal(teams, league.Teams.Select(t => t.Name).Order(StringComparer.Ordinal));
            Assert.Contains(league.SelectedTeam, teams);
            // Each league reached a season's end four times, twice in each of two seasons, and
            // must hold two entries.
            Assert.Equal(2, league.leagueHistory.Count);
            Assert.All(league.leagueHistory, entry => Assert.Equal(teams, entry.standings.Select(t => t.Name).Order(StringComparer.Ordinal)));
        }
    }

    // Everything a team editor could carry from one league into another: names, rosters, kits, figures.
    private static List<string> Clubs(League league) => league.Teams.ConvertAll(t => string.Join(
        '|',
        [t.Name, t.Goalie, .. t.FirstLine, .. t.SecondLine, .. t.ThirdLine, .. ((float[])[t.color.r, t.color.g, t.color.b, t.Strenght, t.Points]).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))]));

    private static void Store(League league) => SaveSystem.Save(league, SaveSystem.PathOf(league.Name));

    // Every week of the open league played as the home screen plays a week off.
    private static void PlayOutTheSeason(string name)
    {
        // Works on the file and not on the league the open screen holds. The result is seen once
        // OpenFromList loads the league again.
        var league = EditorBed.Load(name);
        while (league.WeekToPlay <= league.calendar!.weeks.Count)
        {
            WeekSimulation.PlayFreeWeek(league);
        }

        Store(league);
    }

    // From the league home of a finished season: the final table, then the season's end.
    private void ToSeasonEnd()
    {
        Tap("PlayButton");
        Assert.Equal(ScreenNames.OverStandings, game.ScreenName);
        Tap("ContinueButton");
        Assert.Equal(ScreenNames.SeasonOver, game.ScreenName);
    }

    private void OpenFromList(string league)
    {
        // Looks through the first ten rows for a label beginning with the name, as the label may
        // hold more text. The names in use must not begin with one another, and a name that is not
        // listed makes First throw.
        game.Open(ScreenNames.Leagues);
        var row = Enumerable.Range(0, 10).Select(i => "LeagueRow" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .First(r => game.Host.Find(r)!.Find<Label>("LeagueName")!.Text.StartsWith(league, StringComparison.Ordinal));
        Tap(row);
    }

    /// <summary>
    /// Rows are numbered from zero in the order shown, so the team list must be on screen. A team
    /// missing from it gives index -1 and a row name that matches nothing.
    /// </summary>
    private string TeamRowOf(string team) =>
        "TeamRow" + ShownTeams().ToList().IndexOf(team).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerable<string> ShownTeams() => game.Host.Find<RowList>("TeamList")!.Rows.Select(r => r.Find<Label>("TeamName")!.Text);

    /// <summary>
    /// Runs one more frame after the tap, so that a change of screen has happened before the next
    /// node is looked up.
    /// </summary>
    private void Tap(string node)
    {
        game.Tap(node);
        game.Host.Frames(1);
    }
}
