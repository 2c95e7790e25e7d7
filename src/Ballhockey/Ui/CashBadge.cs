using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Ui;

/// <summary>
/// The club's cash with a gold coin, for the right end of a header bar. Its width follows the amount's text
/// (up to a third of the canvas, past which the text shrinks).
/// </summary>
public sealed class CashBadge : Node
{
    private const float Coin = 64f;
    private const float Widest = 360f;

    private readonly Label amount;

    public CashBadge(string text)
        : base("CashBadge")
    {
        Add(new DrawNode("Coin", DrawCoin));
        amount = Add(new Label("CashText") { FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, TextColor = Palette.Accent, Align = TextAlign.Left });
        Text = text;
    }

    public string Text
    {
        get => amount.Text;
        set
        {
            amount.Text = value;
            Size = new Vector2(MathF.Min(Widest, Coin + Sizes.GapInside + amount.PreferredWidth + 8), MathF.Max(Size.Y, Coin));
        }
    }

    protected override void Resized()
    {
        Children[0].Frame = new Rect(0, (Size.Y - Coin) / 2f, Coin, Coin);
        amount.Frame = new Rect(Coin + Sizes.GapInside, 0, MathF.Max(0, Size.X - Coin - Sizes.GapInside), Size.Y);
    }

    private static void DrawCoin(IPainter p, Rect box, float opacity)
    {
        var r = box.Width / 2f;
        p.FillCircle(box.Center + new Vector2(0, 4), r, Palette.Shadow.Faded(opacity));
        p.FillCircle(box.Center, r, Palette.AccentDark.Faded(opacity));
        p.FillCircle(box.Center, r * 0.78f, Palette.Accent.Faded(opacity));
        p.FillRect(new Rect(box.Center.X - 5, box.Center.Y - (r * 0.45f), 10, r * 0.9f), Palette.AccentDark.Faded(opacity));
    }
}
