/*
 * Stands in for a real painter by turning draw calls into state that can be read back: shape calls
 * only raise a counter, text calls append to a list, and clip calls move a depth. BeginFrame
 * resets all three, so results cover the calls since the last BeginFrame and must be read before
 * the next.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Platform.Headless;

/// <summary>A painter that draws nothing and remembers what text was drawn where, and how much was drawn.</summary>
public sealed class RecordingPainter : IPainter
{
    private readonly List<(string Text, Vector2 At, float Size, Color Color)> texts = [];
    private int clipDepth;

    /// <summary>
    /// A live view of the list, so a reference kept across BeginFrame is emptied with it.
    /// </summary>
    public IReadOnlyList<(string Text, Vector2 At, float Size, Color Color)> Texts => texts;

    /// <summary>
    /// Counts shapes whatever their colour or clip; text is not included.
    /// </summary>
    public int Shapes { get; private set; }

    public void BeginFrame()
    {
        texts.Clear();
        Shapes = 0;
        clipDepth = 0;
    }

    public void FillRect(Rect rect, Color color) => Shapes++;

    public void FillRoundedRect(Rect rect, float radius, Color color) => Shapes++;

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Shapes++;

    public void FillCircle(Vector2 center, float radius, Color color) => Shapes++;

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Shapes++;

    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Shapes++;

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Shapes++;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Shapes++;

    public void FillGradient(Rect rect, Color top, Color bottom) => Shapes++;

    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold)
    {
        // Nearly transparent text is left out: alpha 0.02 is dropped, 0.03 is kept.
        if (color.A > 0.02f)
        {
            texts.Add((text, topLeft, size, color));
        }
    }

    public Vector2 MeasureText(string text, float size, bool bold) => TextMetrics.Estimate(text, size, bold);

    public void PushClip(Rect rect) => clipDepth++;

    public void PopClip()
    {
        // Lowers the depth before testing it: after one push, the first pop gives 0 and passes, a
        // second gives -1 and throws.
        if (--clipDepth < 0)
        {
            throw new InvalidOperationException("A clip was popped that was never pushed.");
        }
    }
}
