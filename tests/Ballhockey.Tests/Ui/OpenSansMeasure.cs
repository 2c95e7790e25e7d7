using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Ballhockey.Desktop.Drawing;

namespace Ballhockey.Tests.Ui;

/// <summary>
/// Text measured as the desktop window measures it, from the advances in the shipped Open Sans files: each
/// letter's advance cut to whole pixels of a 96-pixel line, as the window's font atlas holds them, and scaled
/// to the size asked. The headless host's even-width estimate is too rough to tell whether a word fits.
/// </summary>
internal sealed class OpenSansMeasure
{
    private const float MeasureLine = 96f;

    // A letter the font lacks is drawn as a box this wide, in lines.
    private const float BoxAdvance = 0.54f;

    private readonly Dictionary<int, int> glyphOf = [];
    private readonly ushort[] advances;
    private readonly float lineUnits;
    private readonly float unitsPerEm;

    private OpenSansMeasure(byte[] file)
    {
        var head = Table(file, "head");
        unitsPerEm = U16(head, 18);
        var hhea = Table(file, "hhea");
        lineUnits = (short)U16(hhea, 4) - (short)U16(hhea, 6);
        var metrics = U16(hhea, 34);
        var hmtx = Table(file, "hmtx");
        advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++)
        {
            advances[i] = U16(hmtx, i * 4);
        }

        foreach (var (letter, glyph) in FontLetters.Glyphs(file))
        {
            glyphOf[letter] = glyph;
        }
    }

    public static (OpenSansMeasure Regular, OpenSansMeasure Bold) Load()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        return (new(File.ReadAllBytes(Path.Combine(folder, "OpenSans-Regular.ttf"))), new(File.ReadAllBytes(Path.Combine(folder, "OpenSans-Bold.ttf"))));
    }

    /// <summary>The size of one line in canvas units for a font size (the em) in canvas units.</summary>
    public Vector2 Measure(string text, float size)
    {
        var line = size * lineUnits / unitsPerEm;
        var pixels = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            pixels += glyphOf.TryGetValue(rune.Value, out var glyph)
                ? MathF.Truncate(advances[Math.Min(glyph, advances.Length - 1)] * MeasureLine / lineUnits)
                : BoxAdvance * MeasureLine;
        }

        return new Vector2(pixels * line / MeasureLine, line);
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, string tag)
    {
        var name = Encoding.ASCII.GetBytes(tag);
        for (var i = 0; i < U16(file, 4); i++)
        {
            var entry = 12 + (i * 16);
            if (file.Slice(entry, 4).SequenceEqual(name))
            {
                return file.Slice((int)U32(file, entry + 8), (int)U32(file, entry + 12));
            }
        }

        throw new InvalidDataException("The font has no " + tag + " table.");
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
