/*
 * Checks the colours and the drawing of a kit's shirt without a real screen. TrimFor derives the
 * trim from the kit colour, and Paint is run against a ShapeRecorder that keeps the polygon points
 * and colours it is given, which the test then compares with the box and the expected shades.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Ui;

namespace Ballhockey.Tests.Ui;

public class KitJerseyTests
{
    /// <summary>
    /// Besides being under 70% of the kit's brightness, the trim may not raise any channel, which
    /// keeps it from drifting to another hue by adding colour.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.1f, 0.1f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0.85f, 0f)]
    public void TheTrimIsADarkerShadeOfTheKit(float r, float g, float b)
    {
        var kit = new Color(r, g, b);
        var trim = KitJersey.TrimFor(kit);

        Assert.True(trim.Brightness < kit.Brightness * 0.7f);
        Assert.True(trim.R <= kit.R && trim.G <= kit.G && trim.B <= kit.B);
    }

    /// <summary>
    /// Nothing is darker than black, so the rule above cannot hold here and the trim has to be
    /// lighter than the kit.
    /// </summary>
    [Fact]
    public void ABlackKitGetsATrimThatShows()
    {
        Assert.True(KitJersey.TrimFor(Color.Black).Brightness > 0.25f);
    }

    [Theory]
    [InlineData(80, 80)]
    [InlineData(400, 120)]
    public void TheShirtIsDrawnOpaqueInsideItsBoxInTheKitAndItsTrim(float width, float height)
    {
        var painter = new ShapeRecorder();
        var box = new Rect(10, 20, width, height);
        // The alpha of 0.3 is deliberate: the shirt must still be filled with alpha 1, so a kit
        // colour passed straight through would fail.
        var kit = new Color(0.2f, 0.4f, 0.9f, 0.3f);

        KitJersey.Paint(painter, box, kit);

        // Assert.All also passes on an empty list; the colour checks below are what prove that
        // something was drawn.
        Assert.All(painter.Points, p => Assert.True(box.Contains(p), p.ToString()));
        Assert.Contains(kit with { A = 1f }, painter.Colors);
        Assert.Contains(KitJersey.TrimFor(kit), painter.Colors);
    }

    /// <summary>
    /// Paint may use filled polygons and nothing else. The other calls throw, because a shape drawn
    /// through them would escape the check against the box.
    /// </summary>
    private sealed class ShapeRecorder : Ballhockey.Platform.Drawing.IPainter
    {
        public List<Vector2> Points { get; } = [];

        public List<Color> Colors { get; } = [];

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
        {
            // A span cannot be stored in a field or list, so the points are copied out during the
            // call. Points of all polygons end up in one list, which is enough for a bounds check.
            Points.AddRange(points.ToArray());
            Colors.Add(color);
        }

        public void FillRect(Rect rect, Color color) => throw new NotSupportedException();

        public void FillRoundedRect(Rect rect, float radius, Color color) => throw new NotSupportedException();

        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => throw new NotSupportedException();

        public void FillCircle(Vector2 center, float radius, Color color) => throw new NotSupportedException();

        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => throw new NotSupportedException();

        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => throw new NotSupportedException();

        public void Line(Vector2 from, Vector2 to, float thickness, Color color) => throw new NotSupportedException();

        public void FillGradient(Rect rect, Color top, Color bottom) => throw new NotSupportedException();

        public void Text(string text, Vector2 topLeft, float size, Color color, bool bold) => throw new NotSupportedException();

        public Vector2 MeasureText(string text, float size, bool bold) => throw new NotSupportedException();

        public void PushClip(Rect rect) => throw new NotSupportedException();

        public void PopClip() => throw new NotSupportedException();
    }
}
