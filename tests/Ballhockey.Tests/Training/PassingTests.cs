/*
 * Checks the passing game from its random draws up to a played pass. The band tests call the
 * counting methods directly, the layout tests build a PassesHandler for every millisecond of a
 * second, and the last test plays on a MiniGameBed. Layout supplies the repeatable fields: it pins
 * the clock and seeds the generator before Setup, because the layout depends on both. Dispose
 * releases the pinned clock.
 */
using System.Numerics;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Training;
using Ballhockey.Training.Passes;

namespace Ballhockey.Tests.Training;

[Collection("Static state")]
public sealed class PassingTests : IDisposable
{
    public void Dispose() => WallClock.Reset();

    /// <summary>
    /// The rows hold both ends of each band. Over draws from 0 to 99 the bands are 11, 25, 30, 25
    /// and 9 wide, so three opponents are the likeliest and five the rarest.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(35, 2)]
    [InlineData(36, 3)]
    [InlineData(65, 3)]
    [InlineData(66, 4)]
    [InlineData(90, 4)]
    [InlineData(91, 5)]
    [InlineData(99, 5)]
    public void TheOpponentCountFollowsItsFiveBands(int draw, int opponents)
    {
        Assert.Equal(opponents, PassesHandler.OpponentCount(draw));
    }

    /// <summary>
    /// A limit belongs to the band above it: 0.2099 still gives three team-mates and 0.21 gives
    /// two. Over 0 to 1 the shares are 21, 35 and 44 percent.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0.2099f, 3)]
    [InlineData(0.21f, 2)]
    [InlineData(0.5599f, 2)]
    [InlineData(0.56f, 1)]
    [InlineData(1f, 1)]
    public void TheTeamMateCountFollowsItsThreeBands(float draw, int mates)
    {
        Assert.Equal(mates, PassesHandler.TeamMateCount(draw));
    }

    [Fact]
    public void EveryLayoutOfEveryMillisecondKeepsItsDistancesAndFreeLanes()
    {
        // The millisecond is the only part of the pinned time that varies, so these 1000 rounds
        // cover every value it can take. Each round has a world of its own, and no players are
        // left over from the one before.
        for (var ms = 0; ms < 1000; ms++)
        {
            using var world = new PhysicsWorld();
            var layout = Layout(world, ms);

            var enemies = layout.Players.Where(p => p.Tag == FieldPlayer.Enemy).ToList();
            var mates = layout.Players.Where(p => p.Tag == FieldPlayer.TeamMate).ToList();
            Assert.InRange(enemies.Count, 1, 5);
            Assert.InRange(mates.Count, 1, 3);
            Assert.InRange(layout.bg, 0, 2);
            Assert.All(enemies, e => Assert.True(Vector2.Distance(e.Position, layout.ball) >= 0.6f, "An opponent on the ball at " + ms));
            foreach (var mate in mates)
            {
                Assert.True(Vector2.Distance(mate.Position, layout.ball) >= 1.5f);
                var dir = Vector2.Normalize(layout.ball - mate.Position);
                // The ray starts half a unit below the team-mate and runs 100 units parallel to
                // the lane, so it goes on well past the ball. No opponent may stand anywhere along
                // it.
                var from = mate.Position - new Vector2(0, 0.5f);
                Assert.DoesNotContain(world.RayCastAll(from, from + (dir * 100)), hit => hit.Body.Tag == FieldPlayer.Enemy);
                // The ray has no width, so the ball's size is checked apart. An opponent's centre
                // must be at least both radii away from the line between ball and team-mate, or
                // the ball would brush him on the way.
                Assert.All(enemies, e => Assert.True(
                    PassesHandler.DistanceToSegment(e.Position, layout.ball, mate.Position) >= FieldPlayer.Radius + PassingBall.Radius,
                    "An opponent clips the lane at " + ms));
            }

            var all = layout.Players.ToList();
            for (var i = 0; i < all.Count; i++)
            {
                // Starting at i + 1 tests each pair once and never compares a player with himself.
                for (var j = i + 1; j < all.Count; j++)
                {
                    Assert.True(Vector2.Distance(all[i].Position, all[j].Position) >= 0.7f);
                }
            }
        }
    }

