namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// A font's letters in sheets, the unit an atlas is made of. One sheet holds what the game's own texts use
/// (Basic Latin, Latin-1, Latin Extended-A and the punctuation) and is made as the window opens; the rest of
/// the font is a sheet per page of 256 code points (Greek, Cyrillic, more Latin), made when a name written
/// in it is first shown.
/// </summary>
public sealed class FontSheets
{
    public const int Start = 0;
    private readonly HashSet<int> letters;
    private readonly Dictionary<int, int[]> bySheet;

    public FontSheets(IEnumerable<int> letters)
    {
        this.letters = [.. letters];
        bySheet = this.letters.GroupBy(SheetOf).ToDictionary(g => g.Key, g => g.Order().ToArray());
    }

    // Asked for every letter drawn or measured, so a plain comparison: up to the end of Latin Extended-A;
    // General Punctuation; the currency signs, letterlike symbols and arrows.
    public static int SheetOf(int codepoint) =>
        codepoint is <= 0x017F or (>= 0x2000 and <= 0x206F) or (>= 0x20A0 and <= 0x21FF) ? Start : codepoint >> 8;

    public bool Holds(int codepoint) => letters.Contains(codepoint);

    /// <summary>The font's letters on one sheet, in order; empty for a sheet it has none of.</summary>
    public int[] Letters(int sheet) => bySheet.GetValueOrDefault(sheet, []);
}
