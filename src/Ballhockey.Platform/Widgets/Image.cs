using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>A picture drawn in code, tinted by a colour; without a picture it is a plain coloured box.</summary>
public class Image : Node
{
    public Image(string name = "")
        : base(name)
    {
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Draws the picture into the box with the tint and opacity.</summary>
    public Action<IPainter, Rect, Color>? Picture { get; set; }

    public float CornerRadius { get; set; }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        if (Picture is null)
        {
            painter.FillRoundedRect(bounds, CornerRadius, Color.Faded(opacity));
        }
        else
        {
            Picture(painter, bounds, Color.Faded(opacity));
        }
    }
}
