using System.Numerics;

namespace Ballhockey.Platform.Input;

/// <summary>The finger (the left mouse button) in canvas units.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);
