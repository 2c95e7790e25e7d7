/*
 * Records painter calls instead of drawing them, and hashes them as they arrive. A frame starts
 * with Begin, which empties the record; the drawing methods then pack their arguments into Call
 * values and pass them to Keep. Signature can then be compared with an earlier one, and Replay
 * unpacks the calls onto a real painter in the same order. Polygon corners sit in one shared list,
 * which calls refer to by start and count. Signatures compare only within one run of the program,
 * because HashCode is seeded anew per process.
 */
using System.Numerics;

namespace Ballhockey.Platform.Drawing;

/// <summary>
/// A frame's drawing kept as a list of calls with a signature of all of them. The host draws the
/// screen into it every frame, which costs next to nothing, and puts it on the window only when the
/// signature differs from what the window shows: a still screen is not drawn again.
/// </summary>
public sealed class DisplayList(Func<string, float, bool, Vector2> measure) : IPainter
{
    private readonly List<Call> calls = [];
    private readonly List<Vector2> points = [];
    /// <summary>
    /// Not readonly, because HashCode is a mutable struct: Add on a readonly field would change a
    /// copy and the signature would stay the same.
    /// </summary>
    private HashCode hash;

    /// <summary>
    /// A new kind also needs a case in Replay, whose switch has no default and would silently drop
    /// it.
    /// </summary>
    private enum Kind : byte
    {
        FillRect,
        FillRoundedRect,
        StrokeRoundedRect,
        FillCircle,
        StrokeCircle,
        FillEllipse,
        Line,
        Polygon,
        Gradient,
        Text,
        PushClip,
        PopClip,
    }

    /// <summary>The signature of the calls since <see cref="Begin"/>; equal lists have equal signatures.</summary>
    public int Signature => hash.ToHashCode();

    public int Count => calls.Count;

    /// <summary>
    /// Clearing the lists keeps their capacity, so later frames reuse the memory. The hash must
    /// restart with them, or equal frames would get different signatures.
    /// </summary>
    public void Begin()
    {
        calls.Clear();
        points.Clear();
        hash = default;
    }

    /// <summary>Draws the kept calls, in order, with another painter.</summary>
    public void Replay(IPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        // A view straight into the list's storage, so no points may be added during the replay.
        // The painter must not be this same list: keeping a call while the loop runs makes the
        // enumeration throw.
        var shape = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        foreach (var c in calls)
        {
            switch (c.Kind)
            {
                case Kind.FillRect: painter.FillRect(c.Rect, c.Color); break;
                case Kind.FillRoundedRect: painter.FillRoundedRect(c.Rect, c.F1, c.Color); break;
                case Kind.StrokeRoundedRect: painter.StrokeRoundedRect(c.Rect, c.F1, c.F2, c.Color); break;
                case Kind.FillCircle: painter.FillCircle(c.Rect.Position, c.F1, c.Color); break;
                case Kind.StrokeCircle: painter.StrokeCircle(c.Rect.Position, c.F1, c.F2, c.Color); break;
                case Kind.FillEllipse: painter.FillEllipse(c.Rect.Position, new Vector2(c.Rect.Width, c.Rect.Height), c.Color); break;
                case Kind.Line: painter.Line(c.Rect.Position, new Vector2(c.Rect.Width, c.Rect.Height), c.F1, c.Color); break;
                case Kind.Polygon: painter.FillPolygon(shape.Slice(c.Start, c.Count), c.Color); break;
                case Kind.Gradient: painter.FillGradient(c.Rect, c.Color, c.Other); break;
                case Kind.Text: painter.Text(c.Text!, c.Rect.Position, c.F1, c.Color, c.Bold); break;
                case Kind.PushClip: painter.PushClip(c.Rect); break;
                case Kind.PopClip: painter.PopClip(); break;
            }
        }
    }

    public void FillRect(Rect rect, Color color) => Keep(new Call { Kind = Kind.FillRect, Rect = rect, Color = color });

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Keep(new Call { Kind = Kind.FillRoundedRect, Rect = rect, F1 = radius, Color = color });

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Keep(new Call { Kind = Kind.StrokeRoundedRect, Rect = rect, F1 = radius, F2 = thickness, Color = color });

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Keep(new Call { Kind = Kind.FillCircle, Rect = At(center), F1 = radius, Color = color });

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        Keep(new Call { Kind = Kind.StrokeCircle, Rect = At(center), F1 = radius, F2 = thickness, Color = color });

    /// <summary>
    /// Rect is only a carrier here: its width and height hold the radii, and Replay unpacks them
    /// the same way.
    /// </summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) =>
        Keep(new Call { Kind = Kind.FillEllipse, Rect = new Rect(center.X, center.Y, radii.X, radii.Y), Color = color });

    /// <summary>
    /// The width and height hold the end point, not an extent: a line from (10, 20) to (30, 25) is
    /// kept as (10, 20, 30, 25).
    /// </summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Keep(new Call { Kind = Kind.Line, Rect = new Rect(from.X, from.Y, to.X, to.Y), F1 = thickness, Color = color });

    /// <summary>
    /// Copies the corners, since a span cannot be stored and its memory may be reused after the
    /// call. After a triangle, a four-cornered polygon gets Start 3 and Count 4.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var start = this.points.Count;
        foreach (var p in points)
        {
            this.points.Add(p);
            hash.Add(p);
        }

        Keep(new Call { Kind = Kind.Polygon, Start = start, Count = points.Length, Color = color });
    }

    public void FillGradient(Rect rect, Color top, Color bottom) =>
        Keep(new Call { Kind = Kind.Gradient, Rect = rect, Color = top, Other = bottom });

    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold)
    {
        // Keep does not hash the text, so it is added here; otherwise a changed label of the same
        // size, place and colour would leave the signature unchanged.
        hash.Add(text, StringComparer.Ordinal);
        Keep(new Call { Kind = Kind.Text, Rect = At(topLeft), F1 = size, Color = color, Bold = bold, Text = text });
    }

    /// <summary>
    /// Answered at once and not recorded, so measuring does not affect the signature.
    /// </summary>
    public Vector2 MeasureText(string text, float size, bool bold) => measure(text, size, bold);

    public void PushClip(Rect rect) => Keep(new Call { Kind = Kind.PushClip, Rect = rect });

    public void PopClip() => Keep(new Call { Kind = Kind.PopClip });

    private static Rect At(Vector2 point) => new(point.X, point.Y, 0, 0);

    /// <summary>
    /// Start, Count and Text are left out of this hash; FillPolygon and Text add the content they
    /// stand for. A new field of Call must be hashed here or by its caller, or changes to it would
    /// go unnoticed.
    /// </summary>
    private void Keep(Call call)
    {
        hash.Add(call.Kind);
        hash.Add(call.Rect);
        hash.Add(call.F1);
        hash.Add(call.F2);
        hash.Add(call.Color);
        hash.Add(call.Other);
        hash.Add(call.Bold);
        calls.Add(call);
    }

    /// <summary>
    /// One flat shape for every kind; fields a kind does not use keep their defaults and hash
    /// alike. F1 is a radius, a line's thickness or a text size, and F2 the thickness of an
    /// outline.
    /// </summary>
    private struct Call
    {
        public Kind Kind;
        public Rect Rect;
        public float F1;
        public float F2;
        public Color Color;
        public Color Other;
        public bool Bold;
        public int Start;
        public int Count;
        public string? Text;
    }
}
