using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Desktop;

/// <summary>
/// The game's icon, drawn in code at any size: a stick and a ball on the rink's dark blue. The window shows it,
/// and the release's icon files (the Linux sizes, the macOS .icns) are rendered from it.
/// </summary>
public static class IconArt
{
    /// <summary>RGBA pixels of the icon at a size, edges smoothed by coverage.</summary>
    public static byte[] Pixels(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var color = Shade(p, 1f / size);
                var i = ((y * size) + x) * 4;
                pixels[i] = (byte)MathF.Round(color.R * 255);
                pixels[i + 1] = (byte)MathF.Round(color.G * 255);
                pixels[i + 2] = (byte)MathF.Round(color.B * 255);
                pixels[i + 3] = (byte)MathF.Round(color.A * 255);
            }
        }

        return pixels;
    }

    private static Color Shade(Vector2 p, float pixel)
    {
        var tile = Coverage(RoundedSquare(p, 0.2f), pixel);
        var color = Palette.BackgroundLight.Lerp(Palette.Background, p.Y).WithAlpha(tile);
        color = Over(color, Palette.LineBlue, 0.9f * Coverage(Segment(p, new(0.08f, 0.5f), new(0.92f, 0.5f)) - 0.012f, pixel) * tile);
        color = Over(color, Palette.Ice, Coverage(Segment(p, new(0.62f, 0.14f), new(0.5f, 0.74f)) - 0.05f, pixel));
        color = Over(color, Palette.Ice, Coverage(Segment(p, new(0.5f, 0.74f), new(0.8f, 0.78f)) - 0.065f, pixel));
        color = Over(color, Palette.Line, Coverage(Segment(p, new(0.62f, 0.14f), new(0.595f, 0.27f)) - 0.052f, pixel));
        return Over(color, Palette.Accent, Coverage(Vector2.Distance(p, new(0.3f, 0.7f)) - 0.125f, pixel));
    }

    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - (distance / pixel), 0f, 1f);

    private static float RoundedSquare(Vector2 p, float radius)
    {
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    private static Color Over(Color under, Color top, float amount)
    {
        var a = top.A * amount;
        var outA = a + (under.A * (1 - a));
        if (outA <= 0)
        {
            return Color.Transparent;
        }

        var mix = under.Lerp(top, a / outA);
        return mix.WithAlpha(outA);
    }
}
