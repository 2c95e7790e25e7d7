using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Session;

/// <summary>
/// The open league's one owner: every league screen gives the same answer to a file it cannot use (the dialog
/// names the league, says the file is kept and leads to the league list), and choosing a league sets the session.
/// </summary>
[Collection("Static state")]
public sealed class OpenLeagueTests : IDisposable
{
    private const string Broken = "Broken";

    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    // What must be true before a screen reaches the league file: the match end needs a decided match.
    private static readonly Dictionary<string, Action> Before = new()
    {
        [ScreenNames.PeriodOver] = () =>
        {
            PlayMatch.homeTeam = new Team { Name = "Home" };
            PlayMatch.awayTeam = new Team { Name = "Away" };
            PlayMatch.events = [];
            PlayMatch.period = 3;
            (PlayMatch.scoreHome, PlayMatch.scoreAway) = (2, 1);
        },
        [ScreenNames.NewSeason] = () =>
        {
            Utils.teams = [new Team { Name = "A" }, new Team { Name = "B" }, new Team { Name = "C" }];
            Utils.storedTeams = true;
        },
    };

    // What the player does on a screen that reads the league only then: the next season carries the old one over.
    private static readonly Dictionary<string, string> Press = new()
    {
        [ScreenNames.NewSeason] = "ConfirmButton",
    };

    [Theory]
    [InlineData(ScreenNames.PlayMenu)]
    [InlineData(ScreenNames.MatchSetup)]
    [InlineData(ScreenNames.Calendar)]
    [InlineData(ScreenNames.Standings)]
    [InlineData(ScreenNames.OverStandings)]
    [InlineData(ScreenNames.SeasonOver)]
    [InlineData(ScreenNames.SeasonHistory)]
    [InlineData(ScreenNames.Finance)]
    [InlineData(ScreenNames.TeamTraining)]
    [InlineData(ScreenNames.EditTeams)]
    [InlineData(ScreenNames.SelectTeam)]
    [InlineData(ScreenNames.NewSeason)]
    [InlineData(ScreenNames.PeriodOver)]
    public void EveryLeagueScreenNamesTheDamagedLeagueKeepsItsFileAndLeadsToTheLeagueList(string screen)
    {
        SaveSystem.Init();
        File.WriteAllBytes(SaveSystem.FullPathOf(Broken), [0, 1, 2, 3]);
        Utils.SelectLeague(Broken);
        Before.GetValueOrDefault(screen)?.Invoke();

        game.Open(screen);
        game.Host.Frames(1);
        if (Press.TryGetValue(screen, out var button))
        {
            game.Tap(button);
            game.Host.Frames(1);
        }

        Assert.Equal(screen, game.ScreenName);
        Assert.Equal(Broken + "\n" + GameMultiLang.GetTraduction("DAMAGED_LEAGUE"), game.Host.Find<Label>("DialogBody")!.Text);
        game.Tap("DialogButton");
        game.Host.Frames(1);

        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
        Assert.Equal([0, 1, 2, 3], File.ReadAllBytes(SaveSystem.FullPathOf(Broken)));
    }

    [Theory]
    [InlineData(ScreenNames.Finance, "BuyButton")]
    [InlineData(ScreenNames.LeagueHome, "PlayButton")]
    public void AFileDamagedWhileTheScreenIsOpenIsSaidThereWhenTheLeagueIsReadAgainAndNotWrittenOver(string screen, string button)
    {
        // Five clubs leave the managed one a week off, which the league home's play button simulates.
        var league = SeasonLeagues.Build(teams: 5);
        league.WeekToPlay = SeasonLeagues.WeeksOff(league)[0];
        SeasonLeagues.Store(league);
        game.Open(screen);
        game.Host.Frames(1);
        var path = SaveSystem.FullPathOf(league.Name);
        File.WriteAllBytes(path, [0, 1, 2, 3]);

        game.Tap(button);
        game.Host.Frames(1);

        Assert.Equal(screen, game.ScreenName);
        Assert.Equal(OpenLeague.DamagedText(league.Name), game.Host.Find<Label>("DialogBody")!.Text);
        Assert.Equal([0, 1, 2, 3], File.ReadAllBytes(path));
    }

    [Fact]
    public void OpeningALeagueTakesItsManagedTeamsMoneyScaleAndDropsTeamsCarriedForAnother()
    {
        var league = SeasonLeagues.Build(teams: 4);
        league.Teams.Single(t => t.Name == SeasonLeagues.Managed).multiplier = 2.5f;
        SeasonLeagues.Store(league);
        Utils.SelectLeague("Other");
        Utils.teams = [new Team { Name = "Carried" }];
        Utils.storedTeams = true;

        OpenLeague.Open(league.Name);

        Assert.Equal((league.Name, 2.5f, null, false), (Utils.SelectedLeague, Utils.multiplier, Utils.teams, Utils.storedTeams));
    }

    [Fact]
    public void ALeagueThatCannotBeReadIsNotOpenedAndTheSessionStaysAsItWas()
    {
        SeasonLeagues.Store(SeasonLeagues.Build(teams: 4));
        Utils.multiplier = 1.5f;
        File.WriteAllBytes(SaveSystem.FullPathOf(Broken), [0, 1, 2, 3]);

        Assert.Throws<LeagueFileException>(() => OpenLeague.Open(Broken));
        Assert.Throws<LeagueFileException>(() => OpenLeague.Open("Nobody"));

        Assert.Equal(("Spring Cup", 1.5f), (Utils.SelectedLeague, Utils.multiplier));
    }
}
