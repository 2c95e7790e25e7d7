using System.Numerics;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Physics;
using Ballhockey.Session;

namespace Ballhockey.Training.Dribble;

/// <summary>
/// The dribbled ball, steered like a joystick: the finger's offset from where it first touched pushes the
/// ball that way while the finger moves. The first contact with a defender or the finish decides; later ones are ignored.
/// </summary>
public sealed class BallDribling
{
    public const float Radius = 0.15f;
    public const float Push = 2f;
    public const float MaxSpeed = 1.5f;

    private readonly Action<SituationResult> decided;

    public BallDribling(PhysicsWorld world, Vector2 position, Action<SituationResult> decided)
    {
        this.decided = decided;
        rb = FloorBall.Create(world, position, this, Radius, restitution: 0.5f, OnContact);
    }

    public Vector2 touchFirstPosition { get; private set; }

    /// <summary>True while a touch is held: the joystick's base is at <see cref="touchFirstPosition"/>.</summary>
    public bool Steering { get; private set; }

    public Vector2 TouchPosition { get; private set; }

    /// <summary>True from the first press on; until then the joystick is drawn at rest.</summary>
    public bool Started { get; private set; }

    public PhysicsBody rb { get; }

    public SituationResult result { get; private set; } = SituationResult.Null;

    /// <summary>The new velocity after a finger move: u pushes it, and each positive component stops at the limit.</summary>
    public static Vector2 Steer(Vector2 velocity, Vector2 u, float dt)
    {
        var v = velocity + (dt * Push * u);
        if (v.X > MaxSpeed)
        {
            v.X = MaxSpeed;
        }

        if (v.Y > MaxSpeed)
        {
            v.Y = MaxSpeed;
        }

        return v;
    }

    /// <summary>Steering with one touch of the frame (world point) and scaled frame time.</summary>
    public void Update(Touch touch, Vector2 world, float dt)
    {
        Steering = touch.Phase != TouchPhase.Ended;
        Started = true;
        TouchPosition = world;
        if (touch.Phase == TouchPhase.Began)
        {
            touchFirstPosition = world;
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            var d = world - touchFirstPosition;
            if (d != Vector2.Zero)
            {
                rb.LinearVelocity = Steer(rb.LinearVelocity, Vector2.Normalize(d), dt);
            }
        }
    }

    private void OnContact(PhysicsContact contact)
    {
        if (result != SituationResult.Null)
        {
            return;
        }

        if (contact.Other.Tag == EnemyDribbling.Tag)
        {
            result = SituationResult.Lost;
        }
        else if (contact.Other.Tag == DribblingScreen.FinishTag)
        {
            result = SituationResult.Won;
        }
        else
        {
            return;
        }

        EnemyDribbling.move = false;
        decided(result);
    }
}
