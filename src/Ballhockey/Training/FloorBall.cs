using System.Numerics;
using Ballhockey.Platform.Physics;

namespace Ballhockey.Training;

/// <summary>The body of a ball rolling on a floor seen from above: no gravity, no spin, and swept so it cannot tunnel.</summary>
public static class FloorBall
{
    public static PhysicsBody Create(PhysicsWorld world, Vector2 position, object owner, float radius, float restitution, Action<PhysicsContact> contact)
    {
        ArgumentNullException.ThrowIfNull(world);
        var body = world.CreateBody(BodyKind.Dynamic, position, "Ball", owner);
        body.GravityScale = 0f;
        body.FixedRotation = true;
        body.Bullet = true;
        body.AddCircle(radius).Restitution = restitution;
        body.ContactBegin += contact;
        return body;
    }
}
