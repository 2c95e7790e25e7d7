/*
 * Checks what bodies hear about contacts: begins, ends, sensors, and handlers that destroy or
 * disable a body while a step is delivering events. Most tests build a world, subscribe through
 * Listen and advance it with Run, then compare the recorded contacts with the world's state.
 * Handlers must be attached before the steps that cause the contact, since the lists hold just
 * what was heard after subscribing.
 */
using System.Numerics;
using Ballhockey.Platform.Physics;

namespace Ballhockey.Tests.Platform.Physics;

public class PhysicsBodyTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ABallLandingOnTheFloorHearsOneBeginWhileItRests()
    {
        using var world = new PhysicsWorld();
        var (ball, floor) = BallAboveFloor(world);
        var heard = Listen(ball);
        var floorHeard = Listen(floor);

        // The ball drops 1.75 units in about 0.6 seconds, so it rests on the floor for more than
        // two of the three seconds.
        Run(world, seconds: 3f);

        var contact = Assert.Single(heard.Begins);
        Assert.Equal("Floor", contact.Other.Tag);
        Assert.Same(ball.Shapes[0], contact.OwnShape);
        Assert.Same(floor.Shapes[0], contact.OtherShape);
        // The normal points towards the body that hears the contact, here the ball.
        Assert.True(contact.Normal.Y > 0.99f, "the floor pushes the ball up");
        Assert.Equal(0f, contact.Point.Y, tolerance: 0.02f);
        Assert.Empty(heard.Ends);
        Assert.Same(ball, Assert.Single(floorHeard.Begins).Other);
        Assert.Equal(0.25f, ball.Position.Y, tolerance: 0.02f);
    }

    [Fact]
    public void ASwitchedOffShapeEndsItsContactAndSwitchedOnTouchesAgain()
    {
        using var world = new PhysicsWorld();
        var (ball, _) = BallAboveFloor(world);
        var heard = Listen(ball);
        Run(world, seconds: 2f);

        ball.Shapes[0].Enabled = false;
        // The end is reported by the next step, so one has to run before the lists are checked.
        // The ball sinks by only a few thousandths of a unit meanwhile.
        world.Step(Frame);
        Assert.Single(heard.Ends);
        Assert.Empty(world.QueryPoint(ball.Position));

        ball.Shapes[0].Enabled = true;
        Run(world, seconds: 1f);
        Assert.Equal(2, heard.Begins.Count);
        // Still the one end from switching off; touching again adds a begin but no end.
        Assert.Single(heard.Ends);
        Assert.Equal(0.25f, ball.Position.Y, tolerance: 0.02f);
    }

    [Fact]
    public void ABallPassingThroughASensorHearsBeginAndEndAndKeepsItsCourse()
    {
        using var world = new PhysicsWorld { Gravity = Vector2.Zero };
        var ball = world.CreateBody(BodyKind.Dynamic, Vector2.Zero, "Ball");
        ball.AddCircle(0.25f);
        ball.LinearVelocity = new Vector2(2f, 0f);
        var finish = world.CreateBody(BodyKind.Static, new Vector2(2f, 0f), "Finish");
        // The sensor spans x from 1.75 to 2.25. With its radius of 0.25 the ball touches it from x
        // = 1.5 to 2.5, and after two seconds it is at 4, well past it.
        finish.AddBox(0.5f, 2f, isSensor: true);
        var heard = Listen(ball);

        Run(world, seconds: 2f);

        Assert.Equal("Finish", Assert.Single(heard.Begins).Other.Tag);
        Assert.Equal("Finish", Assert.Single(heard.Ends).Other.Tag);
        Assert.Equal(new Vector2(2f, 0f), ball.LinearVelocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHandlerMayDestroyABodyOfTheContactItHears(bool destroyOwnBody)
    {
        using var world = new PhysicsWorld();
        var (ball, floor) = BallAboveFloor(world);
        // Attached before Listen, so the body is already destroyed when the ball's recording
        // handler has its turn.
        ball.ContactBegin += contact => world.DestroyBody(destroyOwnBody ? ball : contact.Other);
        var ballHeard = Listen(ball);
        var floorHeard = Listen(floor);

        Run(world, seconds: 3f);

        var survivor = destroyOwnBody ? floorHeard : ballHeard;
        Assert.Equal([destroyOwnBody ? floor : ball], world.Bodies);
        Assert.Same(destroyOwnBody ? ball : floor, Assert.Single(survivor.Ends).Other);
        // The survivor may or may not have heard the begin before the other body went, so both
        // counts pass, but the end must arrive once.
        Assert.True(survivor.Begins.Count <= 1);
    }

    [Fact]
    public void ADisabledBodyHearsNoMoreOfContactsThatBeganInTheSameStep()
    {
        using var world = new PhysicsWorld();
        var ball = world.CreateBody(BodyKind.Dynamic, new Vector2(0f, 1f), "Ball");
        ball.AddCircle(0.25f);
        // The two boxes meet at x = 0, right below the ball, so it lands on both in one step and
        // two begins are due.
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            world.CreateBody(BodyKind.Static, new Vector2(x, -0.5f), "Floor").AddBox(1f, 1f);
        }

        var begins = 0;
        ball.ContactBegin += _ =>
        {
            begins++;
            // Disabling the ball inside the first handler must hold back the second begin.
            ball.Enabled = false;
        };

        Run(world, seconds: 2f);

        Assert.Equal(1, begins);
    }

    private static (PhysicsBody Ball, PhysicsBody Floor) BallAboveFloor(PhysicsWorld world)
    {
        // The box is 1 high and centred at -0.5, so its top lies at y = 0 and the ball comes to
        // rest with its centre at 0.25.
        var floor = world.CreateBody(BodyKind.Static, new Vector2(0f, -0.5f), "Floor");
        floor.AddBox(10f, 1f);
        var ball = world.CreateBody(BodyKind.Dynamic, new Vector2(0f, 2f), "Ball");
        ball.AddCircle(0.25f);
        return (ball, floor);
    }

    private static Heard Listen(PhysicsBody body)
    {
        var heard = new Heard();
        body.ContactBegin += heard.Begins.Add;
        body.ContactEnd += heard.Ends.Add;
        return heard;
    }

    private static void Run(PhysicsWorld world, float seconds)
    {
        // The small margin keeps rounding in the summed time from adding a step: one second gives
        // 60 steps, not 61.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            world.Step(Frame);
        }
    }

    private sealed class Heard
    {
        public List<PhysicsContact> Begins { get; } = [];

        public List<PhysicsContact> Ends { get; } = [];
    }
}
