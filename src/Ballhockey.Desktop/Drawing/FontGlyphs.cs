using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// The glyphs of a font rasterised at one line height and packed into an atlas image, in memory only:
/// made on any thread, then uploaded once on the window's thread.
/// </summary>
public sealed unsafe class FontGlyphs
{
    private const int Padding = 4;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly Image atlas;
    private readonly int count;
    private readonly int line;
    private bool uploaded;

    private FontGlyphs(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int line)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.line = line;
    }

    public static FontGlyphs? Rasterise(byte[] file, int line, int[] codepoints)
    {
        if (codepoints.Length == 0)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, line, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, line, Padding, 0);
        return new FontGlyphs(glyphs, recs, atlas, codepoints.Length, line);
    }

    /// <summary>The atlas as a texture with its glyph table; the font then owns the glyph memory.</summary>
    public FontAtlas Upload()
    {
        if (uploaded)
        {
            throw new InvalidOperationException("These glyphs are on the graphics card already.");
        }

        uploaded = true;
        var font = new Font
        {
            BaseSize = line,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font);
    }
}
