using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// One weight of Open Sans as glyph atlases at a few line heights, so text is drawn from an atlas near its
/// size on screen and stays sharp from a small window to a 4K one. Every size advances the pen by the same
/// measure, so what the layout measured is what lands on screen. Every letter the font file holds can be
/// drawn; a letter it lacks (a name from a file made elsewhere) is drawn as an empty box.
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

    // The box for a missing letter, in line heights: from the capitals' top to the baseline, as wide as a capital.
    private const float BoxTop = 0.26f;
    private const float BoxBottom = 0.785f;
    private const float BoxWidth = 0.44f;
    private const float BoxAdvance = 0.54f;

    private readonly byte[] file;
    private readonly FontSheets sheets;
    private readonly Dictionary<int, FontAtlas>[] atlases;

    private FontFace(PreparedFont prepared, Dictionary<int, FontAtlas>[] atlases)
    {
        file = prepared.File;
        sheets = prepared.Sheets;
        this.atlases = atlases;
    }

    private float MeasureLine => Lines[MeasureTier];

    /// <summary>
    /// Reads the font file and its letters, and rasterises the common sizes of the sheet of the game's own
    /// texts on a worker thread: that needs no window, so it runs while the window opens. Null in the task
    /// when the file is missing.
    /// </summary>
    public static Task<PreparedFont?> Prepare(string path) => Task.Run(() =>
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var file = File.ReadAllBytes(path);
        var sheets = new FontSheets(FontLetters.Read(file));
        var glyphs = new FontGlyphs?[Lines.Length - 1];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = FontGlyphs.Rasterise(file, Lines[i], sheets.Letters(FontSheets.Start));
        }

        return new PreparedFont(file, sheets, glyphs);
    });

    /// <summary>Puts the prepared glyphs on the graphics card; needs the window. Null when the font had no glyphs.</summary>
    public static FontFace? Load(PreparedFont? prepared)
    {
        if (prepared is null || prepared.Glyphs.Count <= MeasureTier || prepared.Glyphs[MeasureTier] is null)
        {
            return null;
        }

        var atlases = new Dictionary<int, FontAtlas>[Lines.Length];
        for (var i = 0; i < atlases.Length; i++)
        {
            atlases[i] = [];
            if (i < prepared.Glyphs.Count && prepared.Glyphs[i] is { } glyphs)
            {
                atlases[i][FontSheets.Start] = glyphs.Upload();
            }
        }

        return new FontFace(prepared, atlases);
    }

    /// <summary>Whether the font has a glyph of its own for the letter.</summary>
    public bool Holds(Rune rune) => sheets.Holds(rune.Value);

    /// <summary>Width and height of one line in pixels at a line height of <paramref name="linePixels"/>.</summary>
    public Vector2 Measure(string text, float linePixels)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune);
        }

        return new Vector2(width * linePixels / MeasureLine, linePixels);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>, in pixels.</summary>
    public void Draw(string text, Vector2 topLeft, float linePixels, Color color)
    {
        var tier = TierFor(linePixels);
        var advanceScale = linePixels / MeasureLine;
        var pen = topLeft;
        foreach (var rune in text.EnumerateRunes())
        {
            // A space is a gap, as is a line break or a tab left in a name.
            if (sheets.Holds(rune.Value) && !Rune.IsWhiteSpace(rune))
            {
                AtlasFor(tier, rune).DrawGlyph(rune, pen, linePixels, color);
            }
            else if (!Rune.IsWhiteSpace(rune))
            {
                DrawBox(pen, linePixels, color);
            }

            pen.X += Advance(rune) * advanceScale;
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.SelectMany(tier => tier.Values))
        {
            atlas.Dispose();
        }
    }

    private static void DrawBox(Vector2 pen, float linePixels, Color color)
    {
        var left = pen.X + ((BoxAdvance - BoxWidth) * linePixels / 2);
        var top = pen.Y + (BoxTop * linePixels);
        var box = new Rectangle(left, top, BoxWidth * linePixels, (BoxBottom - BoxTop) * linePixels);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1, linePixels * 0.06f), color);
    }

    private float Advance(Rune rune) => sheets.Holds(rune.Value) ? AtlasFor(MeasureTier, rune).Advance(rune) : BoxAdvance * MeasureLine;

    private int TierFor(float linePixels)
    {
        var i = 0;
        while (i < Lines.Length - 1 && Lines[i] * Stretch < linePixels)
        {
            i++;
        }

        return i;
    }

    // The largest size, and the sheets beyond the game's own texts, are made when they are first drawn.
    private FontAtlas AtlasFor(int tier, Rune rune)
    {
        var sheet = FontSheets.SheetOf(rune.Value);
        if (!atlases[tier].ContainsKey(sheet))
        {
            Rasterise(tier, sheet);
        }

        return atlases[tier].TryGetValue(sheet, out var atlas) ? atlas : AtlasFor(MeasureTier, rune);
    }

    private void Rasterise(int tier, int sheet)
    {
        if (FontGlyphs.Rasterise(file, Lines[tier], sheets.Letters(sheet)) is { } glyphs)
        {
            atlases[tier][sheet] = glyphs.Upload();
        }
        else if (tier == MeasureTier)
        {
            throw new InvalidOperationException("The font's letters could not be rasterised.");
        }
    }
}

/// <summary>A font file read and rasterised, not yet on the graphics card.</summary>
public sealed class PreparedFont(byte[] file, FontSheets sheets, FontGlyphs?[] glyphs)
{
    public byte[] File { get; } = file;

    public FontSheets Sheets { get; } = sheets;

    /// <summary>The sheet of the game's own texts by line height, smallest first.</summary>
    public IReadOnlyList<FontGlyphs?> Glyphs { get; } = glyphs;
}
