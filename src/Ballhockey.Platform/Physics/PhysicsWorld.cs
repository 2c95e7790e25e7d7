using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ballhockey.Platform.Physics;

/// <summary>
/// The 2D physics of one screen: y points up, distances are world units, times are seconds.
/// It advances only by <see cref="Step"/>, which the engine calls with scaled frame time,
/// so a time scale of 0 freezes every body.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Length of one simulated sub-step, whatever the frame rate.</summary>
    public const float FixedStep = 1f / 120f;

    /// <summary>Most sub-steps per call; time beyond them is dropped so a long stall cannot snowball.</summary>
    public const int MaxSubSteps = 8;

    private const float QueryMargin = 0.001f;
    private readonly World world = new(AetherVector2.Zero);
    private readonly List<PhysicsBody> bodies = [];
    private readonly ContactQueue contacts;
    private double accumulated;
    private bool stepping;
    private bool disposed;

    public PhysicsWorld()
    {
        contacts = new ContactQueue(world.ContactManager);
    }

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    public PhysicsBody CreateBody(BodyKind kind, Vector2 position, string tag, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ObjectDisposedException.ThrowIf(disposed, this);
        var body = new PhysicsBody(world.CreateBody(position.ToAether(), 0f, BodyType.Static), kind, tag, owner);
        bodies.Add(body);
        return body;
    }

    /// <summary>
    /// Removes the body with its shapes. Bodies it touched hear the parting after the next step
    /// (or at once when called from a contact handler). Destroying twice does nothing.
    /// </summary>
    public void DestroyBody(PhysicsBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (body.IsDestroyed)
        {
            return;
        }

        if (!bodies.Remove(body))
        {
            throw new ArgumentException("The body belongs to another world.", nameof(body));
        }

        body.MarkDestroyed();
        world.Remove(body.Body);
    }

    /// <summary>Advances by <paramref name="seconds"/> in fixed sub-steps, then delivers the contacts they made.</summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (stepping)
        {
            throw new InvalidOperationException("The world cannot step from inside its own contact handlers.");
        }

        stepping = true;
        try
        {
            if (seconds > 0f && float.IsFinite(seconds))
            {
                accumulated = Math.Min(accumulated + seconds, (double)FixedStep * MaxSubSteps);
            }

            // The tolerance keeps 1/60 s worth exactly two sub-steps despite rounding.
            while (accumulated >= FixedStep - 1e-7)
            {
                accumulated = Math.Max(0d, accumulated - FixedStep);
                foreach (var body in bodies)
                {
                    body.PrepareSubStep(Gravity, FixedStep);
                }

                world.Step(FixedStep);
            }

            foreach (var body in bodies)
            {
                body.EndStep();
            }

            contacts.Flush();
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>Every enabled shape the segment crosses, nearest first. Shapes holding <paramref name="from"/> come first at fraction 0.</summary>
    public IReadOnlyList<RayHit> RayCastAll(Vector2 from, Vector2 to)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var hits = new List<RayHit>();
        var direction = to == from ? Vector2.Zero : Vector2.Normalize(to - from);
        foreach (var shape in ShapesAt(from))
        {
            hits.Add(new RayHit(shape.Body, shape, from, -direction, 0f));
        }

        if (direction != Vector2.Zero)
        {
            world.RayCast(
                (fixture, point, normal, fraction) =>
                {
                    if (fixture.Tag is PhysicsShape shape && shape.IsActive && !hits.Exists(h => h.Shape == shape))
                    {
                        hits.Add(new RayHit(shape.Body, shape, point.ToNumerics(), normal.ToNumerics(), fraction));
                    }

                    // Not clipping the ray (1) keeps it going through everything up to its end.
                    return 1f;
                },
                from.ToAether(),
                to.ToAether());
        }

        hits.Sort((x, y) => x.Fraction.CompareTo(y.Fraction));
        return hits;
    }

    /// <summary>The bodies with an enabled shape holding the point (edges hold none), each once: what a tap there touches.</summary>
    public IReadOnlyList<PhysicsBody> QueryPoint(Vector2 worldPoint)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var found = new List<PhysicsBody>();
        foreach (var shape in ShapesAt(worldPoint))
        {
            if (!found.Contains(shape.Body))
            {
                found.Add(shape.Body);
            }
        }

        return found;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var body in bodies)
        {
            body.MarkDestroyed();
        }

        bodies.Clear();
        world.Clear();
        contacts.Clear();
    }

    private List<PhysicsShape> ShapesAt(Vector2 point)
    {
        var shapes = new List<PhysicsShape>();
        var p = point.ToAether();
        var box = new AABB(p - new AetherVector2(QueryMargin), p + new AetherVector2(QueryMargin));
        world.QueryAABB(
            fixture =>
            {
                if (fixture.Tag is PhysicsShape shape && shape.IsActive && fixture.TestPoint(ref p))
                {
                    shapes.Add(shape);
                }

                return true;
            },
            ref box);
        return shapes;
    }
}
