using Ballhockey.Platform.Drawing;
using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// The glyphs of a font rasterised at one line height and packed into an atlas image, in memory only:
/// made on any thread, then uploaded once on the window's thread.
/// </summary>
public sealed unsafe class FontGlyphs
{
    private const int Padding = 4;

    // Wider than most graphics cards' smallest limit is not asked for.
    private const int LargestSheetWidth = 4096;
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

        var atlas = Sheet(glyphs, codepoints.Length, out var recs);
        return new FontGlyphs(glyphs, recs, atlas, codepoints.Length, line);
    }

    // The letters on a tight sheet, white with their coverage as alpha, as the text drawing wants them; the
    // letters' own pictures are let go once they are on it (drawing reads the sheet and the glyph table only).
    private static Image Sheet(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
        {
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }

        var sheet = AtlasPacking.Pack(sizes, Padding, LargestSheetWidth);
        var pixels = (byte*)Raylib.MemAlloc((uint)(sheet.Width * sheet.Height * 2));
        for (var i = 0; i < sheet.Width * sheet.Height; i++)
        {
            pixels[2 * i] = 255;
        }

        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var (x, y) = sheet.Places[i];
            var image = glyphs[i].Image;
            var coverage = (byte*)image.Data;
            for (var row = 0; coverage is not null && row < image.Height; row++)
            {
                for (var column = 0; column < image.Width; column++)
                {
                    pixels[(2 * (((y + row) * sheet.Width) + x + column)) + 1] = coverage[(row * image.Width) + column];
                }
            }

            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            Raylib.UnloadImage(image);
            glyphs[i].Image = new Image { Width = image.Width, Height = image.Height, Mipmaps = 1, Format = image.Format };
        }

        return new Image { Data = pixels, Width = sheet.Width, Height = sheet.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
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
