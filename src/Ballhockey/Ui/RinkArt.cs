/*
 * Paints two pictures with painter calls alone and keeps no state, so each can serve as the
 * callback of a draw node. The emblem derives its sizes from one radius, while the backdrop places
 * its markings relative to its box. Later shapes cover earlier ones, so the order of calls
 * matters.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Ui;

/// <summary>Pictures drawn in code: the rink backdrop and the game's emblem.</summary>
public static class RinkArt
{
    public static void Backdrop(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.FillGradient(box, Palette.BackgroundLight.Faded(opacity), Palette.Background.Faded(opacity));
        var line = Palette.Ice.WithAlpha(0.05f * opacity);
        var center = box.Center;
        // The radius follows the box width, while the line widths and the centre spot are fixed
        // sizes that don't scale.
        p.StrokeCircle(center, box.Width * 0.28f, 6, line);
        p.FillCircle(center, 14, line);
        p.Line(new Vector2(box.X, center.Y), new Vector2(box.Right, center.Y), 8, Palette.Line.WithAlpha(0.08f * opacity));
        p.Line(new Vector2(box.X, box.Y + (box.Height * 0.3f)), new Vector2(box.Right, box.Y + (box.Height * 0.3f)), 8, Palette.LineBlue.WithAlpha(0.1f * opacity));
        p.Line(new Vector2(box.X, box.Y + (box.Height * 0.7f)), new Vector2(box.Right, box.Y + (box.Height * 0.7f)), 8, Palette.LineBlue.WithAlpha(0.1f * opacity));
    }

    /// <summary>Two crossed sticks over a ball.</summary>
    public static void Emblem(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var c = box.Center;
        var r = MathF.Min(box.Width, box.Height) / 2f;
        p.FillCircle(c + new Vector2(0, r * 0.06f), r, Palette.Shadow.Faded(opacity));
        p.FillCircle(c, r, Palette.Panel.Faded(opacity));
        p.StrokeCircle(c, r, r * 0.06f, Palette.Accent.Faded(opacity));
        Stick(p, c, r, -1, opacity);
        Stick(p, c, r, 1, opacity);
        var ball = c + new Vector2(0, r * 0.42f);
        p.FillCircle(ball, r * 0.2f, Palette.Accent.Faded(opacity));
        p.FillCircle(ball - new Vector2(r * 0.06f, r * 0.06f), r * 0.06f, Color.White.WithAlpha(0.6f).Faded(opacity));
    }

    /// <summary>
    /// side is 1 or -1 and mirrors the stick about the vertical through c: at 1 the top lies 0.55 r
    /// to the right and the heel 0.32 r to the left, so the two sticks cross.
    /// </summary>
    private static void Stick(IPainter p, Vector2 c, float r, float side, float opacity)
    {
        var top = c + new Vector2(side * r * 0.55f, -r * 0.62f);
        var heel = c + new Vector2(-side * r * 0.32f, r * 0.5f);
        p.Line(top, heel, r * 0.11f, Palette.Ice.Faded(opacity));
        var blade = heel + new Vector2(-side * r * 0.3f, r * 0.02f);
        p.Line(heel, blade, r * 0.14f, Palette.Ice.Faded(opacity));
        // Drawn after the shaft and thicker (0.13 against 0.11 of r), so it covers the upper 22
        // percent of it.
        p.Line(top, top + ((heel - top) * 0.22f), r * 0.13f, Palette.Line.Faded(opacity));
    }
}