    [Fact]
    public void APassAimedAtTheCentreOfAnyFreeTeamMateReachesHimInEveryLayout()
    {
        var missed = new List<string>();
        for (var ms = 0; ms < 1000; ms++)
        {
            using var world = new PhysicsWorld { Gravity = Vector2.Zero };
            var layout = Layout(world, ms);
            foreach (var mate in layout.Players.Where(p => p.Tag == FieldPlayer.TeamMate))
            {
                var outcome = SituationResult.Null;
                // Each team-mate gets a new ball from the same spot, so one pass cannot affect the
                // next.
                var ball = new PassingBall(world, layout.ball, r => outcome = r);

                // Nothing touches the ball while it lies still.
                world.Step(1 / 60f);
                Assert.Equal(SituationResult.Null, outcome);

                // The speed is set directly and the arrow is left out, so the aim is exact and a
                // miss can only come from the layout.
                ball.Body.LinearVelocity = Vector2.Normalize(mate.Position - layout.ball) * PassingBall.PassSpeed;
                // 600 steps are ten seconds of flight. A ball that has met nobody by then keeps
                // the Null outcome and counts as missed.
                for (var frame = 0; frame < 600 && outcome == SituationResult.Null; frame++)
                {
                    world.Step(1 / 60f);
                }

                if (outcome != SituationResult.Won)
                {
                    // Misses are collected and not asserted at once, so a failure names every bad
                    // millisecond in one run.
                    missed.Add(ms + ": " + outcome);
                }

                world.DestroyBody(ball.Body);
            }
        }

        Assert.Empty(missed);
    }

    [Fact]
    public void ACrampedFieldStartsTheLayoutAgainAndStillFindsOne()
    {
        WallClock.Pin(() => new DateTime(2024, 1, 1, 12, 0, 0, 500));
        GameRandom.InitState(1);
        using var world = new PhysicsWorld();
        // The field is only 2.4 units on each side, against 4.2 by 7.2 in Layout, so the players'
        // distances are hard to keep and the first try fails.
        var layout = new PassesHandler(world, new Vector2(-1.2f, 1.2f), new Vector2(1.2f, -1.2f), 4);

        layout.Setup();

        Assert.True(layout.Layouts > 1);
        Assert.Contains(layout.Players, p => p.Tag == FieldPlayer.TeamMate);
        // One body for each player means that the abandoned tries left none behind in the world.
        Assert.Equal(layout.Players.Count, world.Bodies.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APassSucceedsOnlyWhenItsFirstContactIsATeamMate(bool atMate)
    {
        using var bed = new MiniGameBed(seed: 21);
        bed.Host.Open("Passing16");
        var game = bed.Screen<PassingScreen>();
        var ball = game.Ball!;
        var mates = game.Handler!.Players.Where(p => p.Tag == FieldPlayer.TeamMate).Select(p => Angle(p.Position - ball.Position)).ToList();
        // The speed is in degrees a second, so this is the turn in one frame: at 240 the arrow
        // moves 4 degrees.
        var step = ball.speed / 60f;

        // The arrow turns once more in the frame that reads the press.
        bool Aimed()
        {
            var next = ball.ArrowAngle + step;
            var off = mates.Min(m => Difference(m, next));
            // Measured to the nearest team-mate, so a pass meant to miss is more than 40 degrees
            // away from all of them. The window for a hit is 5 degrees wide and a fast arrow moves
            // up to 6.65 a frame, so it can jump over the window; 600 frames give it at least five
            // turns to land inside.
            return atMate ? off < 2.5f : off > 40f;
        }

        Assert.True(bed.Host.RunUntil(Aimed, 600));
        bed.Host.Press();
        bed.Host.Release();
        Assert.True(ball.dontRotate);
        bed.RunToReport();
        // The two extra seconds would let a second contact report again, and the single outcome
        // shows that only the first one counts.
        bed.Host.Frames(120);

        Assert.Equal([atMate], bed.Receiver.Outcomes);
        Assert.True(ball.Hidden);
        Assert.False(ball.Body.Enabled);
    }

    /// <summary>The layout of one pinned wall-clock millisecond, seeded the same way every run.</summary>
    private static PassesHandler Layout(PhysicsWorld world, int ms)
    {
        WallClock.Pin(() => new DateTime(2024, 1, 1, 12, 0, 0, ms));
        GameRandom.InitState(ms);
        var layout = new PassesHandler(world, new Vector2(-2.1f, 3.3f), new Vector2(2.1f, -3.9f), 4);
        layout.Setup();
        return layout;
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>
    /// The shorter way round between two angles in degrees, from 0 to 180, also for angles outside
    /// one turn. For 170 and -170 the remainder is 340, and the smaller of 340 and 20 gives 20.
    /// </summary>
    private static float Difference(float a, float b)
    {
        var d = MathF.Abs(((a - b) % 360f) + 360f) % 360f;
        return MathF.Min(d, 360f - d);
    }
}
