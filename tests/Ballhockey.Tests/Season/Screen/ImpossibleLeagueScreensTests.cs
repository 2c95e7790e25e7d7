using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Tests.Editor;

namespace Ballhockey.Tests.Season.Screen;

/// <summary>
/// League files the reader takes that hold values no game could write: every screen opened on one says the
/// league is damaged, as an unreadable file does, leads back, and leaves the file as it was.
/// </summary>
[Collection("Static state")]
public sealed class ImpossibleLeagueScreensTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    public static TheoryData<string, string> Cases => new()
    {
        { "managed team not in the team list", ScreenNames.TeamTraining },
        { "a week of two trainings", ScreenNames.TeamTraining },
        { "a leader's fixture without a result", ScreenNames.OverStandings },
        { "a leader's fixture without a result", ScreenNames.SeasonOver },
        { "a sponsor without details", ScreenNames.Finance },
        { "a training no mini-game plays", ScreenNames.TeamTraining },
        { "a fixture without its home team", ScreenNames.LeagueHome },
        { "a champion without a name", ScreenNames.SeasonOver },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheScreenSaysTheLeagueIsDamagedLeadsBackAndKeepsTheFile(string damage, string screen)
    {
        var path = Store(Damaged(damage));
        var bytes = File.ReadAllBytes(path);

        game.Open(screen);
        game.Host.Frames(1);

        Assert.Equal(screen, game.ScreenName);
        Assert.Equal(OpenLeague.DamagedText(Utils.SelectedLeague), game.Host.Find<Label>("DialogBody")!.Text);
        game.Tap("DialogButton");
        game.Host.Frames(1);
        Assert.Equal(ScreenNames.Leagues, game.ScreenName);

        // The league home says so too and offers nothing to play that would write over the file.
        game.Open(ScreenNames.LeagueHome);
        game.Host.Frames(1);
        Assert.Equal(OpenLeague.DamagedText(Utils.SelectedLeague), game.Host.Find<Label>("DialogBody")!.Text);
        Assert.False(game.Host.Find<Button>("PlayButton")!.Interactable);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("a sponsor without details")]
    [InlineData("managed team not in the team list")]
    public void TheTeamListOfADamagedLeagueSaysSoAndItsConfirmWritesNothing(string damage)
    {
        var path = Store(Damaged(damage));
        var bytes = File.ReadAllBytes(path);

        game.Open(ScreenNames.EditTeams);
        game.Host.Frames(1);
        Assert.Equal(OpenLeague.DamagedText(Utils.SelectedLeague), game.Host.Find<Label>("DialogBody")!.Text);

        // The confirm under the dialog, pressed all the same.
        var view = new RecordingEditTeamsView();
        var editTeams = new EditTeams(view);
        editTeams.Open();
        editTeams.Confirm();

        Assert.Equal([Utils.SelectedLeague!, Utils.SelectedLeague!], view.Damaged);
        Assert.Empty(view.Opened);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    // Writes the league with the game's writer and opens it in the session; the path of its file.
    private static string Store(League league)
    {
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        return SaveSystem.FullPathOf(league.Name);
    }

    // Each damage on a league the game could have written: an in-season one, or a finished season.
    private static readonly Dictionary<string, Func<League>> Damages = new()
    {
        ["managed team not in the team list"] = () => InSeason(l => l.SelectedTeam = "Nobody"),
        ["a week of two trainings"] = () => InSeason(l => l.calendar!.weeks[0].trainings.RemoveAt(2)),
        ["a sponsor without details"] = () => InSeason(l => l.finance.sponsors[1].details = null!),
        ["a training no mini-game plays"] = () => InSeason(l => l.calendar!.weeks[0].trainings[0] = "Golf"),
        ["a fixture without its home team"] = () => InSeason(l => l.calendar!.weeks[0].matches.ForEach(m => m.HomeTeam = null!)),
        ["a champion without a name"] = () => Finished(l =>
        {
            l.Teams[2].Points = l.Teams.Max(t => t.Points) + 1;
            l.Teams[2].Name = null!;
        }),
        ["a leader's fixture without a result"] = () => Finished(l =>
        {
            // Two leaders level on points: the final table counts their points again from the results.
            l.Teams[0].Points = l.Teams[1].Points = l.Teams.Max(t => t.Points) + 1;
            l.calendar!.weeks.SelectMany(w => w.matches).First(m => m.HomeTeam == l.Teams[0].Name).Result = null!;
        }),
    };

    private static League Damaged(string damage) => Damages[damage]();

    private static League InSeason(Action<League> damage)
    {
        var league = SeasonLeagues.Build(teams: 5);
        damage(league);
        return league;
    }

    private static League Finished(Action<League> damage)
    {
        var league = SeasonTables.Finished(teams: 6, seed: 3);
        damage(league);
        return league;
    }
}
