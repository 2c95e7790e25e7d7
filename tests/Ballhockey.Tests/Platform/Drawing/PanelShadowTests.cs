/*
 * Draws a panel into a ClipRecorder and samples points over the shadow's box to find any that
 * should show shadow but got none. The cases vary corner radius, face alpha and overall opacity.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Tests.Training;

namespace Ballhockey.Tests.Platform.Drawing;

/// <summary>A panel's shadow drawn only where its face lets it show, and whole under a see-through face.</summary>
public sealed class PanelShadowTests
{
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(28f, 1f, 1f)]
    [InlineData(60f, 1f, 1f)]
    [InlineData(28f, 0.5f, 1f)]
    [InlineData(60f, 1f, 0.6f)]
    [InlineData(0f, 1f, 0.6f)]
    public void TheShadowReachesAllOfItThatTheFaceDoesNotHide(float radius, float faceAlpha, float opacity)
    {
        var bounds = new Rect(100, 200, 800, 120);
        var panel = new Panel { Shadow = true, CornerRadius = radius, Color = Palette.Panel.WithAlpha(faceAlpha) };
        var painter = new ClipRecorder();
        panel.Draw(painter, bounds, opacity);

        var shadow = bounds.Offset(new Vector2(0, Palette.ShadowOffset));
        // Only a fully opaque face hides anything: alpha 1 at opacity 0.6 gives 0.6, so the shadow
        // must then reach under the face too.
        var hides = faceAlpha * opacity >= 1f;
        static bool IsShadow(ClipRecorder.Fill f) => f.Color.R == 0f && f.Color.A > 0f;
        for (var x = shadow.X + 0.5f; x < shadow.Right; x += 3)
        {
            for (var y = shadow.Y + 0.5f; y < shadow.Bottom; y += 1.5f)
            {
                var at = new Vector2(x, y);
                var shows = MiniGameArtTests.InRounded(shadow, radius, at) && !(hides && MiniGameArtTests.InRounded(bounds, radius, at));
                // The check runs one way: shadow drawn where the face hides it is no failure, only
                // shadow missing where it shows.
                Assert.True(!shows || painter.Reached(IsShadow, at), $"the shadow misses {at}");
            }
        }
    }
}
