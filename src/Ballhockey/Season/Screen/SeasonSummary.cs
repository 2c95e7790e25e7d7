/*
 * Builds one captioned line of a season summary inside a card, for the season's end and the
 * history alike.
 */
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Season.Screen;

/// <summary>The lines of a season's summary: a caption on the left, the figure on the right, in alternating bands.</summary>
internal static class SeasonSummary
{
    public static Label Line(Column card, int index, string captionKey, string valueName, string value)
    {
        var band = card.Add(new Row("Line" + captionKey)
        {
            Height = Sizes.RowHeight,
            Padding = Insets.Symmetric(Sizes.GapItem, 0),
            Color = index % 2 == 0 ? Palette.BackgroundLight : Palette.Panel.Shade(0.04f),
            CornerRadius = 22,
        });
        band.Add(new Label(captionKey + "Caption", GameMultiLang.GetTraduction(captionKey))
        {
            Grow = 1,
            Align = TextAlign.Left,
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            TextColor = Palette.TextMuted,
        });
        // The value label is returned so that a caller can keep it and change its text later, as
        // the history does when paging.
        return band.Add(new Label(valueName, value)
        {
            Grow = 1,
            Align = TextAlign.Right,
            FontSize = 56,
            MinFontSize = Sizes.TextMinimum,
            Bold = true,
            TextColor = Palette.Text,
        });
    }
}
