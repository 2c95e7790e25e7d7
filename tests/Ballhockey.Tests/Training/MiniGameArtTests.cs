using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Tests.Platform.Drawing;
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
        var painter = new ClipRecorder();
        var field = MiniGameArt.BoardedFloor(painter, Box, camera, 4f, -4f, opacity);
        Assert.True(field.Width > 500 && field.Height > 1000, $"the floor is {field}");

        // Each clip the backdrop is drawn in starts with it, so a row of pixels two clips share comes out alike.
        Assert.All(painter.Fills.GroupBy(f => f.Clip).Where(g => g.Key is not null && g.Any(f => f.Kind == "gradient")), g => Assert.Equal("gradient", g.First().Kind));

        // Under the floor: the backdrop, the ice-white rim and the black shadow; the floor's own blue is no layer under it.
        var layers = new (string Name, Func<ClipRecorder.Fill, bool> Which)[]
        {
            ("backdrop", f => f.Kind == "gradient"),
            ("rim", f => f.Kind == "rounded" && f.Color.R > 0.5f),
            ("shadow", f => f.Kind == "rounded" && f.Color.R == 0f),
        };
        foreach (var (name, which) in layers)
        {
            var shape = painter.Fills.First(which);
            for (var x = 1f; x < Box.Width; x += 7)
            {
                for (var y = 1f; y < Box.Height; y += 7)
                {
                    var at = new Vector2(x, y);
                    var shows = InRounded(shape.Rect, shape.Radius, at) && !(opacity >= 1f && InRounded(field.Inset(2), 58, at));
                    Assert.True(!shows || painter.Reached(which, at), $"the {name} misses {at}");
                }
            }
        }
    }

    internal static bool InRounded(Rect r, float radius, Vector2 p)
    {
        var nearest = new Vector2(Math.Clamp(p.X, r.X + radius, r.Right - radius), Math.Clamp(p.Y, r.Y + radius, r.Bottom - radius));
        return r.Contains(p) && Vector2.Distance(p, nearest) <= radius;
    }
}
