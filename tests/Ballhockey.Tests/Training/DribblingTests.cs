/*
 * Checks the dribbling game at three levels: the steering arithmetic alone, one defender in a bare
 * physics world, and whole screens on a MiniGameBed. The defenders share static state,
 * EnemyDribbling.move among it, which is reset before and after each test. The whole-screen tests
 * run frames until the ready canvas is gone or a result is reported, and then read the outcomes
 * gathered by the bed's receiver.
 */
using System.Numerics;
using Ballhockey.Platform.Physics;
using Ballhockey.Training.Dribble;

namespace Ballhockey.Tests.Training;

[Collection("Static state")]
public sealed class DribblingTests : IDisposable
{
    public DribblingTests() => EnemyDribbling.Reset();

    public void Dispose() => EnemyDribbling.Reset();

    /// <summary>
    /// Each expected speed is the old one plus twice the direction, cut to 1.5 on each axis only
    /// from above. From rest, (0.6, 0.8) gives 1.2 and 1.6, and the latter becomes 1.5; from -5, a
    /// push of -0.8 gives -6.6, which stays.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 1.4f, 1f, 1f, 1.5f, 1.5f)]
    [InlineData(0f, 0f, 0.6f, 0.8f, 1.2f, 1.5f)]
    [InlineData(-5f, -5f, -0.6f, -0.8f, -6.2f, -6.6f)]
    [InlineData(1.5f, -3f, 1f, -1f, 1.5f, -5f)]
    public void FingerMovesPushTheBallAndOnlyPositiveSpeedsAreLimited(float vx, float vy, float ux, float uy, float ex, float ey)
    {
        var v = BallDribling.Steer(new Vector2(vx, vy), new Vector2(ux, uy), 1f);

        Assert.Equal(ex, v.X, 4);
        Assert.Equal(ey, v.Y, 4);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(1f, true)]
    public void ADefenderUsesItsUpperShapeUnlessTheBallIsAboveItsStick(float ballAbove, bool downShape)
    {
        using var world = new PhysicsWorld();
        var at = new Vector2(0, 0);
        // The ball is always two units to the side of the defender's offset point and only its
        // height changes; level with the point, at 0, counts as not above.
        var ball = at + EnemyDribbling.offset + new Vector2(2f, ballAbove);
        var enemy = new EnemyDribbling(world, at, 1f, () => ball);

        enemy.Chase();

        Assert.Equal(downShape, enemy.colliderDown.Enabled);
        Assert.Equal(!downShape, enemy.colliderUp.Enabled);
        // The animator gets the vertical part of the unit direction: for a ball at (2, 1) from the
        // point that is about 0.447, and for a level ball 0.
        Assert.Equal(Vector2.Normalize(ball - (at + EnemyDribbling.offset)).Y, enemy.animator.GetFloat("y"), 5);
    }

    [Fact]
    public void PlayIsFrozenDuringTheReadyFadeAndStartsOnRealTime()
    {
        using var bed = new MiniGameBed();
        bed.Host.Open("Dribbling16");
        var game = bed.Screen<DribblingScreen>();
        var starts = game.Enemies.Select(e => e.rigidbody.Position).ToList();

        bed.Host.MoveTo(new Vector2(540, 1500));
        bed.Host.Press();
        bed.Host.MoveTo(new Vector2(560, 1300));
        bed.Host.Frames(30);

        Assert.Equal(0f, bed.Host.Engine.Time.TimeScale);
        Assert.Equal(Vector2.Zero, game.Ball!.rb.LinearVelocity);
        Assert.Equal(starts, game.Enemies.Select(e => e.rigidbody.Position));
        // The defenders already have a velocity yet stand where they started, so it is the time
        // scale of 0 that holds them.
        Assert.All(game.Enemies, e => Assert.NotEqual(Vector2.Zero, e.rigidbody.LinearVelocity));
        Assert.InRange(game.Enemies.Count, 2, 4);

        bed.Host.Release();
        // The fade has to end while the time scale is still 0, so it cannot be counting scaled
        // time.
        Assert.True(bed.Host.RunUntil(() => !game.readyCanvas!.Visible, 200));
        Assert.Equal(1f, bed.Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void ATapWithinOneFrameEndsTheSteeringItStarts()
    {
        using var bed = new MiniGameBed();
        bed.Host.Open("Dribbling16");
        var game = bed.Screen<DribblingScreen>();
        bed.Host.Frames(2);

        // Press and release fall in the same frame, and both must be handled: the press starts the
        // ball, and a missed release would leave it steering with no finger down.
        bed.Host.QuickClickAt(new Vector2(540, 1500));

        Assert.True(game.Ball!.Started);
        Assert.False(game.Ball.Steering);
    }

    [Fact]
    public void ADefenderCatchingTheBallLosesAndLaterContactsAreIgnored()
    {
        using var bed = new MiniGameBed(seed: 9);
        bed.Host.Open("Dribbling18");
        var game = bed.Screen<DribblingScreen>();

        bed.RunToReport(60 * 90);
        // The defenders get 300 more frames to touch the ball again, and the outcome must still be
        // reported once.
        bed.Host.Frames(300);

        Assert.Equal([false], bed.Receiver.Outcomes);
        Assert.False(EnemyDribbling.move);
        // Stopped: only the knock of the last contact is left.
        Assert.All(game.Enemies, e => Assert.True(e.rigidbody.LinearVelocity.Length() < 0.05f));
    }

    [Fact]
    public void ReachingTheFinishWins()
    {
        using var bed = new MiniGameBed(seed: 9);
        bed.Host.Open("Dribbling19");
        var game = bed.Screen<DribblingScreen>();
        // Time stands still until the ready canvas is gone, so a ball set moving earlier would not
        // get anywhere.
        Assert.True(bed.Host.RunUntil(() => !game.readyCanvas!.Visible, 200));

        // One unit short of the field's top and moving up, the ball reaches the finish without
        // having to be steered past the defenders.
        game.Ball!.rb.Position = new Vector2(0, game.FieldTop - 1f);
        game.Ball.rb.LinearVelocity = new Vector2(0, 1.5f);
        bed.RunToReport();

        Assert.Equal([true], bed.Receiver.Outcomes);
    }
}
