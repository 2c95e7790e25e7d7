using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Platform.Widgets;

/// <summary>The whole text of a name cut short in its cell, in a card over it while it is pointed at.</summary>
internal static class CutTextTip
{
    private const float Pad = Sizes.GapInside;

    public static void Draw(IPainter painter, Rect canvas, Label label)
    {
        var size = MathF.Max(Sizes.TextSmall, label.FittedFontSize);
        var text = TextMetrics.Measure(label.Text, size, label.Bold);
        var cell = label.Bounds;
        var width = MathF.Min(text.X + (2 * Pad), canvas.Width);
        var height = text.Y + (2 * Pad);
        var x = Math.Clamp(cell.X - Pad, canvas.X, canvas.Right - width);
        var y = cell.Y - height - 4 >= canvas.Y ? cell.Y - height - 4 : cell.Bottom + 4;
        var box = new Rect(x, y, width, height);
        painter.FillRoundedRect(box, Sizes.GapInside, Palette.PanelLight);
        painter.StrokeRoundedRect(box, Sizes.GapInside, 2, Palette.Accent);
        painter.Text(label.Text, new Vector2(x + Pad, y + Pad), size, Palette.Text, label.Bold);
    }
}
