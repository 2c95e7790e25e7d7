using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Ui;

/// <summary>
/// A team's kit as a jersey: a shirt in the team colour with a darker collar, cuffs and hem. Any size: a
/// swatch in a list row, the scoreboard, a big kit on a card. <see cref="Paint"/> draws one into any box,
/// for pictures drawn in code.
/// </summary>
public sealed class KitJersey(string name = "Kit") : Node(name)
{
    // The shirt in a unit box, as convex pieces: yoke, body, two sleeves.
    private static readonly Vector2[] Yoke = [new(0.25f, 0.13f), new(0.39f, 0.04f), new(0.61f, 0.04f), new(0.75f, 0.13f)];
    private static readonly Vector2[] Body = [new(0.25f, 0.13f), new(0.75f, 0.13f), new(0.78f, 0.97f), new(0.22f, 0.97f)];
    private static readonly Vector2[] Sleeve = [new(0.25f, 0.13f), new(0.27f, 0.42f), new(0.15f, 0.53f), new(0.02f, 0.40f)];
    private static readonly Vector2[] Cuff = [new(0.15f, 0.53f), new(0.02f, 0.40f), new(0.07f, 0.35f), new(0.20f, 0.48f)];
    private static readonly Vector2[] Hem = [new(0.225f, 0.87f), new(0.775f, 0.87f), new(0.78f, 0.97f), new(0.22f, 0.97f)];
    private static readonly Vector2[] Collar = [new(0.39f, 0.04f), new(0.61f, 0.04f), new(0.5f, 0.17f)];

    /// <summary>The team colour; drawn opaque.</summary>
    public Color Kit { get; set; } = Color.White;

    /// <summary>The trim of a kit: darker, and lighter on a kit so dark that darker would not show.</summary>
    public static Color TrimFor(Color kit)
    {
        var opaque = kit with { A = 1f };
        return opaque.Brightness < 0.18f ? opaque.Shade(0.35f) : opaque.Shade(-0.38f);
    }

    /// <summary>Draws a jersey in the middle of the box, as large as fits (a shirt a little wider than tall).</summary>
    public static void Paint(IPainter painter, Rect box, Color kit, float opacity = 1f)
    {
        ArgumentNullException.ThrowIfNull(painter);
        // A little inside the box, so the soft shadow below the shirt stays in it too.
        var side = MathF.Min(box.Width, box.Height) * 0.94f;
        var origin = box.Center - new Vector2(side / 2f);
        var face = (kit with { A = 1f }).Faded(opacity);
        var trim = TrimFor(kit).Faded(opacity);
        var shadow = Palette.Shadow.Faded(opacity);
        var drop = new Vector2(0, side * 0.03f);

        Span<Vector2> points = stackalloc Vector2[4];
        foreach (var piece in (Vector2[][])[Yoke, Body, Sleeve])
        {
            Fill(painter, piece, origin + drop, side, false, shadow, points);
            Fill(painter, piece, origin + drop, side, true, shadow, points);
        }

        foreach (var piece in (Vector2[][])[Yoke, Body, Sleeve])
        {
            Fill(painter, piece, origin, side, false, face, points);
            Fill(painter, piece, origin, side, true, face, points);
        }

        Fill(painter, Cuff, origin, side, false, trim, points);
        Fill(painter, Cuff, origin, side, true, trim, points);
        Fill(painter, Hem, origin, side, false, trim, points);
        Fill(painter, Collar, origin, side, false, trim, points);
    }

    protected override void Draw(IPainter painter, Rect bounds, float opacity) => Paint(painter, bounds, Kit, opacity);

    private static void Fill(IPainter painter, Vector2[] unit, Vector2 origin, float side, bool mirrored, Color color, Span<Vector2> points)
    {
        var shape = points[..unit.Length];
        for (var i = 0; i < unit.Length; i++)
        {
            var p = mirrored ? new Vector2(1f - unit[i].X, unit[i].Y) : unit[i];
            shape[i] = origin + (p * side);
        }

        painter.FillPolygon(shape, color);
    }
}
