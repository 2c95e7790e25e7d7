/*
 * Paints a trophy cup from plain shapes on whatever painter it is given, with or without rays
 * behind it. Both public entry points lead to one routine that takes its scale from the box and
 * paints from back to front, so the order of the calls decides what covers what. Nothing is kept
 * between calls; opacity is passed down to every colour, which lets a caller fade the whole
 * picture.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Season.Screen;

/// <summary>The champion's cup, drawn in code, with a burst of light behind it.</summary>
internal static class TrophyArt
{
    public static void Cup(IPainter p, Rect box, float opacity) => Draw(p, box, opacity, rays: false);

    public static void CupWithRays(IPainter p, Rect box, float opacity) => Draw(p, box, opacity, rays: true);

    private static void Draw(IPainter p, Rect box, float opacity, bool rays)
    {
        // Every measure is a share of the shorter side, so the cup keeps its proportions and stays
        // centred: a 200 by 100 box gives s = 100, with the rim 30 above the centre and the foot
        // ending 36 below it.
        var s = MathF.Min(box.Width, box.Height);
        var c = box.Center;
        var gold = Palette.Accent.Faded(opacity);
        var dark = Palette.AccentDark.Faded(opacity);
        if (rays)
        {
            Rays(p, c, s * 0.5f, opacity);
        }

        // Bowl: a rim, then a body narrowing to the stem.
        var rimY = c.Y - (s * 0.3f);
        var half = s * 0.26f;
        // Handles come before the bowl, which then hides their inner parts and leaves only the
        // outer loops showing.
        Handle(p, new Vector2(c.X - half, rimY + (s * 0.12f)), s, dark);
        Handle(p, new Vector2(c.X + half, rimY + (s * 0.12f)), s, dark);
        ReadOnlySpan<Vector2> bowl =
        [
            new(c.X - half, rimY),
            new(c.X + half, rimY),
            new(c.X + (half * 0.8f), rimY + (s * 0.22f)),
            new(c.X + (half * 0.4f), rimY + (s * 0.36f)),
            new(c.X - (half * 0.4f), rimY + (s * 0.36f)),
            new(c.X - (half * 0.8f), rimY + (s * 0.22f)),
        ];
        p.FillPolygon(bowl, gold);
        p.FillEllipse(new Vector2(c.X, rimY), new Vector2(half, s * 0.045f), dark);
        // Has the same half-width as the bowl's flat lower edge, which it rounds off.
        p.FillEllipse(new Vector2(c.X, rimY + (s * 0.36f)), new Vector2(half * 0.4f, s * 0.03f), gold);

        // Shine on the left of the bowl.
        p.Line(new Vector2(c.X - (half * 0.55f), rimY + (s * 0.07f)), new Vector2(c.X - (half * 0.4f), rimY + (s * 0.25f)), s * 0.03f, Color.White.WithAlpha(0.55f * opacity));

        // Stem and base.
        p.FillRect(new Rect(c.X - (s * 0.035f), rimY + (s * 0.36f), s * 0.07f, s * 0.16f), dark);
        // Starts at 0.5 s, above the stem's end at 0.52 s, so no gap shows between them.
        p.FillRoundedRect(new Rect(c.X - (s * 0.15f), rimY + (s * 0.5f), s * 0.3f, s * 0.07f), s * 0.02f, gold);
        p.FillRoundedRect(new Rect(c.X - (s * 0.2f), rimY + (s * 0.56f), s * 0.4f, s * 0.1f), s * 0.025f, Palette.Panel.Shade(-0.2f).Faded(opacity));
        p.FillRect(new Rect(c.X - (s * 0.1f), rimY + (s * 0.59f), s * 0.2f, s * 0.035f), dark);

        // A star on the bowl.
        Star(p, new Vector2(c.X, rimY + (s * 0.15f)), s * 0.07f, Palette.Ice.Faded(opacity));
    }

    private static void Handle(IPainter p, Vector2 at, float s, Color colour) => p.StrokeCircle(at, s * 0.085f, s * 0.03f, colour);

    private static void Rays(IPainter p, Vector2 c, float r, float opacity)
    {
        p.FillCircle(c, r * 0.95f, Palette.Accent.WithAlpha(0.05f * opacity));
        p.FillCircle(c, r * 0.7f, Palette.Accent.WithAlpha(0.06f * opacity));
        // Sixteen steps of 22.5 degrees close the circle; each ray is 0.1 radian wide, about 5.7
        // degrees, leaving gaps between them.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8f;
            var b = a + 0.1f;
            ReadOnlySpan<Vector2> ray =
            [
                c,
                c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r),
                c + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * r),
            ];
            p.FillPolygon(ray, Palette.Accent.WithAlpha(0.1f * opacity));
        }
    }

    private static void Star(IPainter p, Vector2 c, float r, Color colour)
    {
        // Five triangles from the centre to each point, so every polygon stays convex.
        for (var i = 0; i < 5; i++)
        {
            // Y grows downwards, so starting at -90 degrees points the first tip up; the others
            // follow 72 degrees apart.
            var a = (-MathF.PI / 2f) + (i * 2f * MathF.PI / 5f);
            // Half a step to either side, so neighbouring points share their inner corner.
            var left = a - (MathF.PI / 5f);
            var right = a + (MathF.PI / 5f);
            ReadOnlySpan<Vector2> point =
            [
                c + (new Vector2(MathF.Cos(left), MathF.Sin(left)) * r * 0.42f),
                c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r),
                c + (new Vector2(MathF.Cos(right), MathF.Sin(right)) * r * 0.42f),
                c,
            ];
            p.FillPolygon(point, colour);
        }
    }
}
