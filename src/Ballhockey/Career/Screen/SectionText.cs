using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Career.Screen;

/// <summary>The texts the statistics' sections are written in: captions and lines that wrap (a card gives the heading).</summary>
internal static class SectionText
{
    public static Label Caption(string name, string text) => Wrapped(name, text, Sizes.TextSmall, bold: true, Palette.TextMuted);

    public static Label Line(string name, string text, bool strong = false) => Wrapped(name, text, Sizes.TextBody, strong, strong ? Palette.Accent : Palette.Text);

    private static Label Wrapped(string name, string text, float size, bool bold, Color colour) => new(name, text)
    {
        FontSize = size,
        MinFontSize = Sizes.TextMinimum,
        Bold = bold,
        Wrap = true,
        AutoHeight = true,
        Align = TextAlign.Left,
        TextColor = colour,
    };
}
