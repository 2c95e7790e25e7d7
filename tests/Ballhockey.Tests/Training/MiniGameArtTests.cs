using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Training;

namespace Ballhockey.Tests.Training;

/// <summary>The boarded floor drawn only where it shows: the backdrop, the rim and the shadow still reach every pixel outside the floor.</summary>
public sealed class MiniGameArtTests
{
    private static readonly Rect Box = new(0, 0, 1080, 1920);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheLayersUnderTheFloorReachAllButWhatTheOpaqueFloorHides(float opacity)
    {
        var camera = WorldCamera.Fit(Box, new Vector2(-2.7f, -4.8f), new Vector2(2.7f, 4.8f));
        var painter = new Layers();
        var field = MiniGameArt.BoardedFloor(painter, Box, camera, 4f, -4f, opacity);
        Assert.True(field.Width > 500 && field.Height > 1000, $"the floor is {field}");

        // Each clip starts with the opaque backdrop, so a row of pixels two clips share comes out alike.
        Assert.All(painter.Drawn.GroupBy(d => d.Clip), g => Assert.Equal("gradient", g.First().Kind));
        foreach (var kind in new[] { "gradient", "rim", "shadow" })
        {
            for (var x = 1f; x < Box.Width; x += 7)
            {
                for (var y = 1f; y < Box.Height; y += 7)
                {
                    var at = new Vector2(x, y);
                    var reached = painter.Drawn.Any(d => d.Kind == kind && (d.Clip is not { } clip || clip.Contains(at)));
                    Assert.True(reached || (opacity >= 1f && InRounded(field.Inset(2), 58, at)), $"{kind} misses {at}");
                }
            }
        }
    }

    private static bool InRounded(Rect r, float radius, Vector2 p)
    {
        var nearest = new Vector2(Math.Clamp(p.X, r.X + radius, r.Right - radius), Math.Clamp(p.Y, r.Y + radius, r.Bottom - radius));
        return r.Contains(p) && Vector2.Distance(p, nearest) <= radius;
    }

    /// <summary>What is drawn under the floor's markings, each with the clip it was drawn in.</summary>
    private sealed class Layers : IPainter
    {
        private readonly Stack<Rect> clips = new();

        public List<(string Kind, Rect? Clip)> Drawn { get; } = [];

        private Rect? Clip => clips.Count == 0 ? null : clips.Peek();

        public void FillGradient(Rect rect, Color top, Color bottom)
        {
            Assert.Equal(Box, rect);
            Drawn.Add(("gradient", Clip));
        }

        // Under the floor: the ice-white rim and the black shadow; the floor's own blue is not a layer under it.
        public void FillRoundedRect(Rect rect, float radius, Color color)
        {
            if (color.R > 0.5f)
            {
                Drawn.Add(("rim", Clip));
            }
            else if (color.R == 0f)
            {
                Drawn.Add(("shadow", Clip));
            }
        }

        public void FillRect(Rect rect, Color color)
        {
        }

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
    }
}
