namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// A font's letters in pages of 256 code points, the unit an atlas is made of: the pages of the game's own
/// texts (Latin, its accents and the punctuation) are made as the window opens, the rest (Greek,
/// Cyrillic, more Latin) only when a name written in them is first shown.
/// </summary>
public sealed class FontPages
{
    private static readonly int[] StartPages = [0x00, 0x01, 0x20, 0x21];
    private readonly HashSet<int> letters;
    private readonly Dictionary<int, int[]> byPage;

    public FontPages(IEnumerable<int> letters)
    {
        this.letters = [.. letters];
        byPage = this.letters.GroupBy(PageOf).ToDictionary(g => g.Key, g => g.Order().ToArray());
    }

    /// <summary>The pages rasterised while the window opens, those the font has.</summary>
    public IEnumerable<int> AtStart => StartPages.Where(byPage.ContainsKey);

    public int Count => letters.Count;

    public static int PageOf(int codepoint) => codepoint >> 8;

    public bool Holds(int codepoint) => letters.Contains(codepoint);

    /// <summary>The font's letters on one page, in order; empty for a page it has none of.</summary>
    public int[] Letters(int page) => byPage.GetValueOrDefault(page, []);
}
