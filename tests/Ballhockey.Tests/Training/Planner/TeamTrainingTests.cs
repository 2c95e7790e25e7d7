/*
 * Tests the planner for a week's three team trainings by running it in a test game against a real
 * league file. SaveLeague writes the league and returns the managed team's strength as a baseline,
 * OpenPlanner selects that league and opens the screen, and StoredWeek loads the file again to
 * show what was kept. A tapped training opens its mini-game; Report stands in for playing it by
 * calling Utils.resultCallback, after which the planner is expected back on screen.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;
using Ballhockey.Training.Planner;

namespace Ballhockey.Tests.Training.Planner;

/// <summary>
/// Tests of one xUnit collection run one after another. These need that because Utils.training,
/// Utils.SelectedLeague and Utils.resultCallback are static, and a parallel test could change them
/// midway.
/// </summary>
[Collection("Static state")]
public sealed class TeamTrainingTests : IDisposable
{
    private const string LeagueName = "Training Cup";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a game is started per case
    /// and Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWeekWithOneTrainingDoneShowsItsResultAndTheStakesOfTheOthers()
    {
        // The "+1" is recorded history: SaveLeague does not add it to the strength, so the label
        // must show the stored strength unchanged. The stakes are 1, 1 and 2, which gives "Buly
        // (1)" and "Passing (2)".
        var strength = SaveLeague(done: 1, results: ["+1", null, null]);

        OpenPlanner();

        Assert.Equal("Team strength: " + strength, Label("StrengthLabel"));
        Assert.Equal("Shooting training done (+1)", Label("Training1ButtonLabel"));
        Assert.Equal("Buly (1)", Label("Training2ButtonLabel"));
        Assert.Equal("Passing (2)", Label("Training3ButtonLabel"));
        Assert.Equal("+1", Label("Training1ButtonStake"));
        Assert.Equal("+1 this week", Label("WeekChangeLabel"));
        Assert.True(game.Host.Find("Training2Button")!.Bounds.Height > game.Host.Find("Training3Button")!.Bounds.Height, "The next training's card stands out.");
    }

    /// <summary>
    /// The three cases are a training already done (1 of 1 done), one that skips ahead (third
    /// tapped while the second is next) and a week with nothing left to play.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    public void ATrainingOutOfTurnOnlyShowsTheDialogUntilOkHidesIt(int done, int chosen)
    {
        SaveLeague(done, ["+2", done > 1 ? "-1" : null, done > 2 ? "+2" : null]);
        // The raw bytes are kept so that the last assertion catches a write of any kind, even one
        // that leaves strength and results alike.
        var before = File.ReadAllBytes(SaveSystem.FullPathOf(LeagueName));
        OpenPlanner();

        game.Tap("Training" + chosen + "Button");
        game.Host.Frames(2);

        Assert.Equal(ScreenNames.TeamTraining, game.ScreenName);
        Assert.True(game.Host.Find("MessageDialog")!.IsShown);
        game.Tap("DialogButton");
        // Once OK is tapped the lookup finds no dialog at all, so the check is for null and not
        // for IsShown being false.
        Assert.Null(game.Host.Find("MessageDialog"));
        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf(LeagueName)));
    }

    [Theory]
    [InlineData("Shooting", true, "Shooting16", "+2", 2)]
    [InlineData("Buly", false, "BulyPlay16", "-2", -2)]
    [InlineData("Passing", true, "Passing16", "+2", 2)]
    public void APlayedTrainingIsSavedAtOnceAndThePlannerShowsIt(string first, bool won, string screen, string result, int change)
    {
        // With a stake of 2 a win moves the strength by +2 and a loss by -2, so an outcome counted
        // with the default stake of 1 would be noticed.
        var strength = SaveLeague(done: 0, results: [null, null, null], first: first, firstStake: 2);
        // The practice flag starts out true so that the later check proves the planner switches it
        // off when it starts a training that counts.
        Utils.training = true;
        OpenPlanner();

        game.Tap("Training1Button");
        game.Host.Frames(1);
        Assert.Equal(screen, game.ScreenName);
        Assert.False(Utils.training);
        Report(won);
        game.Host.Frames(2);

        Assert.Equal(ScreenNames.TeamTraining, game.ScreenName);
        Assert.Equal("Team strength: " + (strength + change), Label("StrengthLabel"));
        Assert.Equal(first + " training done (" + result + ")", Label("Training1ButtonLabel"));
        var saved = StoredWeek(out var team);
        Assert.Equal(strength + change, team.Strenght);
        Assert.Equal(1, saved.trainingsDone);
        Assert.Equal(result, saved.trainingResults[0]);
    }

    [Fact]
    public void ATrainingIsSettledOnceHoweverOftenItsEndIsReported()
    {
        var strength = SaveLeague(done: 0, results: [null, null, null], firstStake: 2);
        OpenPlanner();
        // The planner has to be fetched before the tap, because the mini-game then replaces the
        // screen it belongs to.
        var planner = ((TeamTrainingScreen)game.Host.Screen!).Planner!;

        game.Tap("Training1Button");
        game.Host.Frames(1);
        Report(won: true);
        // The second report contradicts the first: if it were settled too, the strength would not
        // end at +2 and a second training would count as done.
        Report(won: false);
        game.Host.Frames(2);

        // The planner that served the closed screen is no longer waiting for anything either.
        planner.Result_Fail();
        game.Host.Frames(2);

        var saved = StoredWeek(out var team);
        Assert.Equal(strength + 2, team.Strenght);
        Assert.Equal(1, saved.trainingsDone);
        Assert.Equal(["+2", null, null], saved.trainingResults);
        Assert.Equal("Team strength: " + (strength + 2), Label("StrengthLabel"));
    }

    [Fact]
    public void ASeasonWithNoWeekLeftShowsTheStrengthAndNoTrainings()
    {
        var strength = SaveLeague(done: 0, results: [null, null, null], weekToPlay: int.MaxValue);

        OpenPlanner();

        Assert.Equal("Team strength: " + strength, Label("StrengthLabel"));
        Assert.False(game.Host.Find("Training1Button")!.IsShown);
    }

    [Fact]
    public void ADamagedLeagueFileIsToldAndKept()
    {
        SaveSystem.Init();
        var path = SaveSystem.FullPathOf(LeagueName);
        File.WriteAllBytes(path, [0, 1, 2, 3, 4, 5, 6, 7]);

        OpenPlanner();

        Assert.Equal(ScreenNames.TeamTraining, game.ScreenName);
        Assert.True(game.Host.Find("NoLeagueLabel")!.IsShown);
        // The eight bytes must survive untouched, so opening the planner may not replace an
        // unreadable league with a new one.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], File.ReadAllBytes(path));
    }

    /// <summary>
    /// Needs a training to have been started first, since a null resultCallback would throw here.
    /// </summary>
    private static void Report(bool won)
    {
        if (won)
        {
            Utils.resultCallback!.Result_Success();
        }
        else
        {
            Utils.resultCallback!.Result_Fail();
        }
    }

    private void OpenPlanner()
    {
        Utils.SelectedLeague = LeagueName;
        game.Open(ScreenNames.TeamTraining);
        game.Host.Frames(1);
    }

    private string Label(string name) => game.Host.Find<Label>(name)!.Text;

    // Week 2 of a four-team league, with its trainings set as the test needs; returns the managed team's strength.
    private static int SaveLeague(int done, string?[] results, string first = "Shooting", int firstStake = 1, int weekToPlay = 2)
    {
        var league = LeagueFixtures.Played(teams: 4, seasons: 1);
        league.Name = LeagueName;
        var week = league.calendar!.weeks[1];
        week.trainings = [first, "Buly", "Passing"];
        week.trainingsBet = [firstStake, 1, 2];
        week.trainingsDone = done;
        week.trainingResults = [.. results];
        // int.MaxValue asks for a finished season. Weeks are counted from 1, so one more than the
        // number of weeks points past the last one.
        league.WeekToPlay = weekToPlay == int.MaxValue ? league.calendar.weeks.Count + 1 : weekToPlay;
        SaveSystem.Save(league, SaveSystem.PathOf(LeagueName));
        return league.Teams.First(t => t.Name == league.SelectedTeam).Strenght;
    }

    /// <summary>
    /// Reads week 2 whatever WeekToPlay says, and from disk, so a change held in memory alone would
    /// not show up.
    /// </summary>
    private static Week StoredWeek(out Team team)
    {
        var league = SaveSystem.Load(SaveSystem.FullPathOf(LeagueName))!;
        team = league.Teams.First(t => t.Name == league.SelectedTeam);
        return league.calendar!.weeks[1];
    }
}
