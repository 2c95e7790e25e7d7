using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// One weight of Open Sans as a glyph atlas. Text is measured and drawn from the same advances here,
/// so what the layout measured is exactly what lands on screen.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Open Sans' line box (ascent + descent) per em; the atlas is rasterised to that height.</summary>
    public const float LinePerEm = 2789f / 2048f;

    /// <summary>Line height of the atlas in pixels: big enough to stay sharp when a title fills a tall window.</summary>
    public const int AtlasLine = 96;

    private readonly Font font;
    private readonly Dictionary<int, int> glyphOf = [];
    private readonly float[] advances;
    private readonly int fallback;

    private FontFace(Font font)
    {
        this.font = font;
        advances = new float[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            glyphOf[glyph.Value] = i;
            advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }

        fallback = glyphOf.GetValueOrDefault('?', 0);
    }

    /// <summary>Loads the font file with every letter the six languages use; null when the file is missing or unreadable.</summary>
    public static FontFace? Load(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var codepoints = Codepoints.All;
        var font = Raylib.LoadFontEx(path, AtlasLine, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            return null;
        }

        // Mipmaps keep small text smooth when the big atlas is drawn at a fraction of its size.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font);
    }

    /// <summary>Width and height of one line in pixels at a line height of <paramref name="linePixels"/>.</summary>
    public Vector2 Measure(string text, float linePixels)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += advances[IndexOf(rune)];
        }

        return new Vector2(width * linePixels / font.BaseSize, linePixels);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>, in pixels.</summary>
    public void Draw(string text, Vector2 topLeft, float linePixels, Color color)
    {
        var scale = linePixels / font.BaseSize;
        var pen = topLeft;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = IndexOf(rune);
            if (!Rune.IsWhiteSpace(rune))
            {
                Raylib.DrawTextCodepoint(font, font.Glyphs[index].Value, pen, linePixels, color);
            }

            pen.X += advances[index] * scale;
        }
    }

    public void Dispose() => Raylib.UnloadFont(font);

    private int IndexOf(Rune rune) => glyphOf.TryGetValue(rune.Value, out var i) ? i : fallback;
}
