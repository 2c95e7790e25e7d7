/*
 * Checks how text is wrapped, shrunk and cut to fit a width. The wrapping tests measure with
 * Letters, so a width is simply a number of characters, while the fitting and ellipsis tests use
 * the real text metrics. The last test asks labels directly whether their text was cut, without a
 * host or a frame.
 */
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Tests.Platform.Layout;

public class TextLayoutTests
{
    // One unit a letter, so the lines can be read off by eye.
    private static float Letters(string text) => text.Length;

    [Theory]
    [InlineData("ab Supercalifragilistic cd", "ab|Superc|alifra|gilist|ic cd")]
    [InlineData("Supercalifragilistic", "Superc|alifra|gilist|ic")]
    [InlineData("tiny words stay whole", "tiny|words|stay|whole")]
    [InlineData("Žluťoučký", "Žluťou|čký")]
    public void AWordWiderThanTheLineIsBrokenBetweenLettersAndNothingElseIs(string text, string expected)
    {
        Assert.Equal(expected, string.Join('|', TextLayout.Lines(text, 6, wrap: true, Letters, breakWords: true)));
    }

    [Fact]
    public void AnAccentIsNeverCutFromItsLetter()
    {
        // "e" followed by a combining acute accent is one letter on screen.
        var lines = TextLayout.Lines("abcde\u0301fgh", 5, wrap: true, Letters, breakWords: true);

        Assert.Equal(["abcd", "e\u0301fgh"], lines);
    }

    [Fact]
    public void AtItsSmallestSizeATextStillFitsItsBoxByBreakingTheLongWord()
    {
        var box = new Rect(0, 0, 300, 400);

        var (size, lines) = TextLayout.Fit("Donaudampfschifffahrtsgesellschaftskapitän", box, maxSize: 40, minSize: 30, wrap: true, bold: false);

        Assert.Equal(30, size);
        Assert.True(lines.Count > 1);
        Assert.All(lines, l => Assert.True(TextMetrics.Measure(l, size, false).X <= box.Width, l));
        // Joining the pieces gives back the word, so breaking neither loses a letter nor adds a
        // hyphen.
        Assert.Equal("Donaudampfschifffahrtsgesellschaftskapitän", string.Concat(lines));
    }

    [Theory]
    [InlineData("Sparta", "Sparta")] // fits: stays whole
    [InlineData("Bohemians Praha", "Bohemians\u2026")]
    public void ANameTooLongForItsCellIsCutWithAnEllipsis(string name, string shown)
    {
        // The cell is exactly as wide as the cut name, so a text that just fits must be accepted.
        var width = TextMetrics.Measure("Bohemians\u2026", 40, false).X;

        Assert.Equal(shown, TextLayout.Ellipsize(name, width, 40, false));
    }

    [Fact]
    public void ALabelThatCutsItsTextSaysSo()
    {
        // The smallest size equals the normal one, so the label cannot shrink its text and has to
        // cut it.
        var label = new Label("Name", "Bohemians Praha 1905") { Frame = new Rect(0, 0, 200, 60), FontSize = 40, MinFontSize = 40, Ellipsis = true };
        var whole = new Label("Name", "Sparta") { Frame = new Rect(0, 0, 200, 60), FontSize = 40, MinFontSize = 40, Ellipsis = true };

        Assert.True(label.IsCut);
        Assert.False(whole.IsCut);
    }
}
