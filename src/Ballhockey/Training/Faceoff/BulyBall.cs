using System.Numerics;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Training.Faceoff;

/// <summary>
/// The dropped ball: it drifts towards a point of the bottom edge and falls with its own gravity scale.
/// A click on it wins; its first contact with anything loses. Only the first of the two counts.
/// </summary>
public sealed class BulyBall
{
    public const float Radius = 0.24f;

    /// <summary>How far beyond the drawn ball a click still counts: a mouse is less precise than a finger.</summary>
    public const float TapSlack = 0.3f;

    private readonly PhysicsWorld world;
    private readonly PhysicsBody body;
    private readonly Action<BulyHandler.BulyState> decided;
    private Vector2 lastPosition;

    public BulyBall(PhysicsWorld world, Vector2 position, (Vector2 First, Vector2 Second) edgePoints, Action<BulyHandler.BulyState> decided)
    {
        this.world = world;
        this.decided = decided;
        this.edgePoints = edgePoints;
        body = world.CreateBody(BodyKind.Dynamic, position, "Ball", this);
        body.AddCircle(Radius);
        body.Bullet = true;
        TargetX = GameRandom.Range(edgePoints.First.X, edgePoints.Second.X);
        body.LinearVelocity = new Vector2((TargetX - position.X) * 0.55f, 0);
        body.GravityScale = GameRandom.Range(0.5f, 1.5f);
        body.ContactBegin += _ => Decide(BulyHandler.BulyState.Lost);
    }

    /// <summary>The bottom edge the ball is aimed at.</summary>
    public (Vector2 First, Vector2 Second) edgePoints { get; }

    public float TargetX { get; }

    public bool Decided { get; private set; }

    public Vector2 Position => body.IsDestroyed ? lastPosition : body.Position;

    public PhysicsBody Body => body;

    /// <summary>A click at a world point: a hit on the ball wins the face-off.</summary>
    public bool Tap(Vector2 world)
    {
        if (Decided || body.IsDestroyed || Vector2.Distance(world, body.Position) > Radius + TapSlack)
        {
            return false;
        }

        Decide(BulyHandler.BulyState.Won);
        return true;
    }

    private void Decide(BulyHandler.BulyState state)
    {
        if (Decided)
        {
            return;
        }

        Decided = true;
        lastPosition = body.Position;
        world.DestroyBody(body);
        decided(state);
    }
}
