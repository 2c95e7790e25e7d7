using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Vector2 = System.Numerics.Vector2;

namespace Ballhockey.Platform.Physics;

/// <summary>
/// Collects the engine's contact reports while it steps (when bodies must not be touched) and hands
/// them to the bodies afterwards. A body hears a report only while it exists and is enabled.
/// </summary>
internal sealed class ContactQueue
{
    private readonly List<Report> pending = [];
    private bool flushing;

    public ContactQueue(ContactManager manager)
    {
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
    }

    /// <summary>Delivers every report, also those that handlers cause while it runs (a destroyed body's partings).</summary>
    public void Flush()
    {
        if (flushing)
        {
            return;
        }

        flushing = true;
        try
        {
            for (var i = 0; i < pending.Count; i++)
            {
                Deliver(pending[i]);
            }
        }
        finally
        {
            pending.Clear();
            flushing = false;
        }
    }

    public void Clear() => pending.Clear();

    private static void Deliver(Report report)
    {
        var a = report.A;
        var b = report.B;
        Tell(a.Body, new PhysicsContact(b.Body, a, b, report.Point, -report.NormalAToB), report.Begin);
        Tell(b.Body, new PhysicsContact(a.Body, b, a, report.Point, report.NormalAToB), report.Begin);
    }

    private static void Tell(PhysicsBody body, in PhysicsContact contact, bool begin)
    {
        if (body.IsDestroyed || !body.Enabled)
        {
            return;
        }

        if (begin)
        {
            body.RaiseBegin(contact);
        }
        else
        {
            body.RaiseEnd(contact);
        }
    }

    private bool OnBegin(AetherContact contact)
    {
        Record(contact, begin: true);

        // True keeps the contact; false would make the engine report the same touch again next step.
        return true;
    }

    private void OnEnd(AetherContact contact) => Record(contact, begin: false);

    private void Record(AetherContact contact, bool begin)
    {
        if (contact.FixtureA.Tag is not PhysicsShape a || contact.FixtureB.Tag is not PhysicsShape b)
        {
            return;
        }

        // The engine reuses contact objects, so everything is copied out now.
        var point = (a.Body.Position + b.Body.Position) / 2f;
        var normal = Vector2.Zero;
        if (contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var worldNormal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            normal = worldNormal.ToNumerics();
            point = points[0].ToNumerics();
        }

        pending.Add(new Report(a, b, begin, point, normal));
    }

    private readonly record struct Report(PhysicsShape A, PhysicsShape B, bool Begin, Vector2 Point, Vector2 NormalAToB);
}
