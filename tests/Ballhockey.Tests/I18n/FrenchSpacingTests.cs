using System.Text.RegularExpressions;
using Ballhockey.Desktop.Drawing;

namespace Ballhockey.Tests.I18n;

/// <summary>
/// French sets a space before : ? ! and ; and it must be a non-breaking one, or a wrap can leave the sign
/// alone at the start of a line; the window breaks lines only at ordinary spaces.
/// </summary>
public partial class FrenchSpacingTests
{
    private const char NonBreakingSpace = '\u00A0';

    [Fact]
    public void EveryFrenchTextHasANonBreakingSpaceBeforeEachDoubleSign()
    {
        var faults = ShippedTexts.All("fr").Where(entry => !Spaced(entry.Text)).Select(entry => $"{entry.Where}: [{entry.Text}]").ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void BothGameFontsDrawTheNonBreakingSpace()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        foreach (var font in new[] { "OpenSans-Regular.ttf", "OpenSans-Bold.ttf" })
        {
            Assert.True(FontLetters.Glyphs(File.ReadAllBytes(Path.Combine(folder, font))).ContainsKey(NonBreakingSpace), font);
        }
    }

    [Theory]
    [InlineData("Prêt\u00A0?", true)]
    [InlineData("Hors-jeu\u00A0! {0} est entré trop tôt", true)]
    [InlineData("Quoi\u00A0?!", true)]
    [InlineData("Heure : 12 h", false)]
    [InlineData("Prêt?", false)]
    [InlineData("BUT ! ({0})", false)]
    [InlineData("Buuuut \u00A0!", false)]
    [InlineData("Salaires\u00A0; sponsors\u00A0: deux ;", false)]
    public void ASignWithoutItsNonBreakingSpaceIsCaught(string text, bool spaced) => Assert.Equal(spaced, Spaced(text));

    // Each sign follows a non-breaking space, or another sign it belongs with ("?!"), and never an ordinary space and then one.
    private static bool Spaced(string text) => !Unspaced().IsMatch(text) && !text.Contains(" " + NonBreakingSpace, StringComparison.Ordinal);

    [GeneratedRegex("(?<![\u00A0:?!;])[:?!;]")]
    private static partial Regex Unspaced();
}
