using System.Numerics;

namespace Ballhockey.Platform.Drawing;

/// <summary>
/// The layers under an opaque shape drawn later: clipped to the strips around the part the shape covers
/// for certain, the window fills the hidden pixels once instead of once a layer. A clip only drops what is
/// hidden, so every pixel that shows stays as it was.
/// </summary>
public static class Underlay
{
    /// <summary>
    /// Writes the strips of <paramref name="area"/> around <paramref name="covered"/> (above, below, left and
    /// right of it, those that are not empty) and returns how many. A clip rounds out to whole pixels, so two
    /// strips may share a row of pixels: the layers drawn in each should start with an opaque one over the
    /// whole strip, which a second pass then draws over unchanged.
    /// </summary>
    public static int Strips(Rect area, Rect covered, Span<Rect> strips)
    {
        var hole = area.Intersect(covered);
        var count = 0;
        Add(new Rect(area.X, area.Y, area.Width, hole.Y - area.Y), strips, ref count);
        Add(new Rect(area.X, hole.Bottom, area.Width, area.Bottom - hole.Bottom), strips, ref count);
        Add(new Rect(area.X, hole.Y, hole.X - area.X, hole.Height), strips, ref count);
        Add(new Rect(hole.Right, hole.Y, area.Right - hole.Right, hole.Height), strips, ref count);
        return count;
    }

    /// <summary>A vertical gradient over <paramref name="area"/> drawn only around <paramref name="covered"/>.</summary>
    public static void GradientAround(IPainter painter, Rect area, Rect covered, Color top, Color bottom)
    {
        ArgumentNullException.ThrowIfNull(painter);
        Span<Rect> strips = stackalloc Rect[4];
        foreach (var strip in strips[..Strips(area, covered, strips)])
        {
            painter.PushClip(strip);
            painter.FillGradient(area, top, bottom);
            painter.PopClip();
        }
    }

    /// <summary>
    /// The shadow of a rounded rect, fallen straight down by <paramref name="drop"/>. An opaque face hides all of it
    /// but its foot: the strip below a square face, the corners and the strip below a rounded one. Only that is drawn.
    /// </summary>
    public static void DropShadow(IPainter painter, Rect face, float radius, float drop, Color shadow, bool faceOpaque)
    {
        ArgumentNullException.ThrowIfNull(painter);
        var fallen = face.Offset(new Vector2(0, drop));
        if (!faceOpaque)
        {
            painter.FillRoundedRect(fallen, radius, shadow);
        }
        else if (radius <= 0)
        {
            painter.FillRect(new Rect(face.X, face.Bottom, face.Width, drop), shadow);
        }
        else
        {
            painter.PushClip(new Rect(face.X - 1, face.Bottom - radius - 1, face.Width + 2, radius + drop + 2));
            painter.FillRoundedRect(fallen, radius, shadow);
            painter.PopClip();
        }
    }

    private static void Add(Rect strip, Span<Rect> strips, ref int count)
    {
        if (strip.Width > 0 && strip.Height > 0)
        {
            strips[count++] = strip;
        }
    }
}
