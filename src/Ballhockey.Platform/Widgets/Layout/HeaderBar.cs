using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// The top of a screen: a back button with an arrow, the screen's title, and an optional slot on the right
/// (the club's cash). The title shrinks to the room left, so a long title in any language stays on the bar.
/// Without a back action the bar has no back button.
/// <code>
/// page.Add(new HeaderBar("Header", GameMultiLang.GetTraduction("STANDINGS"), SessionHost.Navigator.Back, new CashBadge(cash)));
/// </code>
/// </summary>
public class HeaderBar : Row
{
    public const float BarHeight = Sizes.ButtonHeight;

    public HeaderBar(string name, string title, Action? back, Node? right = null)
        : base(name)
    {
        Height = BarHeight;
        Spacing = Sizes.GapItem;
        if (back is not null)
        {
            BackButton = Add(new Button("BackButton") { Size = new(BarHeight, BarHeight), Style = ButtonStyle.Secondary, Icon = BackArrow });
            BackButton.Clicked += back;
        }

        Title = Add(new Label("TitleLabel", title)
        {
            Grow = 1,
            FontSize = Sizes.TextTitle,
            MinFontSize = Sizes.TextBody,
            Bold = true,
            Wrap = true,
            Align = back is null && right is null ? TextAlign.Center : TextAlign.Left,
            TextColor = Palette.Text,
        });
        if (right is not null)
        {
            Right = Add(right);
        }
    }

    public Button? BackButton { get; }

    public Label Title { get; }

    /// <summary>What stands at the right end of the bar.</summary>
    public Node? Right { get; }

    private static void BackArrow(IPainter p, Rect box, float opacity)
    {
        var c = box.Center;
        var color = Palette.Text.Faded(opacity);
        p.Line(c + new Vector2(28, 0), c + new Vector2(-26, 0), 12, color);
        Span<Vector2> head = [c + new Vector2(-34, 0), c + new Vector2(-4, -30), c + new Vector2(-4, 30)];
        p.FillPolygon(head, color);
    }
}
