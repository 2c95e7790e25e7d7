using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Career.Screen;

/// <summary>The texts the statistics' sections are written in: headings, captions and lines that wrap.</summary>
internal static class SectionText
{
    public static Label Heading(string name, string text) => new(name, text)
    {
        FontSize = Sizes.TextHeading,
        MinFontSize = Sizes.TextBody,
        Bold = true,
        Wrap = true,
        AutoHeight = true,
        Align = TextAlign.Left,
        TextColor = Palette.Accent,
    };

    public static Label Caption(string name, string text) => new(name, text)
    {
        FontSize = Sizes.TextSmall,
        MinFontSize = Sizes.TextMinimum,
        Bold = true,
        Wrap = true,
        AutoHeight = true,
        Align = TextAlign.Left,
        TextColor = Palette.TextMuted,
    };

    public static Label Line(string name, string text, bool strong = false) => new(name, text)
    {
        FontSize = Sizes.TextBody,
        MinFontSize = Sizes.TextMinimum,
        Bold = strong,
        Wrap = true,
        AutoHeight = true,
        Align = TextAlign.Left,
        TextColor = strong ? Palette.Accent : Palette.Text,
    };
}
