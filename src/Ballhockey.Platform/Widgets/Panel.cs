using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>A rounded box with an optional soft shadow and outline; the building block of every screen.</summary>
public class Panel : Node
{
    public Panel(string name = "")
        : base(name)
    {
    }

    public Color Color { get; set; } = Palette.Panel;

    /// <summary>When set, the panel is a vertical gradient from <see cref="Color"/> to this.</summary>
    public Color? GradientBottom { get; set; }

    public float CornerRadius { get; set; } = Palette.CornerRadius;

    public bool Shadow { get; set; }

    public Color Outline { get; set; } = Color.Transparent;

    public float OutlineWidth { get; set; } = 3f;

    /// <summary>Swallows presses so that what lies under a modal panel stays untouched.</summary>
    public bool BlocksInput { get; set; }

    protected internal override bool Interactive => BlocksInput;

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        if (Shadow)
        {
            DrawShadow(painter, bounds, opacity);
        }

        if (GradientBottom is { } bottom && CornerRadius <= 0)
        {
            painter.FillGradient(bounds, Color.Faded(opacity), bottom.Faded(opacity));
        }
        else if (Color.A > 0)
        {
            painter.FillRoundedRect(bounds, CornerRadius, Color.Faded(opacity));
        }

        if (Outline.A > 0)
        {
            painter.StrokeRoundedRect(bounds, CornerRadius, OutlineWidth, Outline.Faded(opacity));
        }
    }

    private void DrawShadow(IPainter painter, Rect bounds, float opacity)
    {
        var face = GradientBottom is { } bottom && CornerRadius <= 0 ? MathF.Min(Color.A, bottom.A) : Color.A;
        Underlay.DropShadow(painter, bounds, CornerRadius, Palette.ShadowOffset, Palette.Shadow.Faded(opacity), face * opacity >= 1f);
    }
}
