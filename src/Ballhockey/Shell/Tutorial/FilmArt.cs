using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Shell.Tutorial;

/// <summary>What the film's cards share: the pointing hand, text that fits its box, and the little timing helpers.</summary>
public static class FilmArt
{
    /// <summary>
    /// A hand pointing up with its fingertip at <paramref name="tip"/>; pressed, it sinks a little and a ring
    /// spreads from the fingertip.
    /// </summary>
    public static void Hand(IPainter p, Vector2 tip, float size, bool pressed, float ring, float opacity)
    {
        ArgumentNullException.ThrowIfNull(p);
        if (ring > 0f && ring < 1f)
        {
            p.StrokeCircle(tip, size * (0.15f + (0.5f * ring)), size * 0.04f, Palette.Accent.WithAlpha((1f - ring) * opacity));
        }

        var s = pressed ? size * 0.92f : size;
        var skin = Palette.Ice.Faded(opacity);
        var edge = Palette.TextDark.WithAlpha(0.55f * opacity);
        var finger = new Rect(tip.X - (s * 0.09f), tip.Y, s * 0.18f, s * 0.55f);
        var palm = new Rect(tip.X - (s * 0.2f), tip.Y + (s * 0.38f), s * 0.52f, s * 0.5f);
        var shadow = new Vector2(s * 0.04f, s * 0.05f);
        p.FillRoundedRect(palm.Offset(shadow), s * 0.16f, Palette.Shadow.Faded(opacity));
        p.FillRoundedRect(finger.Offset(shadow), s * 0.09f, Palette.Shadow.Faded(opacity));
        p.FillRoundedRect(palm.Inset(-s * 0.02f), s * 0.17f, edge);
        p.FillRoundedRect(finger.Inset(-s * 0.02f), s * 0.1f, edge);
        p.FillRoundedRect(palm, s * 0.16f, skin);
        p.FillRoundedRect(finger, s * 0.09f, skin);
        for (var k = 0; k < 3; k++)
        {
            var knuckle = new Vector2(palm.X + (s * (0.2f + (0.11f * k))), palm.Y + (s * 0.04f));
            p.FillCircle(knuckle, s * 0.07f, skin);
        }

        p.FillEllipse(new Vector2(palm.X + (s * 0.02f), palm.Y + (s * 0.2f)), new Vector2(s * 0.08f, s * 0.14f), skin);
    }

    /// <summary>One line of text centred on a point, shrunk until it fits the width.</summary>
    public static void CentredText(IPainter p, string text, Vector2 centre, float width, float size, Color color, bool bold = true)
    {
        ArgumentNullException.ThrowIfNull(p);
        var measured = p.MeasureText(text, size, bold);
        while (measured.X > width && size > 20f)
        {
            size *= 0.9f;
            measured = p.MeasureText(text, size, bold);
        }

        p.Text(text, centre - (measured / 2f), size, color, bold);
    }

    /// <summary>One line of text from its left edge, shrunk until it fits the width.</summary>
    public static void LeftText(IPainter p, string text, Vector2 leftMiddle, float width, float size, Color color, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(p);
        var measured = p.MeasureText(text, size, bold);
        while (measured.X > width && size > 20f)
        {
            size *= 0.9f;
            measured = p.MeasureText(text, size, bold);
        }

        p.Text(text, new Vector2(leftMiddle.X, leftMiddle.Y - (measured.Y / 2f)), size, color, bold);
    }

    /// <summary>How far t has come from a to b, from 0 to 1, eased out.</summary>
    public static float Phase(float t, float a, float b) => b <= a ? (t >= b ? 1f : 0f) : 1f - MathF.Pow(1f - Math.Clamp((t - a) / (b - a), 0f, 1f), 3f);

    /// <summary>The spreading ring of a tap at <paramref name="at"/> seconds: 0 to 1 during half a second after it.</summary>
    public static float Ring(float t, float at) => t < at ? 0f : Math.Clamp((t - at) / 0.5f, 0f, 1f);
}
