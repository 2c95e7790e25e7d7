using System.Numerics;

namespace Ballhockey.Platform.Physics;

/// <summary>
/// One contact as seen from the body that receives it.
/// <see cref="Normal"/> points from the other shape towards this body (zero for sensors);
/// <see cref="Point"/> is where the shapes touch, or the midpoint of the two bodies for sensors.
/// </summary>
public readonly record struct PhysicsContact(
    PhysicsBody Other,
    PhysicsShape OwnShape,
    PhysicsShape OtherShape,
    Vector2 Point,
    Vector2 Normal);
