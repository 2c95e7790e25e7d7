using System.Diagnostics;
using System.Numerics;
using Ballhockey.App;
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Persistence;
using Ballhockey.Session;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Planner;
using Ballhockey.Training.Shots;

namespace Ballhockey.EndToEnd.Training;

/// <summary>
/// The weekly planner in the real window: the week's three trainings played in order through the
/// mini-games, each result back on the planner and in the league file.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TeamTrainingWindowTests : IDisposable
{
    private static readonly string[] Week = ["Buly", "Shooting", "Buly"];
    private static readonly int[] Stakes = [2, 1, 2];
    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void AWeeksTrainingsArePlayedInOrderAndThePlannerAndTheLeagueFileHoldEachResult()
    {
        var league = TestLeague.Build();
        var week = league.calendar!.weeks[0];
        week.trainings = [.. Week];
        week.trainingsBet = [.. Stakes];
        using var game = MiniGameDriver.Start("planner", nameof(AWeeksTrainingsArePlayedInOrderAndThePlannerAndTheLeagueFileHoldEachResult), home => TestLeague.Write(league, home), new Dictionary<string, string> { ["BALLHOCKEY_TEST_SCREEN"] = ScreenNames.PlayMenu, ["BALLHOCKEY_TEST_LEAGUE"] = TestLeague.Name });
        MenuActions.WaitForScreen(game.Window, ScreenNames.PlayMenu, 1);

        // From the league home's training tile, as a player gets there.
        game.Window.Click(Twin(game, ScreenNames.PlayMenu).Bounds("TrainingTile"));
        MenuActions.WaitForScreen(game.Window, ScreenNames.TeamTraining, 1);
        var cards = PlannerCards(game);
        var start = game.Screenshot("start");

        // Played to win until one is won, then to lose (a loss is sure, a win is not): a win and a loss in all.
        var outcomes = new List<bool>();
        for (var n = 1; n <= 3; n++)
        {
            var skip = game.LogCount;
            game.StartFrom(cards[n - 1], ScreenNames.ForSituation(Week[n - 1]));
            Play(game, Week[n - 1], toWin: !outcomes.Contains(true), skip);
            outcomes.Add(game.WaitForResult(skip).Won);
            MenuActions.WaitForScreen(game.Window, ScreenNames.TeamTraining, n + 1);
            game.Screenshot("after-" + n);
        }

        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
        var done = game.Screenshot("done");
        Assert.True(Picture.Difference(start, done) > 0.01, "The planner looks as it did before the trainings");

        var saved = ReadLeague(game.Window.Home);
        var team = saved.Teams.First(t => t.Name == saved.SelectedTeam);
        var results = outcomes.Select((won, i) => (string?)((won ? "+" : "-") + Stakes[i])).ToList();
        Assert.Equal(3, saved.calendar!.weeks[0].trainingsDone);
        Assert.Equal(results, saved.calendar.weeks[0].trainingResults);
        Assert.Equal(100 + outcomes.Select((won, i) => won ? Stakes[i] : -Stakes[i]).Sum(), team.Strenght);
        Assert.Contains("training 3 " + (outcomes[2] ? "won" : "lost") + ", strength " + team.Strenght, game.Window.Log());

        // Every training is played: a card now only shows the dialog.
        game.Window.Click(cards[0]);
        game.Screenshot("dialog");
        Assert.Equal("screen " + ScreenNames.TeamTraining, game.Window.Log().Last(l => l.StartsWith("screen ", StringComparison.Ordinal)));
        game.Window.Resize(1366, 768);
        game.Screenshot("wide");
    }

    private static void Play(MiniGameDriver game, string training, bool toWin, int skip)
    {
        if (training == "Buly")
        {
            if (!toWin)
            {
                return; // a ball left to land loses the face-off
            }

            var drop = FaceoffDrop.Parse(game.WaitForLine(skip, FaceoffDrop.Matches, TimeSpan.FromSeconds(15)));
            var since = Stopwatch.StartNew();
            var at = drop.At((float)since.Elapsed.TotalSeconds + FaceoffDrop.PressLead);
            game.Input([.. game.MoveTo(at), "sleep", "0.02", "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);
            return;
        }

        var shooting = (Shooting)game.Twin;
        var aim = toWin ? shooting.leftTop.Center : new Vector2(MathF.Min(shooting.rightTop.BottomRight.X + 0.4f, 2.55f), shooting.GoalTop + 0.4f);
        game.Input([.. game.MoveTo(shooting.BallSpot), "sleep", "0.15", "mousedown", "1", "sleep", "0.15", .. game.MoveTo(Vector2.Lerp(shooting.BallSpot, aim, 0.5f)), "sleep", "0.1", .. game.MoveTo(aim), "sleep", "0.25", "mouseup", "1"]);
    }

    // The planner built on the twin from the same league file: where its three cards are.
    private static Ballhockey.Platform.Drawing.Rect[] PlannerCards(MiniGameDriver game)
    {
        var twin = Twin(game, ScreenNames.TeamTraining);
        return [.. Enumerable.Range(1, 3).Select(n => twin.Bounds("Training" + n + "Button"))];
    }

    // A screen of the window's league on the twin: the store looks in the game's home.
    private static ScreenLayout Twin(MiniGameDriver game, string screen)
    {
        SaveSystem.UseDataFolder(game.Window.Home);
        Utils.SelectedLeague = TestLeague.Name;
        game.Layout.Host.Open(screen);
        game.Layout.Host.Frames(1);
        return game.Layout;
    }

    private static Ballhockey.Model.League ReadLeague(string home)
    {
        SaveSystem.UseDataFolder(home);
        return SaveSystem.Load(SaveSystem.FullPathOf(TestLeague.Name))!;
    }
}
