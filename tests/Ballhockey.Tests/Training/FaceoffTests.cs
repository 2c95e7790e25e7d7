/*
 * Plays the face-off on a MiniGameBed: a click on the falling ball wins, a landing loses and a
 * click beside the ball changes nothing. Each test opens a play screen and waits until the ball
 * exists. The verdict is first seen in the class-wide bulyState and only later in the bed's
 * receiver, after the result screen has run; disposing the bed resets that state.
 */
using Ballhockey.Training.Faceoff;

namespace Ballhockey.Tests.Training;

[Collection("Static state")]
public sealed class FaceoffTests
{
    [Fact]
    public void AClickOnTheFallingBallWinsTheFaceOff()
    {
        using var bed = new MiniGameBed(seed: 11);
        bed.Host.Open("BulyPlay16");
        var game = bed.Screen<BulyHandler>();
        Assert.True(bed.Host.RunUntil(() => game.Ball is not null));
        bed.Host.Frames(10);

        // The pointer works in canvas units and the ball in world units, so the position goes
        // through the camera. No frame runs between here and the press, so the ball cannot fall
        // away from the pointer.
        bed.Host.MoveTo(game.Camera.WorldToCanvas(game.Ball!.Position));
        bed.Host.Press();
        bed.Host.Release();

        Assert.Equal(BulyHandler.BulyState.Won, BulyHandler.bulyState);
        // The result screen must open within five frames of the win, but the outcome is reported
        // later, which is why RunToReport follows.
        Assert.True(bed.Host.RunUntil(() => bed.Host.ScreenName == "BulyResult16", 5));
        bed.RunToReport();
        Assert.Equal([true], bed.Receiver.Outcomes);
    }

    [Fact]
    public void AnUntouchedBallLosesWhenItLandsOnTheFloor()
    {
        using var bed = new MiniGameBed(seed: 5);
        bed.Host.Open("BulyPlay19");
        var game = bed.Screen<BulyHandler>();
        Assert.True(bed.Host.RunUntil(() => game.Ball is not null));
        var ball = game.Ball!;
        Assert.InRange(ball.Body.GravityScale, 0.5f, 1.5f);
        Assert.InRange(ball.TargetX, game.BallDownEdge.First.X, game.BallDownEdge.Second.X);

        Assert.True(bed.Host.RunUntil(() => ball.Decided, 600));

        Assert.Equal(BulyHandler.BulyState.Lost, BulyHandler.bulyState);
        // The position is the ball's centre, so at landing it may lie up to a radius above the
        // floor, with a little slack for the physics step.
        Assert.InRange(ball.Position.Y, game.FloorY - 0.05f, game.FloorY + BulyBall.Radius + 0.1f);
        bed.RunToReport();
        Assert.Equal([false], bed.Receiver.Outcomes);
    }

    [Fact]
    public void AClickBesideTheBallDoesNothing()
    {
        using var bed = new MiniGameBed(seed: 11);
        bed.Host.Open("BulyPlay18");
        var game = bed.Screen<BulyHandler>();
        Assert.True(bed.Host.RunUntil(() => game.Ball is not null));

        // The click radius is the ball's radius plus TapSlack. The point lies 0.3 units beyond it,
        // so it just misses.
        var beside = game.Camera.WorldToCanvas(game.Ball!.Position + new System.Numerics.Vector2(BulyBall.Radius + BulyBall.TapSlack + 0.3f, 0));
        bed.Host.MoveTo(beside);
        bed.Host.Press();

        Assert.False(game.Ball.Decided);
        Assert.Equal(BulyHandler.BulyState.None, BulyHandler.bulyState);
    }
}
