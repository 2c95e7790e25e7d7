/*
 * Draws one jersey centred in the node's box, in the colour held by Kit.
 */
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Training;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>A team's kit as a jersey, filling its box.</summary>
internal sealed class JerseyNode(string name) : DrawNode(name)
{
    public Color Kit { get; set; } = Palette.PanelLight;

    /// <summary>
    /// The shorter side sets the size, so a 120 by 80 box gives 80.
    /// </summary>
    protected override void Draw(IPainter painter, Rect bounds, float opacity) =>
        MiniGameArt.Jersey(painter, bounds.Center, MathF.Min(bounds.Width, bounds.Height), Kit, opacity);
}
