/*
 * Looks up, measures and draws single glyphs of a loaded raylib font. Advance and DrawGlyph share
 * IndexOf, so a letter the font lacks is measured and drawn as the same fallback glyph. The atlas
 * owns the font and unloads it on Dispose.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>A font at one line height on the graphics card: its glyphs by letter and their advances.</summary>
public sealed unsafe class FontAtlas : IDisposable
{
    private readonly Font font;
    private readonly Dictionary<int, int> glyphOf = [];
    private readonly float[] advances;
    private readonly int fallback;

    internal FontAtlas(Font font)
    {
        this.font = font;
        advances = new float[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            glyphOf[glyph.Value] = i;
            // A glyph without an advance moves the pen by its atlas rectangle's width.
            advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }

        // Without a question mark in the font, glyph 0 stands in.
        fallback = glyphOf.GetValueOrDefault('?', 0);
    }

    public float Advance(Rune rune) => advances[IndexOf(rune)];

    public void DrawGlyph(Rune rune, Vector2 pen, float linePixels, Color color) =>
        Raylib.DrawTextCodepoint(font, font.Glyphs[IndexOf(rune)].Value, pen, linePixels, color);

    public void Dispose() => Raylib.UnloadFont(font);

    private int IndexOf(Rune rune) => glyphOf.TryGetValue(rune.Value, out var i) ? i : fallback;
}
