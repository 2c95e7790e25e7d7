/*
 * Checks Underlay.Strips by counting, on a grid of points, how many strips hold each point. The
 * covered rectangles lie inside the area, across it, over its edges and wholly outside it.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Tests.Platform.Drawing;

/// <summary>The strips a layer under an opaque shape is drawn in: all of the area but the covered part, once.</summary>
public sealed class UnderlayTests
{
    public static TheoryData<Rect> Covered => new()
    {
        new Rect(100, 200, 600, 900),
        new Rect(0, 300, 1080, 400),
        new Rect(200, 1500, 680, 420),
        new Rect(-50, -50, 500, 2000),
        new Rect(900, 100, 400, 400),
        new Rect(2000, 0, 100, 100),
    };

    [Theory]
    [MemberData(nameof(Covered))]
    public void TheStripsTileTheAreaAroundTheCoveredPart(Rect covered)
    {
        var area = new Rect(0, 0, 1080, 1920);
        // Four strips are the most a hole can need: above, below, left and right. Only the first
        // count entries are read.
        Span<Rect> strips = stackalloc Rect[4];
        var count = Underlay.Strips(area, covered, strips);
        for (var x = 1f; x < area.Width; x += 20)
        {
            for (var y = 1f; y < area.Height; y += 20)
            {
                var at = new Vector2(x, y);
                var inStrips = 0;
                foreach (var strip in strips[..count])
                {
                    inStrips += strip.Contains(at) ? 1 : 0;
                }

                // Zero strips under the cover and exactly one elsewhere rules out both gaps and
                // double drawing.
                Assert.Equal(covered.Contains(at) ? 0 : 1, inStrips);
            }
        }
    }
}
