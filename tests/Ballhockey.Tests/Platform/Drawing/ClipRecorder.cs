using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Tests.Platform.Drawing;

/// <summary>A painter that keeps every filled shape with the clip it was drawn in, to ask which points a layer reached.</summary>
internal sealed class ClipRecorder : IPainter
{
    private readonly Stack<Rect> clips = new();

    public List<Fill> Fills { get; } = [];

    /// <summary>Whether a fill that <paramref name="which"/> picks reached <paramref name="at"/>: inside its shape's box and its clip.</summary>
    public bool Reached(Func<Fill, bool> which, Vector2 at) =>
        Fills.Any(f => which(f) && f.Rect.Contains(at) && (f.Clip is not { } clip || clip.Contains(at)));

    public void FillRect(Rect rect, Color color) => Add("rect", rect, 0, color);

    public void FillRoundedRect(Rect rect, float radius, Color color) => Add("rounded", rect, radius, color);

    public void FillGradient(Rect rect, Color top, Color bottom) => Add("gradient", rect, 0, top);

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
    }

    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold)
    {
    }

    public Vector2 MeasureText(string text, float size, bool bold) => Vector2.Zero;

    public void PushClip(Rect rect) => clips.Push(rect);

    public void PopClip() => clips.Pop();

    private void Add(string kind, Rect rect, float radius, Color color) => Fills.Add(new Fill(kind, rect, radius, color, clips.Count == 0 ? null : clips.Peek()));

    public readonly record struct Fill(string Kind, Rect Rect, float Radius, Color Color, Rect? Clip);
}
