using System.Globalization;
using System.Numerics;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Physics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Training.Passes;

/// <summary>
/// The ball with its turning arrow: the first touch passes along the arrow, and the ball's first contact
/// decides. The ball is switched off at that contact, so nothing later can change the outcome.
/// </summary>
public sealed class PassingBall
{
    public const float Radius = 0.12f;
    public const float PassSpeed = 3f;
    public const float ArrowLength = 0.6f;

    private readonly PhysicsBody rb;
    private readonly Action<SituationResult> decided;

    public PassingBall(PhysicsWorld world, Vector2 position, Action<SituationResult> decided)
    {
        this.decided = decided;
        rb = FloorBall.Create(world, position, this, Radius, restitution: 0f, OnContact);
        speed = GameRandom.Range(200, 400);
        if (WallClock.Millisecond % 2 == 0)
        {
            speed = -speed;
        }
    }

    /// <summary>The arrow's turn in degrees, counter-clockwise from the right.</summary>
    public float ArrowAngle { get; private set; }

    /// <summary>The point on the arrow the pass goes towards.</summary>
    public Vector2 arrowDirection
    {
        get
        {
            var (sin, cos) = MathF.SinCos(ArrowAngle * MathF.PI / 180f);
            return Position + (new Vector2(cos, sin) * ArrowLength);
        }
    }

    /// <summary>False until the pass: the arrow turns and a touch passes.</summary>
    public bool dontRotate { get; private set; }

    /// <summary>Degrees per second; the sign gives the direction.</summary>
    public int speed { get; }

    public SituationResult result { get; private set; } = SituationResult.Null;

    public bool Hidden { get; private set; }

    public Vector2 Position => rb.Position;

    public PhysicsBody Body => rb;

    /// <summary>One frame of aiming: the arrow turns, then any finger on the screen passes.</summary>
    public void Aim(float dt, bool touching)
    {
        if (dontRotate)
        {
            return;
        }

        ArrowAngle += dt * speed;
        if (touching)
        {
            Pass();
        }
    }

    public void Pass()
    {
        if (dontRotate)
        {
            return;
        }

        dontRotate = true;
        rb.LinearVelocity = Vector2.Normalize(arrowDirection - Position) * PassSpeed;
        GameLog.Write(string.Format(CultureInfo.InvariantCulture, "pass after a turn of {0:0.0} deg", ArrowAngle));
    }

    private void OnContact(PhysicsContact contact)
    {
        if (result != SituationResult.Null)
        {
            return;
        }

        result = contact.Other.Tag == FieldPlayer.TeamMate ? SituationResult.Won : SituationResult.Lost;
        Hidden = true;
        rb.LinearVelocity = Vector2.Zero;
        rb.Enabled = false;
        decided(result);
    }
}
