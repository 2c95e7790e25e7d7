using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Season.Screen;

/// <summary>The lines of a season's summary card: a caption on the left, the figure on the right.</summary>
internal static class SeasonSummary
{
    public const float LineHeight = 120f;
    private const float Top = 30f;
    private const float Gap = 10f;

    public static Label Line(Panel card, int index, string captionKey, string valueName, string value)
    {
        var y = Top + (index * (LineHeight + Gap));
        var band = card.Add(new Panel("Line" + captionKey) { Frame = new Rect(30f, y, card.Size.X - 60f, LineHeight), CornerRadius = 22, Color = index % 2 == 0 ? Palette.BackgroundLight : Palette.Panel.Shade(0.04f) });
        var half = band.Size.X / 2f;
        band.Add(new Label(captionKey + "Caption", GameMultiLang.GetTraduction(captionKey))
        {
            Frame = new Rect(30f, 0, half - 40f, LineHeight),
            Align = TextAlign.Left,
            FontSize = 46,
            MinFontSize = 32,
            TextColor = Palette.TextMuted,
        });
        return band.Add(new Label(valueName, value)
        {
            Frame = new Rect(half, 0, half - 30f, LineHeight),
            Align = TextAlign.Right,
            FontSize = 56,
            MinFontSize = 32,
            Bold = true,
            TextColor = Palette.Text,
        });
    }
}
