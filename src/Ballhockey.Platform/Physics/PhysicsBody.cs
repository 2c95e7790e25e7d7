using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Ballhockey.Platform.Physics;

/// <summary>
/// A body of a <see cref="PhysicsWorld"/>, made by <see cref="PhysicsWorld.CreateBody"/>.
/// Angles are in radians, counter-clockwise. Contact events arrive after the world's step,
/// so handlers may destroy bodies, switch shapes or change velocities freely.
/// </summary>
public sealed class PhysicsBody
{
    private const int MaxPolygonVertices = 8;
    private const float MinPolygonArea = 1e-6f;
    private readonly Body body;
    private readonly List<PhysicsShape> shapes = [];
    private Vector2 pendingForce;

    internal PhysicsBody(Body body, BodyKind kind, string tag, object? owner)
    {
        this.body = body;
        Tag = tag;
        Owner = owner;
        body.Tag = this;
        body.BodyType = ToAether(kind);

        // Gravity is ours to apply (it has a per-body scale), and a sleeping body would ignore it.
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;
    }

    /// <summary>Fired once when one of this body's shapes starts touching another shape (sensors too).</summary>
    public event Action<PhysicsContact>? ContactBegin;

    /// <summary>Fired once when two shapes that touched part, or one of them is switched off or destroyed.</summary>
    public event Action<PhysicsContact>? ContactEnd;

    public string Tag { get; set; }

    /// <summary>Whatever game object this body belongs to.</summary>
    public object? Owner { get; set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<PhysicsShape> Shapes => shapes;

    public BodyKind Kind
    {
        get => body.BodyType switch
        {
            BodyType.Static => BodyKind.Static,
            BodyType.Kinematic => BodyKind.Kinematic,
            _ => BodyKind.Dynamic,
        };
        set
        {
            ThrowIfDestroyed();
            body.BodyType = ToAether(value);
        }
    }

    public Vector2 Position
    {
        get => body.Position.ToNumerics();
        set
        {
            ThrowIfDestroyed();
            body.SetTransform(value.ToAether(), body.Rotation);
        }
    }

    /// <summary>Angle in radians.</summary>
    public float Rotation
    {
        get => body.Rotation;
        set
        {
            ThrowIfDestroyed();
            body.SetTransform(body.Position, value);
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 LinearVelocity
    {
        get => body.LinearVelocity.ToNumerics();
        set
        {
            ThrowIfDestroyed();
            body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Radians per second.</summary>
    public float AngularVelocity
    {
        get => body.AngularVelocity;
        set
        {
            ThrowIfDestroyed();
            body.AngularVelocity = value;
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats, 1 falls normally.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>A disabled body is out of the simulation: it does not move, touch or show up in queries.</summary>
    public bool Enabled
    {
        get => body.Enabled;
        set
        {
            ThrowIfDestroyed();
            body.Enabled = value;
        }
    }

    public bool FixedRotation
    {
        get => body.FixedRotation;
        set
        {
            ThrowIfDestroyed();
            body.FixedRotation = value;
        }
    }

    /// <summary>Continuous collision against other moving bodies, for a fast ball that must not tunnel.</summary>
    public bool Bullet
    {
        get => body.IsBullet;
        set
        {
            ThrowIfDestroyed();
            body.IsBullet = value;
        }
    }

    public float Mass => body.Mass;

    public PhysicsShape AddCircle(float radius, Vector2 offset = default, float density = 1f, bool isSensor = false)
    {
        RequirePositive(radius, nameof(radius));
        ThrowIfDestroyed();
        return Track(body.CreateCircle(radius, density, offset.ToAether()), isSensor);
    }

    /// <summary>A box of the given full size, centred at <paramref name="offset"/> and turned by <paramref name="angle"/> radians.</summary>
    public PhysicsShape AddBox(float width, float height, Vector2 offset = default, float angle = 0f, float density = 1f, bool isSensor = false)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(height, nameof(height));
        ThrowIfDestroyed();
        var corners = PolygonTools.CreateRectangle(width / 2f, height / 2f, offset.ToAether(), angle);
        return Track(body.CreatePolygon(corners, density), isSensor);
    }

    /// <summary>A convex polygon of 3 to 8 points in body coordinates, in either winding.</summary>
    public PhysicsShape AddPolygon(IReadOnlyList<Vector2> vertices, float density = 1f, bool isSensor = false)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (vertices.Count < 3 || vertices.Count > MaxPolygonVertices)
        {
            throw new ArgumentException($"A polygon needs 3 to {MaxPolygonVertices} points, not {vertices.Count}.", nameof(vertices));
        }

        ThrowIfDestroyed();
        var points = new Vertices(vertices.Count);
        foreach (var v in vertices)
        {
            points.Add(v.ToAether());
        }

        if (!points.IsConvex() || MathF.Abs(points.GetSignedArea()) < MinPolygonArea)
        {
            throw new ArgumentException("A polygon must be convex with a non-zero area.", nameof(vertices));
        }

        return Track(body.CreatePolygon(points, density), isSensor);
    }

    /// <summary>A line segment in body coordinates: a thin wall or border.</summary>
    public PhysicsShape AddEdge(Vector2 a, Vector2 b)
    {
        if (a == b)
        {
            throw new ArgumentException("An edge needs two different points.", nameof(b));
        }

        ThrowIfDestroyed();
        return Track(body.CreateEdge(a.ToAether(), b.ToAether()), isSensor: false);
    }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void ApplyImpulse(Vector2 impulse)
    {
        ThrowIfDestroyed();
        body.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>Pushes with this force (through the centre of mass) for the whole of the next world step.</summary>
    public void ApplyForce(Vector2 force)
    {
        ThrowIfDestroyed();
        pendingForce += force;
    }

    internal Body Body => body;

    internal void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"The body \"{Tag}\" was destroyed.");
        }
    }

    /// <summary>Gravity and pending forces for one sub-step, before the engine integrates it.</summary>
    internal void PrepareSubStep(Vector2 gravity, float subStep)
    {
        if (body.BodyType != BodyType.Dynamic || !body.Enabled)
        {
            return;
        }

        if (GravityScale != 0f)
        {
            body.LinearVelocity += (gravity * (GravityScale * subStep)).ToAether();
        }

        if (pendingForce != Vector2.Zero)
        {
            body.ApplyForce(pendingForce.ToAether());
        }
    }

    internal void EndStep() => pendingForce = Vector2.Zero;

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RaiseBegin(in PhysicsContact contact) => ContactBegin?.Invoke(contact);

    internal void RaiseEnd(in PhysicsContact contact) => ContactEnd?.Invoke(contact);

    private static BodyType ToAether(BodyKind kind) => kind switch
    {
        BodyKind.Static => BodyType.Static,
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Dynamic => BodyType.Dynamic,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static void RequirePositive(float size, string name)
    {
        if (!(size > 0f) || float.IsInfinity(size))
        {
            throw new ArgumentOutOfRangeException(name, size, "Sizes must be positive and finite.");
        }
    }

    private PhysicsShape Track(Fixture fixture, bool isSensor)
    {
        fixture.IsSensor = isSensor;
        var shape = new PhysicsShape(this, fixture);
        shapes.Add(shape);
        return shape;
    }
}
