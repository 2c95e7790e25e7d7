/*
 * Checks the physics world through its public calls: stepping, forces, ray casts, point queries,
 * polygon rules and the destruction of bodies. Each test makes its own world, places bodies at
 * round coordinates and compares the outcome with a value worked out by hand. Motion tests switch
 * gravity off where it would disturb the sum, and the query tests run no step at all, so they also
 * show that new or switched-off shapes count at once.
 */
using System.Numerics;
using Ballhockey.Platform.Physics;

namespace Ballhockey.Tests.Platform.Physics;

public class PhysicsWorldTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(BodyKind.Dynamic, 1f)]
    [InlineData(BodyKind.Dynamic, 0.5f)]
    [InlineData(BodyKind.Dynamic, 0f)]
    [InlineData(BodyKind.Kinematic, 1f)]
    [InlineData(BodyKind.Static, 1f)]
    public void OnlyDynamicBodiesFallAndByTheirGravityScale(BodyKind kind, float gravityScale)
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(kind, new Vector2(0f, 10f), "Ball");
        body.AddCircle(0.25f);
        body.GravityScale = gravityScale;

        Run(world, seconds: 1f);

        // Free fall over one second is half of g times the scale: 4.905 at scale 1 and about 2.45
        // at 0.5.
        var expectedDrop = kind == BodyKind.Dynamic ? 0.5f * 9.81f * gravityScale : 0f;
        // Two percent allows for the error of stepping in small slices; the constant keeps the
        // tolerance above zero when no drop is expected.
        Assert.Equal(expectedDrop, 10f - body.Position.Y, tolerance: 0.02f * expectedDrop + 0.001f);
        Assert.Equal(0f, body.Position.X);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(PhysicsWorld.FixedStep / 2f)]
    public void AStepTooShortForASubStepMovesNothing(float seconds)
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(BodyKind.Dynamic, Vector2.Zero, "Ball");
        body.AddCircle(0.25f);
        body.LinearVelocity = new Vector2(3f, 0f);

        world.Step(seconds);

        Assert.Equal(Vector2.Zero, body.Position);
        // Gravity is on in this world, so an unchanged velocity proves that no sub-step ran.
        Assert.Equal(new Vector2(3f, 0f), body.LinearVelocity);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void OneSecondOfFramesSimulatesOneSecondAtAnyFrameRate(int framesPerSecond)
    {
        using var world = new PhysicsWorld { Gravity = Vector2.Zero };
        var body = world.CreateBody(BodyKind.Dynamic, Vector2.Zero, "Ball");
        body.AddCircle(0.25f);
        body.LinearVelocity = new Vector2(1f, 0f);

        for (var i = 0; i < framesPerSecond; i++)
        {
            // Frame times need not be a multiple of the sub-step, so what one call leaves over has
            // to carry into the next.
            world.Step(1f / framesPerSecond);
        }

        // At speed 1 the distance equals the simulated time, and at the end up to one sub-step may
        // still be waiting.
        Assert.Equal(1f, body.Position.X, tolerance: PhysicsWorld.FixedStep + 1e-4f);
    }

    [Fact]
    public void ALongStallIsCutToTheMostSubSteps()
    {
        using var world = new PhysicsWorld { Gravity = Vector2.Zero };
        var body = world.CreateBody(BodyKind.Dynamic, Vector2.Zero, "Ball");
        body.AddCircle(0.25f);
        body.LinearVelocity = new Vector2(1f, 0f);

        world.Step(5f);

        // At speed 1 the distance is the time actually simulated, so the rest of the five seconds
        // shows up as missing distance.
        Assert.Equal(PhysicsWorld.MaxSubSteps * PhysicsWorld.FixedStep, body.Position.X, tolerance: 1e-4f);
    }

    [Fact]
    public void AnImpulseActsAtOnceAndAForceForOneStep()
    {
        using var world = new PhysicsWorld { Gravity = Vector2.Zero };
        var body = world.CreateBody(BodyKind.Dynamic, Vector2.Zero, "Ball");
        // An area of 1 at density 2 gives a mass of 2, so the impulse of 4 below changes the speed
        // by 2.
        body.AddBox(1f, 1f, density: 2f);

        body.ApplyImpulse(new Vector2(4f, 0f));
        Assert.Equal(2f, body.LinearVelocity.X, tolerance: 1e-4f);

        body.ApplyForce(new Vector2(0f, 120f));
        world.Step(Frame);
        // The second step runs without a new force; if the first force were kept, the speed would
        // come out as 2 instead of 1.
        world.Step(Frame);
        // A force of 120 on a mass of 2 accelerates by 60, which over one sixtieth of a second
        // gives 1.
        Assert.Equal(120f / 2f * Frame, body.LinearVelocity.Y, tolerance: 1e-3f);
    }

    [Theory]
    [InlineData(10f, "", "Box1,Box2,Box3")]
    [InlineData(10f, "shape", "Box1,Box3")]
    [InlineData(10f, "body", "Box1,Box3")]
    [InlineData(4.5f, "", "Box1,Box2")]
    [InlineData(-2f, "", "")]
    public void RayCastReportsEveryEnabledShapeAlongTheRayNearestFirst(float toX, string switchOffMiddle, string expectedTags)
    {
        using var world = new PhysicsWorld();
        var boxes = new List<PhysicsBody>();

        // Made far to near, so the order of the answer cannot come from the order of creation.
        foreach (var x in new[] { 6f, 4f, 2f })
        {
            // Dividing by 2 names the boxes by distance, so x = 6 becomes Box3 and boxes[1] is the
            // middle one, Box2.
            var box = world.CreateBody(BodyKind.Static, new Vector2(x, 0f), "Box" + (x / 2f));
            box.AddBox(1f, 1f);
            boxes.Add(box);
        }

        if (switchOffMiddle == "shape")
        {
            boxes[1].Shapes[0].Enabled = false;
        }
        else if (switchOffMiddle == "body")
        {
            boxes[1].Enabled = false;
        }

        var hits = world.RayCastAll(Vector2.Zero, new Vector2(toX, 0f));

        Assert.Equal(expectedTags, string.Join(",", hits.Select(h => h.Body.Tag)));
        foreach (var hit in hits)
        {
            // The ray enters through the left face, half a box before the centre. For Box1 that is
            // x = 1.5, a fraction of 0.15 on a ray of length 10.
            Assert.Equal(hit.Body.Position.X - 0.5f, hit.Point.X, tolerance: 1e-4f);
            Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
            Assert.Equal(hit.Point.X / toX, hit.Fraction, tolerance: 1e-4f);
        }
    }

    [Fact]
    public void RayCastStartingInsideAShapeReportsItFirst()
    {
        using var world = new PhysicsWorld();
        var near = world.CreateBody(BodyKind.Static, Vector2.Zero, "Enemy");
        near.AddBox(1f, 1f);
        world.CreateBody(BodyKind.Static, new Vector2(0f, 3f), "Ball").AddCircle(0.5f);

        var hits = world.RayCastAll(new Vector2(0.2f, 0.2f), new Vector2(0.2f, 100f));

        Assert.Equal(["Enemy", "Ball"], hits.Select(h => h.Body.Tag));
        // The ray starts within the box, so the hit lies at the start itself rather than at a
        // face.
        Assert.Equal(0f, hits[0].Fraction);
    }

    [Theory]
    [InlineData(1.2f, 1.1f, true, true)]
    [InlineData(1.6f, 1f, true, false)]
    [InlineData(1.2f, 1.1f, false, false)]
    public void QueryPointFindsTheBodyUnderATap(float x, float y, bool shapeEnabled, bool expectedFound)
    {
        using var world = new PhysicsWorld();
        var ball = world.CreateBody(BodyKind.Dynamic, new Vector2(1f, 1f), "Ball");
        ball.AddCircle(0.5f).Enabled = shapeEnabled;
        world.CreateBody(BodyKind.Static, new Vector2(5f, 5f), "Wall").AddBox(1f, 1f);

        var found = world.QueryPoint(new Vector2(x, y));

        Assert.Equal(expectedFound ? [ball] : [], found);
    }

    [Fact]
    public void QueryPointNamesABodyOnceHoweverManyOfItsShapesHoldThePoint()
    {
        using var world = new PhysicsWorld();
        var goalie = world.CreateBody(BodyKind.Kinematic, Vector2.Zero, "Goalie");
        goalie.AddCircle(1f, isSensor: true);
        // These corners run clockwise, so a polygon is accepted in that order too.
        goalie.AddPolygon([new Vector2(-1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, -1f)]);
        goalie.AddEdge(new Vector2(-2f, 0f), new Vector2(2f, 0f));

        // The point lies inside the circle and the triangle and on the edge, yet the goalie is
        // listed once.
        Assert.Equal([goalie], world.QueryPoint(new Vector2(-0.3f, 0f)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(-1)]
    public void APolygonMustBeConvexWithThreeToEightPoints(int pointCount)
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(BodyKind.Static, Vector2.Zero, "Wall");

        // -1 stands for an arrow head that folds inwards.
        var points = pointCount < 0
            ? new[] { new Vector2(0f, 0f), new Vector2(2f, 1f), new Vector2(0f, 2f), new Vector2(1f, 1f) }
            : Enumerable.Range(0, pointCount).Select(i => new Vector2(MathF.Cos(i * 0.5f), MathF.Sin(i * 0.5f))).ToArray();

        Assert.Throws<ArgumentException>(() => body.AddPolygon(points));
        // A refused polygon must leave no half-added shape on the body.
        Assert.Empty(body.Shapes);
    }

    [Fact]
    public void ADestroyedBodyLeavesTheWorldAndRefusesChanges()
    {
        using var world = new PhysicsWorld();
        var ball = world.CreateBody(BodyKind.Dynamic, Vector2.Zero, "Ball");
        ball.AddCircle(0.5f);

        world.DestroyBody(ball);
        // Destroying a body again is allowed and does nothing.
        world.DestroyBody(ball);

        Assert.Empty(world.Bodies);
        Assert.Empty(world.QueryPoint(Vector2.Zero));
        Assert.Throws<InvalidOperationException>(() => ball.LinearVelocity = Vector2.One);
        using var other = new PhysicsWorld();
        // A body belongs to the world that made it, and another world refuses to destroy it.
        Assert.Throws<ArgumentException>(() => other.DestroyBody(world.CreateBody(BodyKind.Static, Vector2.Zero, "Wall")));
    }

    private static void Run(PhysicsWorld world, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            world.Step(Frame);
        }
    }
}
