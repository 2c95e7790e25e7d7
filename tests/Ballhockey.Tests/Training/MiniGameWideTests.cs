/*
 * Checks where the mini-games place their field, side panes and practice panel in a 1920x1080
 * window. Each test builds its own MiniGameBed, opens a screen by name and reads the bounds of
 * named nodes. The last one also resizes a running face-off between tall and wide, using the
 * game's camera to turn the ball's world position into the place to click.
 */
using System.Numerics;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Training;
using Ballhockey.Training.Faceoff;

namespace Ballhockey.Tests.Training;

/// <summary>The mini-games in a wide window: the field at full height in the middle, the sides beside it, the clicks still on the field.</summary>
[Collection("Static state")]
public sealed class MiniGameWideTests
{
    [Theory]
    [InlineData("BulyPlay16", true)]
    [InlineData("Shooting18", true)]
    [InlineData("Passing19", false)]
    [InlineData("Dribbling16", false)]
    public void TheFieldStandsInTheMiddleWithTheSituationOnItsLeftAndTheHintOnItsRight(string screen, bool training)
    {
        using var bed = new MiniGameBed(seed: 11, window: new Vector2(1920, 1080));
        Utils.training = training;
        if (!training)
        {
            // Only the match rows swap the bed's receiver for one with a situation. Its scores 1
            // and 2 become "1:2" below, and "2nd" with 7" becomes the clock text.
            Utils.resultCallback = new WaitingMatch();
        }

        bed.Host.Open(screen);
        bed.Host.Frames(2);

        var game = Assert.IsAssignableFrom<MiniGameScreen>(bed.Host.Screen);
        var field = bed.Host.Find("Field")!.Bounds;
        Assert.True(game.Wide);
        Assert.Equal(game.CanvasSize.Y, field.Height);
        Assert.Equal(game.CanvasSize.X / 2f, field.Center.X, 0.5f);
        Assert.Equal(field.Center, game.Camera.WorldToCanvas(Vector2.Zero));
        Assert.True(bed.Host.Find("SituationPane")!.Bounds.Right <= field.X);
        var hint = bed.Host.Find("HintPane")?.Bounds;
        // A screen without a HintPane passes; where there is one, it starts at or beyond the
        // field's right edge.
        Assert.True(hint is null || hint.Value.X >= field.Right);
        Assert.Equal(training, bed.Host.Find("SituationTitle") is not null);
        // In training Find returns null, so the whole expression is null, which is what the row
        // expects.
        Assert.Equal(training ? null : "1:2", bed.Host.Find<Label>("SituationScoreText")?.Text);
        Assert.Equal(training ? null : "2nd  7\"", bed.Host.Find<Label>("SituationClock")?.Text);
    }

    [Fact]
    public void APractisedFaceOffPutsItsPracticePanelRightOfTheFieldInAWideWindow()
    {
        using var bed = new MiniGameBed(seed: 5, window: new Vector2(1920, 1080));
        Utils.training = true;
        bed.Host.Open("BulyPlay16");

        // No input is given, so the face-off has to reach its report by itself within 3600 frames.
        bed.RunToReport(60 * 60);
        bed.Host.Frames(1);

        var panel = Assert.IsType<PracticeSheet>(bed.Host.Find("TrainingPanel"));
        Assert.True(panel.IsShown);
        Assert.True(panel.Box.Bounds.X >= bed.Host.Find("Field")!.Bounds.Right, $"panel {panel.Box.Bounds}");
    }

    private sealed class WaitingMatch : ISituationResult, IMatchInPlay
    {
        public MatchSituation Situation { get; } = new("Red", "Blue", 1, 2, "2nd", "7\"");

        public void Result_Success()
        {
        }

        public void Result_Fail()
        {
        }

        public void Leave()
        {
        }
    }

    [Fact]
    public void AFaceOffResizedWhileTheBallFallsIsWonByAClickOnTheBallWhereTheWideWindowShowsIt()
    {
        using var bed = new MiniGameBed(seed: 11);
        bed.Host.Open("BulyPlay16");
        var game = bed.Screen<BulyHandler>();
        // The ball is null until the game drops it, so frames run until there is one to aim at.
        Assert.True(bed.Host.RunUntil(() => game.Ball is not null));
        var ball = game.Ball!;
        var tall = game.Camera.WorldToCanvas(ball.Position);
        var middle = game.Camera.WorldToCanvas(Vector2.Zero);

        bed.Host.Resize(new Vector2(1920, 1080));
        bed.Host.Frames(1);

        Assert.Same(game, bed.Host.Screen);
        Assert.Same(ball, game.Ball);
        // The world's origin moves right by half the canvas width beyond 1080: a canvas 1920 wide
        // would give (1920 - 1080) / 2 = 420.
        Assert.Equal(middle.X + ((game.CanvasSize.X - 1080) / 2f), game.Camera.WorldToCanvas(Vector2.Zero).X, 0.5f);
        Assert.Equal("HintPane", bed.Host.Find("HintLabel")!.Parent!.Name);

        // Where the ball stood in the tall window is beside it now.
        bed.Host.MoveTo(tall);
        bed.Host.Press();
        bed.Host.Release();
        // The missed click must leave the ball undecided, because the same ball is won further
        // down.
        Assert.False(ball.Decided);

        bed.Host.Resize(new Vector2(540, 960));
        bed.Host.Frames(1);
        Assert.Equal(new Vector2(0, 0), bed.Host.Find("Field")!.Bounds.Position);
        Assert.Equal("Field", bed.Host.Find<Label>("HintLabel")!.Parent!.Name);

        bed.Host.Resize(new Vector2(1920, 1080));
        bed.Host.Frames(1);
        // The place is worked out after the resize and the frame, since both the layout and the
        // falling ball change where the ball is on the canvas.
        bed.Host.MoveTo(game.Camera.WorldToCanvas(ball.Position));
        bed.Host.Press();
        bed.Host.Release();
        Assert.Equal(BulyHandler.BulyState.Won, BulyHandler.bulyState);
    }
}
