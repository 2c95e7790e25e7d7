using System.Numerics;
using Ballhockey.Platform.Physics;

namespace Ballhockey.Training.Passes;

/// <summary>One opponent ("Enemy") or team-mate ("TeamMate") standing on the passing field.</summary>
public sealed record FieldPlayer(string Tag, Vector2 Position, bool LeftHanded, PhysicsBody Body)
{
    public const string Enemy = "Enemy";
    public const string TeamMate = "TeamMate";

    /// <summary>The radius of the body a pass can touch.</summary>
    public const float Radius = 0.28f;
}
