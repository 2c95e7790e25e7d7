namespace Ballhockey.Platform.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Never moves: walls, floors, goals.</summary>
    Static,

    /// <summary>Moves only by its velocity, ignores gravity and pushes; touches dynamic bodies only.</summary>
    Kinematic,

    /// <summary>Moved by gravity, velocity, impulses and collisions.</summary>
    Dynamic,
}
