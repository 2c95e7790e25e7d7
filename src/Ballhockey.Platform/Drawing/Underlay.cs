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

    private static void Add(Rect strip, Span<Rect> strips, ref int count)
    {
        if (strip.Width > 0 && strip.Height > 0)
        {
            strips[count++] = strip;
        }
    }
}
