using System.Numerics;

namespace Ballhockey.Platform.Drawing;

/// <summary>
/// What a host can draw, in canvas units. The widget tree and the game's pictures draw only through this,
/// so the headless host can record a frame and the desktop host can put it on screen.
/// </summary>
public interface IPainter
{
    void FillRect(Rect rect, Color color);

    void FillRoundedRect(Rect rect, float radius, Color color);

    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);

    void FillEllipse(Vector2 center, Vector2 radii, Color color);

    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Fills a convex polygon given in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void FillGradient(Rect rect, Color top, Color bottom);

    void Text(string text, Vector2 topLeft, float size, Color color, bool bold);

    /// <summary>Width and height of one line of text.</summary>
    Vector2 MeasureText(string text, float size, bool bold);

    void PushClip(Rect rect);

    void PopClip();

    /// <summary>
    /// The calls up to <see cref="EndPicture"/> draw one part that looks alike from frame to frame; a painter
    /// may keep them as a picture. Most painters just draw them.
    /// </summary>
    void BeginPicture()
    {
    }

    void EndPicture()
    {
    }
}
