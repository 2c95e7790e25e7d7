/*
 * Pins down the speeds and waits of the mini-games: the turning arrow, the pass, the drift of the
 * face-off ball, the ready and verdict panels, and the defenders. The ball tests build objects in
 * a bare physics world and go through many seeds, because each speed is drawn at random; the
 * others open screens on a MiniGameBed. Since one test pins the class-wide clock, Dispose sets it
 * back.
 */
using System.Numerics;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Passes;

namespace Ballhockey.Tests.Training;

/// <summary>The speeds and waits the mini-games are played at.</summary>
[Collection("Static state")]
public sealed class MiniGamePaceTests : IDisposable
{
    public void Dispose() => WallClock.Reset();

    /// <summary>
    /// The two rows sit on either side of the switch: up to millisecond 400 the arrow turns the
    /// negative way, from 401 the positive way.
    /// </summary>
    [Theory]
    [InlineData(400, -1)]
    [InlineData(401, 1)]
    public void TheArrowTurnsAtTwoToFourHundredDegreesASecondTheWayTheClockSays(int millisecond, int sign)
    {
        WallClock.Pin(() => new DateTime(2024, 1, 1, 12, 0, 0, millisecond));
        using var world = new PhysicsWorld { Gravity = Vector2.Zero };
        var speeds = new List<int>();
        // There are 200 possible sizes, 200 to 399, so 3000 seeds give about 15 draws for each.
        // Both ends therefore turn up, and the exact minimum and maximum can be tested.
        for (var seed = 0; seed < 3000; seed++)
        {
            GameRandom.InitState(seed);
            var ball = new PassingBall(world, Vector2.Zero, _ => { });
            speeds.Add(ball.speed);
            world.DestroyBody(ball.Body);
        }

        Assert.All(speeds, s => Assert.Equal(sign, Math.Sign(s)));
        Assert.Equal(200, speeds.Min(Math.Abs));
        Assert.Equal(399, speeds.Max(Math.Abs));
    }

    [Fact]
    public void APassLeavesAlongTheArrowAtThreeUnitsASecond()
    {
        using var world = new PhysicsWorld { Gravity = Vector2.Zero };
        GameRandom.InitState(4);
        var ball = new PassingBall(world, new Vector2(0.5f, -1f), _ => { });
        ball.Aim(0.4f, touching: false);
        // The arrow's direction is held as a point in the world, so the ball's position is
        // subtracted to get a heading. It is read before the pass, while the ball is still at
        // rest.
        var aim = Vector2.Normalize(ball.arrowDirection - ball.Position);

        ball.Pass();

        Assert.Equal(3f, ball.Body.LinearVelocity.Length(), 4);
        // The dot product of two unit vectors is 1 only when they point the same way.
        Assert.Equal(1f, Vector2.Dot(aim, Vector2.Normalize(ball.Body.LinearVelocity)), 4);
    }

    [Fact]
    public void TheFaceOffBallDriftsTowardsItsLandingAtAboutHalfTheDistanceASecond()
    {
        using var world = new PhysicsWorld();
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.InitState(seed);
            var from = new Vector2(-1.2f, 3f);
            var ball = new BulyBall(world, from, (new Vector2(-1.5f, -2f), new Vector2(1.5f, -2f)), _ => { });

            // The sideways speed is 0.55 of the distance to the landing point. From -1.2 to a
            // target at 0.8 the distance is 2, which gives 1.1 units a second.
            Assert.Equal((ball.TargetX - from.X) * 0.55f, ball.Body.LinearVelocity.X, 4);
            world.DestroyBody(ball.Body);
        }
    }

    [Fact]
    public void TheReadyPanelWaitsSevenTenthsBeforeItFadesAndTheVerdictComesAfterOnePointNine()
    {
        using var bed = new MiniGameBed(seed: 8);
        bed.Host.Open("BulyPlay16");
        var ready = bed.Host.Find("ReadyPanel")!;
        // The two readings, at 0.66 and 0.76 seconds, close in on the wait of 0.7 from both sides
        // without depending on the exact frame.
        bed.Host.Advance(0.66);
        Assert.Equal(1f, ready.Opacity);
        bed.Host.Advance(0.1);
        Assert.True(ready.Opacity < 1f);

        // The state is set by hand, so the result screen can be timed without playing a face-off
        // first.
        BulyHandler.bulyState = BulyHandler.BulyState.Won;
        bed.Host.Open("BulyResult16");
        bed.Host.Frames(1);
        var verdict = bed.Host.Find("ResultPanel")!;
        // With the one frame already run, this reaches about 1.87 seconds and the next step about
        // 1.97, on either side of 1.9.
        bed.Host.Advance(1.85);
        Assert.False(verdict.Visible);
        bed.Host.Advance(0.1);
        Assert.True(verdict.Visible);
    }

    [Fact]
    public void DefendersChaseAtSixToThirteenTenthsOfAUnitASecond()
    {
        using var bed = new MiniGameBed(seed: 2);
        var speeds = new List<float>();
        // Each opening draws new defenders. With two to four of them a round, 60 rounds give at
        // least 120 speeds, enough to come within 0.05 of both ends of the range.
        for (var round = 0; round < 60; round++)
        {
            bed.Host.Open("Dribbling16");
            bed.Host.Frames(1);
            speeds.AddRange(bed.Screen<DribblingScreen>().Enemies.Select(e => e.speed));
        }

        Assert.All(speeds, s => Assert.InRange(s, 0.6f, 1.3f));
        Assert.True(speeds.Min() < 0.65f && speeds.Max() > 1.25f, "The speeds should spread over the whole range");
        Utils.resultCallback = null;
    }
}
