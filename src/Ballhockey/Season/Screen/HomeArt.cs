/*
 * Draws small pictures from plain shapes, scaled to whatever box a tile gives them. Each method
 * takes the shorter side of the box as its unit s and places its shapes around the box's centre as
 * fractions of s, so a wide tile does not stretch the picture. Later shapes cover earlier ones,
 * which makes the order of the calls part of the drawing. The methods keep no state, and every
 * colour is faded by the caller's opacity.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Season.Screen;

/// <summary>The pictures on the tiles of the league home.</summary>
public static class HomeArt
{
    /// <summary>Three bars of a table, the top one gold.</summary>
    public static void Standings(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        var x = box.Center.X - (s / 2f);
        // The bars start at 0, 0.28 and 0.56 s and are 0.18 s high, 0.74 s in all; starting 0.36 s
        // above the centre leaves them nearly centred.
        var y = box.Center.Y - (s * 0.36f);
        for (var i = 0; i < 3; i++)
        {
            var row = new Rect(x, y + (i * s * 0.28f), s, s * 0.18f);
            p.FillRoundedRect(row with { Width = s * 0.2f }, s * 0.05f, (i == 0 ? Palette.Accent : Palette.Ice).Faded(opacity));
            // Widths shrink from 0.72 to 0.60 to 0.48 s; the first ends at 0.28 + 0.72 = 1, the
            // right edge of the square.
            p.FillRoundedRect(new Rect(x + (s * 0.28f), row.Y, s * (0.72f - (i * 0.12f)), row.Height), s * 0.05f, Palette.Ice.Faded(opacity));
        }
    }

    /// <summary>A calendar sheet with rings and a marked day.</summary>
    public static void Calendar(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        var sheet = new Rect(box.Center.X - (s / 2f), box.Center.Y - (s * 0.42f), s, s * 0.86f);
        p.FillRoundedRect(sheet, s * 0.1f, Palette.Ice.Faded(opacity));
        // The header band reuses the sheet's position, width and corner radius, so its upper
        // corners match the sheet it covers.
        p.FillRoundedRect(sheet with { Height = s * 0.24f }, s * 0.1f, Palette.Line.Faded(opacity));
        for (var i = 0; i < 2; i++)
        {
            // The rings sit at 0.28 and 0.72 of the width, equally far from the middle, and
            // straddle the sheet's top edge.
            var ring = new Vector2(sheet.X + (s * (0.28f + (i * 0.44f))), sheet.Y);
            p.Line(ring - new Vector2(0, s * 0.08f), ring + new Vector2(0, s * 0.08f), s * 0.07f, Palette.TextDark.Faded(opacity));
        }

        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Columns start at 0.12, 0.40 and 0.68 s and are 0.2 s wide, leaving 0.12 s free
                // on both sides; rows start at 0.34 and 0.58 s, below the band that ends at 0.24
                // s.
                var cell = new Rect(sheet.X + (s * (0.12f + (col * 0.28f))), sheet.Y + (s * (0.34f + (row * 0.24f))), s * 0.2f, s * 0.16f);
                p.FillRoundedRect(cell, s * 0.03f, (row == 1 && col == 1 ? Palette.Accent : Palette.PanelLight).Faded(opacity));
            }
        }
    }

    /// <summary>A stack of coins.</summary>
    public static void Finance(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        var c = box.Center;
        for (var i = 0; i < 3; i++)
        {
            // Drawn from the bottom up at offsets 0.22, 0.02 and -0.18 s; a height of 0.22 s
            // against a step of 0.2 s makes each layer overlap the one below.
            var layer = new Rect(c.X - (s * 0.45f), c.Y + (s * (0.22f - (i * 0.2f))), s * 0.9f, s * 0.22f);
            // The darker copy goes first and 0.04 s lower, so the face drawn next leaves just its
            // lower rim visible.
            p.FillRoundedRect(layer.Offset(new Vector2(0, s * 0.04f)), s * 0.11f, Palette.AccentDark.Shade(-0.3f).Faded(opacity));
            p.FillRoundedRect(layer, s * 0.11f, Palette.Accent.Faded(opacity));
        }

        p.FillCircle(c + new Vector2(s * 0.24f, -s * 0.34f), s * 0.18f, Palette.Good.Faded(opacity));
    }

    /// <summary>A training cone on a line.</summary>
    public static void Training(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        var c = box.Center;
        ReadOnlySpan<Vector2> cone = [c + new Vector2(0, -s * 0.45f), c + new Vector2(s * 0.32f, s * 0.34f), c + new Vector2(-s * 0.32f, s * 0.34f)];
        p.FillPolygon(cone, Palette.Accent.Faded(opacity));
        // At this height the cone reaches about 0.19 s to either side, so a stripe of 0.2 s each
        // way spans it.
        p.Line(c + new Vector2(-s * 0.2f, s * 0.02f), c + new Vector2(s * 0.2f, s * 0.02f), s * 0.1f, Palette.Ice.Faded(opacity));
        p.FillRoundedRect(new Rect(c.X - (s * 0.48f), c.Y + (s * 0.32f), s * 0.96f, s * 0.12f), s * 0.05f, Palette.Ice.Faded(opacity));
    }

    /// <summary>A trophy cup.</summary>
    public static void History(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        var c = box.Center;
        var gold = Palette.Accent.Faded(opacity);
        p.StrokeCircle(c + new Vector2(-s * 0.3f, -s * 0.2f), s * 0.14f, s * 0.06f, gold);
        p.StrokeCircle(c + new Vector2(s * 0.3f, -s * 0.2f), s * 0.14f, s * 0.06f, gold);
        // The bowl's sides lie at 0.3 s, where the handle circles have their centres; drawn after
        // them, it hides their inner halves.
        p.FillRoundedRect(new Rect(c.X - (s * 0.3f), c.Y - (s * 0.42f), s * 0.6f, s * 0.5f), s * 0.2f, gold);
        // The stem runs from 0.05 to 0.27 s, reaching into the bowl (down to 0.08 s) and the base
        // (from 0.26 s), so no gap shows.
        p.FillRect(new Rect(c.X - (s * 0.06f), c.Y + (s * 0.05f), s * 0.12f, s * 0.22f), gold);
        p.FillRoundedRect(new Rect(c.X - (s * 0.28f), c.Y + (s * 0.26f), s * 0.56f, s * 0.16f), s * 0.04f, Palette.AccentDark.Faded(opacity));
    }

    /// <summary>A pencil across a sheet.</summary>
    public static void EditTeams(IPainter p, Rect box, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        var s = MathF.Min(box.Width, box.Height);
        var c = box.Center;
        // The sheet lies left of the centre, from -0.38 to 0.28 s, which leaves room for the
        // pencil's end at 0.46 s.
        p.FillRoundedRect(new Rect(c.X - (s * 0.38f), c.Y - (s * 0.45f), s * 0.66f, s * 0.86f), s * 0.08f, Palette.Ice.Faded(opacity));
        for (var i = 0; i < 3; i++)
        {
            var y = c.Y - (s * (0.22f - (i * 0.2f)));
            p.Line(new Vector2(c.X - (s * 0.26f), y), new Vector2(c.X + (s * 0.1f), y), s * 0.05f, Palette.PanelLight.Faded(opacity));
        }

        var tip = c + new Vector2(-s * 0.02f, s * 0.38f);
        var end = c + new Vector2(s * 0.46f, -s * 0.22f);
        p.Line(tip, end, s * 0.14f, Palette.Accent.Faded(opacity));
        // Extends the shaft along its own direction by 12% of its length, so the end piece stays
        // in line if tip or end is moved.
        p.Line(end, end + ((end - tip) * 0.12f), s * 0.14f, Palette.Line.Faded(opacity));
        p.FillCircle(tip, s * 0.06f, Palette.TextDark.Faded(opacity));
    }
}
