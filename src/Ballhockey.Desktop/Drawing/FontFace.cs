using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// One weight of Open Sans as glyph atlases at a few line heights, so text is drawn from an atlas near its
/// size on screen and stays sharp from a small window to a 4K one. Every size advances the pen by the same
/// measure, so what the layout measured is what lands on screen.
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Open Sans' line box (ascent + descent) per em; atlases are rasterised to line heights.</summary>
    public const float LinePerEm = 2789f / 2048f;

    /// <summary>Atlas line heights in pixels. All but the largest are rasterised while the window opens.</summary>
    private static readonly int[] Lines = [24, 48, 96, 192];
    private const int MeasureTier = 2;

    // An atlas may be drawn a little larger than it was made before the next size up is worth it.
    private const float Stretch = 1.15f;

    private readonly byte[] file;
    private readonly FontAtlas?[] atlases;
    private readonly FontAtlas measure;

    private FontFace(byte[] file, FontAtlas?[] atlases)
    {
        this.file = file;
        this.atlases = atlases;
        measure = atlases[MeasureTier] ?? throw new InvalidOperationException("The font has no glyphs.");
    }

    private float MeasureLine => Lines[MeasureTier];

    /// <summary>
    /// Reads the font file and rasterises the common sizes on a worker thread: that needs no window,
    /// so it runs while the window opens. Null in the task when the file is missing.
    /// </summary>
    public static Task<PreparedFont?> Prepare(string path) => Task.Run(() =>
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var file = File.ReadAllBytes(path);
        var glyphs = new FontGlyphs?[Lines.Length];
        for (var i = 0; i < Lines.Length - 1; i++)
        {
            glyphs[i] = FontGlyphs.Rasterise(file, Lines[i]);
        }

        return new PreparedFont(file, glyphs);
    });

    /// <summary>Puts the prepared glyphs on the graphics card; needs the window. Null when the font had no glyphs.</summary>
    public static FontFace? Load(PreparedFont? prepared)
    {
        if (prepared is null)
        {
            return null;
        }

        var atlases = prepared.Glyphs.Select(g => g?.Upload()).ToArray();
        return atlases[MeasureTier] is null ? null : new FontFace(prepared.File, atlases);
    }

    /// <summary>Width and height of one line in pixels at a line height of <paramref name="linePixels"/>.</summary>
    public Vector2 Measure(string text, float linePixels)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += measure.Advance(rune);
        }

        return new Vector2(width * linePixels / MeasureLine, linePixels);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>, in pixels.</summary>
    public void Draw(string text, Vector2 topLeft, float linePixels, Color color)
    {
        var atlas = AtlasFor(linePixels);
        var advanceScale = linePixels / MeasureLine;
        var pen = topLeft;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune))
            {
                atlas.DrawGlyph(rune, pen, linePixels, color);
            }

            pen.X += measure.Advance(rune) * advanceScale;
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases)
        {
            atlas?.Dispose();
        }
    }

    private FontAtlas AtlasFor(float linePixels)
    {
        var i = 0;
        while (i < Lines.Length - 1 && Lines[i] * Stretch < linePixels)
        {
            i++;
        }

        // The largest size is only made when a big window first asks for it.
        return atlases[i] ??= FontGlyphs.Rasterise(file, Lines[i])?.Upload() ?? measure;
    }
}

/// <summary>A font file read and rasterised, not yet on the graphics card.</summary>
public sealed class PreparedFont(byte[] file, FontGlyphs?[] glyphs)
{
    public byte[] File { get; } = file;

    public IReadOnlyList<FontGlyphs?> Glyphs { get; } = glyphs;
}
