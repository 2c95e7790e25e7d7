/*
 * Records painter calls as flat structs and plays them back later on another painter. Begin
 * empties the recording, and each drawing method packs its arguments into a Call and passes it to
 * Keep, which appends it and feeds the running hash behind Signature. BeginPicture and EndPicture
 * bracket a run of calls; closing the run works out the area it covers and a key for its content.
 * Replay offers both to a painter that is also an IPictureCache, which can then have the whole run
 * skipped. The order is Begin, drawing with balanced pictures, then Signature and Replay, since
 * stored indexes into the lists hold only until the next Begin.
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
    /// <summary>
    /// Corner points of all recorded polygons end to end; a polygon call holds only its start and
    /// count in here.
    /// </summary>
    private readonly List<Vector2> points = [];
    /// <summary>
    /// Indexes in calls of the pictures begun but not yet ended, innermost on top, so nested
    /// pictures close in the right order.
    /// </summary>
    private readonly Stack<int> openPictures = new();
    /// <summary>
    /// Grows with each recorded call and is never recomputed from the list, so a call added without
    /// going through Keep would be missing from Signature.
    /// </summary>
    private HashCode hash;

    /// <summary>
    /// The switches in Replay and AreaOf have no default case: a new kind needs a branch in Replay
    /// to be drawn at all, and one in AreaOf to count towards a picture's area.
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
        PictureStart,
        PictureEnd,
    }

    /// <summary>The signature of the calls since <see cref="Begin"/>; equal lists have equal signatures.</summary>
    public int Signature => hash.ToHashCode();

    public int Count => calls.Count;

    /// <summary>
    /// All four are reset together because calls hold indexes into both lists. A picture left open
    /// is forgotten here.
    /// </summary>
    public void Begin()
    {
        calls.Clear();
        points.Clear();
        openPictures.Clear();
        hash = default;
    }

    /// <summary>Draws the kept calls, in order, with another painter.</summary>
    public void Replay(IPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        // The span looks straight into the list's storage, so the painter must not record into
        // this same display list while it is replayed.
        var shape = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        var cache = painter as IPictureCache;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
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
                // Count is the index of the picture's end once it is closed and -1 before, so an
                // unclosed picture fails this test and takes the plain case below. With the start
                // at 2 and the end at 6, a true answer sets i to 6 and the loop goes on at 7; a
                // false one lets calls 3 to 5 draw and the end at 6 reach EndPicture.
                case Kind.PictureStart when cache is not null && c.Count > i:
                    if (cache.BeginPicture(c.Rect, c.Key))
                    {
                        // Kept and drawn: its calls and its end are skipped.
                        i = c.Count;
                    }

                    break;
                case Kind.PictureStart: painter.BeginPicture(); break;
                case Kind.PictureEnd: painter.EndPicture(); break;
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
    /// The rectangle's width and height carry the two radii, not a size; Replay and AreaOf read
    /// them back that way.
    /// </summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) =>
        Keep(new Call { Kind = Kind.FillEllipse, Rect = new Rect(center.X, center.Y, radii.X, radii.Y), Color = color });

    /// <summary>
    /// The rectangle's width and height carry the end point itself, not its distance from the
    /// start, which is why AreaOf and KeyOf treat a line apart from the other shapes.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Keep(new Call { Kind = Kind.Line, Rect = new Rect(from.X, from.Y, to.X, to.Y), F1 = thickness, Color = color });

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var start = this.points.Count;
        foreach (var p in points)
        {
            this.points.Add(p);
            // Keep does not hash the points, so they go into the signature here; without this a
            // polygon that only changed shape would look unchanged.
            hash.Add(p);
        }

        Keep(new Call { Kind = Kind.Polygon, Start = start, Count = points.Length, Color = color });
    }

    public void FillGradient(Rect rect, Color top, Color bottom) =>
        Keep(new Call { Kind = Kind.Gradient, Rect = rect, Color = top, Other = bottom });

    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold)
    {
        // Keep leaves the text out of the hash, so it is added here.
        hash.Add(text, StringComparer.Ordinal);
        Keep(new Call { Kind = Kind.Text, Rect = At(topLeft), F1 = size, Color = color, Bold = bold, Text = text });
    }

    /// <summary>
    /// AreaOf relies on this as well, so a measure smaller than the drawn text could leave glyphs
    /// outside a picture's area.
    /// </summary>
    public Vector2 MeasureText(string text, float size, bool bold) => measure(text, size, bold);

    public void PushClip(Rect rect) => Keep(new Call { Kind = Kind.PushClip, Rect = rect });

    public void PopClip() => Keep(new Call { Kind = Kind.PopClip });

    public void BeginPicture()
    {
        // Taken before Keep adds the call, so the count is the index the start marker is about to
        // get.
        openPictures.Push(calls.Count);
        Keep(new Call { Kind = Kind.PictureStart, Count = -1 });
    }

    /// <summary>Closes the open picture: its start learns where it ends, the area its calls cover and their key.</summary>
    public void EndPicture()
    {
        if (!openPictures.TryPop(out var start))
        {
            throw new InvalidOperationException("A picture was ended that was never begun.");
        }

        // Also read before Keep, making it the end marker's index; the range from start + 1 up to
        // end then leaves out both markers.
        var end = calls.Count;
        Keep(new Call { Kind = Kind.PictureEnd });
        var area = AreaOf(start + 1, end);
        // Rewrites the start marker in place without touching the hash: area, end and key all
        // follow from calls the signature already includes.
        calls[start] = calls[start] with { Rect = area, Count = end, Key = KeyOf(start + 1, end, area) };
    }

    private static Rect At(Vector2 point) => new(point.X, point.Y, 0, 0);

    // Canvas units to steps of 1/64: a picture that moved whole compares equal despite float rounding.
    private static int Step(float value) => (int)MathF.Round(value * 64f);

    /// <summary>The box all drawing calls in the range reach into, with room for the glyphs' overhang.</summary>
    private Rect AreaOf(int from, int to)
    {
        // Starting from inverted infinities lets the first covered point set both corners.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        void Cover(Vector2 a, Vector2 b)
        {
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }

        for (var i = from; i < to; i++)
        {
            var c = calls[i];
            var at = c.Rect.Position;
            // Clips and picture markers add nothing: a clip does not narrow the area, and a nested
            // picture counts through its own calls, which lie in the same range.
            switch (c.Kind)
            {
                case Kind.FillRect or Kind.FillRoundedRect or Kind.StrokeRoundedRect or Kind.Gradient:
                    Cover(at, at + c.Rect.Size);
                    break;
                case Kind.FillCircle or Kind.StrokeCircle:
                    // The stroke reaches half its thickness beyond the radius: radius 10 with
                    // thickness 4 gives 12. A filled circle has F2 at zero and keeps its plain
                    // radius.
                    var r = new Vector2(c.F1 + (c.F2 / 2f));
                    Cover(at - r, at + r);
                    break;
                case Kind.FillEllipse:
                    Cover(at - c.Rect.Size, at + c.Rect.Size);
                    break;
                case Kind.Line:
                    // The margin is the full thickness on each side, so a line of thickness 4 from
                    // (0, 0) to (10, 0) covers (-4, -4) to (14, 4).
                    var half = new Vector2(c.F1);
                    Cover(Vector2.Min(at, c.Rect.Size) - half, Vector2.Max(at, c.Rect.Size) + half);
                    break;
                case Kind.Polygon:
                    foreach (var p in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points).Slice(c.Start, c.Count))
                    {
                        Cover(p, p);
                    }

                    break;
                case Kind.Text:
                    var overhang = new Vector2(c.F1 / 4f);
                    Cover(at - overhang, at + MeasureText(c.Text!, c.F1, c.Bold) + overhang);
                    break;
            }
        }

        // The corners are still inverted when nothing was covered, and the empty rectangle keeps
        // infinities out of the key.
        return min.X > max.X ? new Rect(0, 0, 0, 0) : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Two hashes of the calls in the range, their places taken from the area's corner.</summary>
    private long KeyOf(int from, int to, Rect area)
    {
        var first = default(HashCode);
        var second = default(HashCode);
        // An extra first value makes the second hash differ from the first, though both are then
        // fed the same data.
        second.Add(0x5eed);
        void Add<T>(T value)
        {
            first.Add(value);
            second.Add(value);
        }

        void AddPoint(Vector2 p)
        {
            // With the area's corner at X 100, a point at X 110 adds 10 * 64 = 640.
            Add(Step(p.X - area.X));
            Add(Step(p.Y - area.Y));
        }

        Add(Step(area.Width));
        Add(Step(area.Height));
        for (var i = from; i < to; i++)
        {
            var c = calls[i];
            Add(c.Kind);

            // The end of a clip has no place: taken from the corner, its zero would tie the key to where the picture stands.
            if (c.Kind == Kind.PopClip)
            {
                continue;
            }

            AddPoint(c.Rect.Position);
            if (c.Kind == Kind.Line)
            {
                AddPoint(c.Rect.Size);
            }
            else
            {
                Add(Step(c.Rect.Width));
                Add(Step(c.Rect.Height));
            }

            Add(c.F1);
            Add(c.F2);
            Add(c.Color);
            Add(c.Other);
            Add(c.Bold);
            if (c.Kind == Kind.Text)
            {
                first.Add(c.Text, StringComparer.Ordinal);
                second.Add(c.Text, StringComparer.Ordinal);
            }

            if (c.Kind == Kind.Polygon)
            {
                foreach (var p in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points).Slice(c.Start, c.Count))
                {
                    AddPoint(p);
                }
            }
        }

        // The cast to uint stops a negative second hash from sign-extending over the first one in
        // the upper half.
        return ((long)first.ToHashCode() << 32) | (uint)second.ToHashCode();
    }

    /// <summary>
    /// Start, Count, Key and Text are not hashed here; the methods that record polygons and text
    /// add that content themselves before calling this.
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

    private struct Call
    {
        public Kind Kind;
        public Rect Rect;
        /// <summary>
        /// Radius, line thickness or text size, depending on the kind; F2 is the thickness of a
        /// stroked outline.
        /// </summary>
        public float F1;
        public float F2;
        public Color Color;
        public Color Other;
        public bool Bold;
        public int Start;
        /// <summary>
        /// Number of points for a polygon, index of the end marker for a picture start.
        /// </summary>
        public int Count;
        public long Key;
        public string? Text;
    }
}
