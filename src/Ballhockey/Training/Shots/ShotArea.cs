using System.Numerics;

namespace Ballhockey.Training.Shots;

/// <summary>A named rectangle of the world given by its top-left and bottom-right corners; its borders count as inside.</summary>
public sealed record ShotArea(string Name, Vector2 TopLeft, Vector2 BottomRight)
{
    public Vector2 Center => (TopLeft + BottomRight) / 2f;

    public bool Contains(Vector2 p) => TopLeft.X <= p.X && p.X <= BottomRight.X && BottomRight.Y <= p.Y && p.Y <= TopLeft.Y;
}
