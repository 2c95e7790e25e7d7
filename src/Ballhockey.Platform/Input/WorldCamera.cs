using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Input;

/// <summary>
/// Maps a physics world (y up, in metres) onto a box of the canvas (y down, in canvas units):
/// the world point <see cref="Center"/> sits in the middle of the box, <see cref="UnitsPerMetre"/> apart.
/// </summary>
public sealed class WorldCamera(Rect box, Vector2 center, float unitsPerMetre)
{
    public Rect Box { get; set; } = box;

    public Vector2 Center { get; set; } = center;

    public float UnitsPerMetre { get; set; } = unitsPerMetre;

    /// <summary>A camera that shows the world rectangle [min, max] as large as fits in the box.</summary>
    public static WorldCamera Fit(Rect box, Vector2 worldMin, Vector2 worldMax)
    {
        var size = worldMax - worldMin;
        var scale = MathF.Min(box.Width / size.X, box.Height / size.Y);
        return new WorldCamera(box, (worldMin + worldMax) / 2f, scale);
    }

    public Vector2 WorldToCanvas(Vector2 world)
    {
        var d = (world - Center) * UnitsPerMetre;
        return Box.Center + new Vector2(d.X, -d.Y);
    }

    public Vector2 ScreenToWorld(Vector2 canvas)
    {
        var d = (canvas - Box.Center) / UnitsPerMetre;
        return Center + new Vector2(d.X, -d.Y);
    }

    public float ToCanvas(float metres) => metres * UnitsPerMetre;
}
