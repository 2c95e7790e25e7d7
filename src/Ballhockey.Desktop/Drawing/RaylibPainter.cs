/*
 * Carries out canvas drawing calls with raylib, one frame at a time: Begin takes the mapping,
 * shapes, text and clips follow, and End closes the frame. Shapes go through ToPixels with the
 * current scale and offset, after telling the PictureKeeper to leave its premultiplied blending.
 * BeginPicture may swap scale, offset and clip stack for a texture's own, which lets the same
 * shape methods fill a texture; EndPicture puts the former values back and shows the result. Clip
 * pushes and pops must pair up within the picture they belong to.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Raylib = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// Puts the canvas on the window: canvas units become pixels through the viewport's scale and offset.
/// Pictures are kept as textures (see <see cref="PictureKeeper"/>).
/// </summary>
public sealed unsafe class RaylibPainter(FontSet fonts) : IPainter, IPictureCache
{
    private const int MaxPolygon = 256;
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();
    /// <summary>
    /// Scratch for triangle fans, overwritten by each ellipse or polygon. The two extra places are
    /// an ellipse's centre and its first rim point repeated, so 256 segments need 258 points.
    /// </summary>
    private readonly Vector2[] points = new Vector2[MaxPolygon + 2];
    private readonly PictureKeeper pictures = new();
    private float scale = 1f;
    private Vector2 offset;

    /// <summary>Takes this frame's mapping from canvas to window.</summary>
    public void Begin(Viewport viewport)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        scale = viewport.Scale;
        offset = viewport.Offset;
        clips.Clear();
        pictures.BeginFrame();
    }

    /// <summary>Closes a clip a screen left open, so the next frame starts unclipped; lets go of pictures not shown.</summary>
    public void End()
    {
        pictures.EndFrame();
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// True means the picture was shown from its texture and nothing was opened: the caller skips
    /// the picture's calls and EndPicture too, which would otherwise end an enclosing picture or
    /// throw. False means the calls and an EndPicture must follow. Textures are found by key and
    /// scale alone, so changed contents need a new key.
    /// </summary>
    public bool BeginPicture(Rect area, long key)
    {
        var corner = ToPixels(area.Position);
        var (kept, drawInto) = pictures.Begin(key, scale, corner, area.Size * scale);
        if (kept || !drawInto)
        {
            return kept;
        }

        // The picture is drawn in the texture's pixels, its corner where the texture has room for the edge, unclipped.
        var outerClips = clips.ToArray();
        clips.Clear();
        if (outerClips.Length > 0)
        {
            // The scissor rectangle is in the window's pixels and would cut what is drawn into the
            // texture.
            Raylib.EndScissorMode();
        }

        pictures.StartDrawing(new PictureKeeper.Outer(scale, offset, outerClips));
        scale *= pictures.Density;
        // Uses the scale just multiplied by the density, so the order matters. With scale 2,
        // density 1 and an area at (10, 20) the offset is (-18, -38), and the area's corner lands
        // on pixel (2, 2), just inside the edge.
        offset = new Vector2(PictureKeeper.Edge) - (area.Position * scale);
        return false;
    }

    public void BeginPicture() => pictures.BeginPlain();

    public void EndPicture()
    {
        // Null stands for a picture drawn as plain calls, for which BeginPicture changed no state.
        if (pictures.End() is not { } outer)
        {
            return;
        }

        scale = outer.Scale;
        offset = outer.Offset;
        clips.Clear();
        // ToArray listed the stack from the top down, so the pushes run backwards: clip A with B
        // inside it was saved as B, A and is pushed as A, then B.
        for (var i = outer.Clips.Length - 1; i >= 0; i--)
        {
            clips.Push(outer.Clips[i]);
        }

        if (clips.TryPeek(out var clip))
        {
            Raylib.BeginScissorMode(clip.X, clip.Y, clip.W, clip.H);
        }

        // Waits until the outer clip is back, so that it cuts the texture as it would the
        // picture's own calls.
        pictures.ShowLast();
    }

    public void FillRect(Rect rect, Color color)
    {
        pictures.Plain();
        Raylib.DrawRectangleRec(ToPixels(rect), ToRaylib(color));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        pictures.Plain();
        var r = ToPixels(rect);
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        // On a rectangle of 100 by 40 pixels a radius of 10 gives 2 * 10 / 40 = 0.5; from 20 up it
        // stays at 1.
        var roundness = Roundness(radius * scale, r);
        if (roundness <= 0)
        {
            Raylib.DrawRectangleRec(r, ToRaylib(color));
        }
        else
        {
            Raylib.DrawRectangleRounded(r, roundness, 0, ToRaylib(color));
        }
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        pictures.Plain();
        // Raylib strokes outwards from the rectangle; shrinking it by half the width centres the line on the edge.
        var t = thickness * scale;
        var outer = ToPixels(rect);
        var r = new Rectangle(outer.X + (t / 2), outer.Y + (t / 2), outer.Width - t, outer.Height - t);
        if (r.Width <= 0 || r.Height <= 0 || t <= 0)
        {
            return;
        }

        // The inset rectangle needs a radius smaller by the same half width. A radius of no more
        // than half the thickness leaves nothing to round and takes the square branch.
        var roundness = Roundness((radius * scale) - (t / 2), r);
        if (roundness <= 0)
        {
            var c = ToRaylib(color);
            Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y, outer.Width, t), c);
            Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y + outer.Height - t, outer.Width, t), c);
            // The side bars run only between the top and bottom ones, so a translucent colour is
            // not laid twice at the corners.
            Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y + t, t, outer.Height - (2 * t)), c);
            Raylib.DrawRectangleRec(new Rectangle(outer.X + outer.Width - t, outer.Y + t, t, outer.Height - (2 * t)), c);
            return;
        }

        Raylib.DrawRectangleRoundedLinesEx(r, roundness, 0, t, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        pictures.Plain();
        if (radius > 0)
        {
            // A radius of 100 pixels gives 5 * sqrt(100) = 50 segments; small circles get at least
            // 16.
            Raylib.DrawCircleSector(ToPixels(center), radius * scale, 0, 360, Segments(radius * scale), ToRaylib(color));
        }
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        pictures.Plain();
        var r = radius * scale;
        var half = thickness * scale / 2;
        if (r > 0 && half > 0)
        {
            // The ring straddles the circle: radius 10 and thickness 4 in pixels fill from 8 to
            // 12. A line too thick for its circle closes the hole, as the inner radius stops at 0.
            Raylib.DrawRing(ToPixels(center), MathF.Max(0, r - half), r + half, 0, 360, Segments(r), ToRaylib(color));
        }
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        pictures.Plain();
        var c = ToPixels(center);
        var rx = radii.X * scale;
        var ry = radii.Y * scale;
        if (rx <= 0 || ry <= 0)
        {
            return;
        }

        // A fan around the centre, counter-clockwise on screen as raylib wants it.
        var n = Math.Min(MaxPolygon, Segments(MathF.Max(rx, ry)));
        points[0] = c;
        for (var i = 0; i <= n; i++)
        {
            var a = i * MathF.Tau / n;
            // The sine is subtracted because y grows downwards. The last step, i = n, comes back
            // to the starting angle and closes the fan, hence n + 2 points with the centre.
            points[i + 1] = new Vector2(c.X + (rx * MathF.Cos(a)), c.Y - (ry * MathF.Sin(a)));
        }

        fixed (Vector2* p = points)
        {
            Raylib.DrawTriangleFan(p, n + 2, ToRaylib(color));
        }
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        pictures.Plain();
        // At least one pixel wide, so a thin line does not fade out at a small scale.
        Raylib.DrawLineEx(ToPixels(from), ToPixels(to), MathF.Max(1f, thickness * scale), ToRaylib(color));
    }

    /// <summary>
    /// Fewer than three points draw nothing, and points past MaxPolygon are dropped. The fan
    /// spreads from one corner, so the polygon should be convex, or at least have every other
    /// corner in straight view of that one.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> polygon, Color color)
    {
        pictures.Plain();
        var n = Math.Min(polygon.Length, MaxPolygon);
        if (n < 3)
        {
            return;
        }

        // Raylib culls triangles wound clockwise on screen, so a polygon given the other way round is reversed.
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % n];
            // Sums to twice the signed area. With y downwards a positive sum is clockwise on
            // screen: (0,0), (1,0), (1,1) gives 1 and is reversed below.
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        for (var i = 0; i < n; i++)
        {
            points[i] = ToPixels(polygon[area > 0 ? n - 1 - i : i]);
        }

        fixed (Vector2* p = points)
        {
            Raylib.DrawTriangleFan(p, n, ToRaylib(color));
        }
    }

    public void FillGradient(Rect rect, Color top, Color bottom)
    {
        pictures.Plain();
        var t = ToRaylib(top);
        var b = ToRaylib(bottom);
        Raylib.DrawRectangleGradientEx(ToPixels(rect), t, b, b, t);
    }

    public void Text(string text, Vector2 topLeft, float size, Color color, bool bold)
    {
        if (string.IsNullOrEmpty(text) || size <= 0 || color.A <= 0)
        {
            return;
        }

        pictures.Plain();
        // FontSet.MeasureCanvas uses the same LinePerEm factor, without the scale because it
        // answers in canvas units; change the two together or layout and drawing drift apart.
        fonts.Face(bold).Draw(text, ToPixels(topLeft), size * FontFace.LinePerEm * scale, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size, bool bold) => fonts.MeasureCanvas(text, size, bold);

    public void PushClip(Rect rect)
    {
        var r = ToPixels(rect);
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        // Rounded outwards, so partly covered pixels stay visible: from 10.4 to 15.6 becomes x 10
        // and width 6.
        var box = (X: x, Y: y, W: (int)MathF.Ceiling(r.X + r.Width) - x, H: (int)MathF.Ceiling(r.Y + r.Height) - y);
        if (clips.TryPeek(out var outer))
        {
            var left = Math.Max(box.X, outer.X);
            var topEdge = Math.Max(box.Y, outer.Y);
            var right = Math.Min(box.X + box.W, outer.X + outer.W);
            var bottomEdge = Math.Min(box.Y + box.H, outer.Y + outer.H);
            // Raylib holds a single scissor rectangle, so nesting is worked out here. The stored
            // box is already cut by the outer ones, which lets PopClip restore just the top entry.
            // Clips that do not meet get a size of 0.
            box = (left, topEdge, Math.Max(0, right - left), Math.Max(0, bottomEdge - topEdge));
        }

        clips.Push(box);
        Raylib.BeginScissorMode(box.X, box.Y, box.W, box.H);
    }

    public void PopClip()
    {
        if (!clips.TryPop(out _))
        {
            // BeginPicture empties the stack for a picture drawn into a texture, so a pop too many
            // inside one ends here and cannot take an outer clip.
            throw new InvalidOperationException("A clip was popped that was never pushed.");
        }

        if (clips.TryPeek(out var outer))
        {
            Raylib.BeginScissorMode(outer.X, outer.Y, outer.W, outer.H);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    public static RColor ToRaylib(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    /// <summary>
    /// Clamped before the cast, so a value above 1 gives 255 instead of wrapping round; 0.5 becomes
    /// 128.
    /// </summary>
    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(float radiusPixels, Rectangle r) =>
        radiusPixels <= 0 ? 0 : MathF.Min(1f, 2f * radiusPixels / MathF.Min(r.Width, r.Height));

    /// <summary>Enough segments that a circle's edge stays within a fraction of a pixel.</summary>
    private static int Segments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radiusPixels) * 5f), 16, MaxPolygon);

    private Vector2 ToPixels(Vector2 canvas) => (canvas * scale) + offset;

    private Rectangle ToPixels(Rect rect) => new(
        (rect.X * scale) + offset.X,
        (rect.Y * scale) + offset.Y,
        rect.Width * scale,
        rect.Height * scale);
}
