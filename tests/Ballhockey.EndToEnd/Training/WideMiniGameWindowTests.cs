/*
 * Plays the face-off by mouse in a 1920 by 1080 window, with a layout of the same size in the
 * test's own process telling where things are. The driver joins the two: positions come from the
 * layout, while the ball's drop and the result are read from the window's log. One win within the
 * allowed tries passes the test.
 */
using System.Diagnostics;
using System.Numerics;
using Ballhockey.App;
using Ballhockey.Training.Faceoff;

namespace Ballhockey.EndToEnd.Training;

/// <summary>A mini-game in a window of a monitor's shape: the field in the middle, the clicks on it.</summary>
[Collection(WindowCollection.Name)]
public sealed class WideMiniGameWindowTests : IDisposable
{
    private const int Tries = 8;

    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void AFaceOffInAWideWindowShowsItsSidesAndIsWonByClickingTheBallOnTheFieldInTheMiddle()
    {
        using var window = GameWindow.Start(nameof(AFaceOffInAWideWindowShowsItsSidesAndIsWonByClickingTheBallOnTheFieldInTheMiddle));
        window.Resize(1920, 1080);
        using var layout = new ScreenLayout(new Vector2(1920, 1080));
        var game = MiniGameDriver.Attach("wide-faceoff", window, layout);
        game.Open("FaceoffButton", BulyHandler.BaseName);
        var play = game.ScreenName;
        Assert.True(game.Twin.Wide);
        // Edges may touch but not overlap: a pane ending exactly where the field begins passes.
        Assert.True(game.Layout.Bounds("SituationPane").Right <= game.Layout.Bounds("Field").X);
        Assert.True(game.Layout.Bounds("HintPane").X >= game.Layout.Bounds("Field").Right);

        var won = false;
        for (var attempt = 0; attempt < Tries && !won; attempt++)
        {
            if (attempt > 0)
            {
                game.PlayAgain(play);
            }

            // Marks the log once per attempt, for both the drop line and the result, so an earlier
            // loss is not read again.
            var skip = game.LogCount;
            var drop = FaceoffDrop.Parse(game.WaitForLine(skip, FaceoffDrop.Matches, TimeSpan.FromSeconds(15)));
            var seen = Stopwatch.StartNew();
            if (attempt == 0)
            {
                game.Screenshot("playing");
            }

            // The watch has run since the drop line was read, so the first attempt's screenshot
            // time counts too: 0.4 s spent there aims at 0.4 plus the press lead.
            var at = drop.At((float)seen.Elapsed.TotalSeconds + FaceoffDrop.PressLead);
            game.Input([.. game.MoveTo(at), "sleep", "0.02", "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);
            won = game.WaitForResult(skip).Won;
        }

        Assert.True(won, "No click on the falling ball in the wide window won the face-off in " + Tries + " tries.\n" + string.Join('\n', game.Window.Log()));
        game.Screenshot("won");
        Assert.DoesNotContain(game.Window.Log(), l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
