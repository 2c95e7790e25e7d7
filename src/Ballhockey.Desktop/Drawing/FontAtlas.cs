using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>One sheet of a font's letters at one line height on the graphics card: its glyphs by letter and their advances.</summary>
public sealed unsafe class FontAtlas : IDisposable
{
    private const int NoBreakSpace = 0xA0;

    private readonly Font font;
    private readonly Dictionary<int, int> glyphOf = [];
    private readonly float[] advances;

    internal FontAtlas(Font font)
    {
        this.font = font;
        advances = new float[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            glyphOf[glyph.Value] = i;
            // An accent to put on the letter before it takes no room of its own.
            var mark = Rune.GetUnicodeCategory(new Rune(glyph.Value)) == UnicodeCategory.NonSpacingMark;
            advances[i] = glyph.AdvanceX != 0 || mark ? glyph.AdvanceX : font.Recs[i].Width;
        }

        // The rasteriser gives only the space its width; the no-break space that keeps a French "?" to its
        // word has no picture either and would take no room. In Open Sans it is exactly as wide as the space.
        if (glyphOf.TryGetValue(NoBreakSpace, out var noBreak) && glyphOf.TryGetValue(' ', out var space) && advances[noBreak] == 0)
        {
            advances[noBreak] = advances[space];
        }
    }

    public float Advance(Rune rune) => advances[IndexOf(rune)];

    public void DrawGlyph(Rune rune, Vector2 pen, float linePixels, Color color) =>
        Raylib.DrawTextCodepoint(font, font.Glyphs[IndexOf(rune)].Value, pen, linePixels, color);

    public void Dispose() => Raylib.UnloadFont(font);

    // The font face asks only for letters of this atlas' sheet that the font holds.
    private int IndexOf(Rune rune) => glyphOf.GetValueOrDefault(rune.Value, 0);
}
