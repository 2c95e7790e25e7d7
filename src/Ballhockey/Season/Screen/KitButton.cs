/*
 * Paints a jersey as a button, replacing the base drawing with a plate while hovered or pressed,
 * then the jersey, then the pencil badge on top.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>A kit to click: the jersey in its colour, lifted under the mouse, with a small pencil badge that says it can be changed.</summary>
internal sealed class KitButton : Button
{
    /// <summary>
    /// The base button's own colour is cleared, since Draw paints its own plate.
    /// </summary>
    public KitButton(string name)
        : base(name) => Color = Color.Transparent;

    public Color Kit { get; set; } = Color.White;

    protected override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        if (Hovered || Pressed)
        {
            painter.FillRoundedRect(bounds, Palette.CornerRadius, Palette.PanelLight.WithAlpha(Pressed ? 0.5f : 0.3f).Faded(opacity));
        }

        // Moves just the jersey: up 6 while hovered, back down while pressed; plate and badge stay
        // put.
        var lift = Hovered && !Pressed ? -6f : 0f;
        KitJersey.Paint(painter, bounds.Offset(new Vector2(0, lift)), Kit, opacity);
        var side = MathF.Min(bounds.Width, bounds.Height);
        // Sized from the shorter side: at 340 the radius is 30.6 and the badge's centre lies 40.8
        // above the bottom.
        var r = side * 0.09f;
        var badge = new Vector2(bounds.Center.X + (side * 0.36f), bounds.Bottom - (side * 0.12f));
        painter.FillCircle(badge + new Vector2(0, 4), r, Palette.Shadow.Faded(opacity));
        painter.FillCircle(badge, r, Palette.Accent.Faded(opacity));
        painter.Line(badge + new Vector2(-r * 0.45f, r * 0.45f), badge + new Vector2(r * 0.45f, -r * 0.45f), r * 0.35f, Palette.TextDark.Faded(opacity));
    }
}
