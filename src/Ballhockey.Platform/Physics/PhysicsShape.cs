using nkast.Aether.Physics2D.Dynamics;

namespace Ballhockey.Platform.Physics;

/// <summary>
/// One collision shape of a body. A disabled shape keeps its place on the body but has no contacts
/// and is not found by ray casts or point queries; enabling it again brings both back.
/// </summary>
public sealed class PhysicsShape
{
    private readonly Fixture fixture;
    private bool enabled = true;

    internal PhysicsShape(PhysicsBody body, Fixture fixture)
    {
        Body = body;
        this.fixture = fixture;
        fixture.Tag = this;
    }

    public PhysicsBody Body { get; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            Body.ThrowIfDestroyed();
            if (enabled == value)
            {
                return;
            }

            enabled = value;

            // Filtering ends the shape's contacts at once and lets the broad phase find them again later.
            fixture.CollisionCategories = value ? Category.Cat1 : Category.None;
            fixture.CollidesWith = value ? Category.All : Category.None;
        }
    }

    /// <summary>A sensor reports contacts but never pushes anything.</summary>
    public bool IsSensor
    {
        get => fixture.IsSensor;
        set
        {
            Body.ThrowIfDestroyed();
            fixture.IsSensor = value;
        }
    }

    public float Friction
    {
        get => fixture.Friction;
        set
        {
            Body.ThrowIfDestroyed();
            fixture.Friction = value;
        }
    }

    /// <summary>Bounciness: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Restitution
    {
        get => fixture.Restitution;
        set
        {
            Body.ThrowIfDestroyed();
            fixture.Restitution = value;
        }
    }

    /// <summary>True when the shape counts for contacts and queries: it and its body are both enabled.</summary>
    internal bool IsActive => enabled && Body.Enabled && !Body.IsDestroyed;

    internal Fixture Fixture => fixture;
}
