using System.Numerics;

namespace Ballhockey.Platform.Physics;

/// <summary>
/// One shape crossed by a ray. <see cref="Fraction"/> runs from 0 at the ray's start to 1 at its end;
/// a shape that holds the start point is reported at fraction 0.
/// </summary>
public readonly record struct RayHit(PhysicsBody Body, PhysicsShape Shape, Vector2 Point, Vector2 Normal, float Fraction);
