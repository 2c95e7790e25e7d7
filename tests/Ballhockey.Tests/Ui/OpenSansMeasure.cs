using System.Buffers.Binary;
using System.Numerics;
using System.Text;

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

        ReadMap(Table(file, "cmap"));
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

    private void ReadMap(ReadOnlySpan<byte> map)
    {
        for (var i = 0; i < U16(map, 2); i++)
        {
            var record = 4 + (i * 8);
            var subtable = map[(int)U32(map, record + 4)..];
            if (U16(map, record) == 3 && U16(map, record + 2) == 1 && U16(subtable, 0) == 4)
            {
                ReadSegments(subtable);
                return;
            }
        }

        throw new InvalidDataException("The font has no Unicode map of the basic plane.");
    }

    private void ReadSegments(ReadOnlySpan<byte> table)
    {
        var segments = U16(table, 6) / 2;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var offsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var start = U16(table, starts + (s * 2));
            var end = U16(table, ends + (s * 2));
            var delta = U16(table, deltas + (s * 2));
            var offset = U16(table, offsets + (s * 2));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(table, offsets + (s * 2) + offset + ((c - start) * 2));
                if (glyph != 0)
                {
                    glyphOf[c] = offset == 0 ? glyph : (glyph + delta) & 0xFFFF;
                }
            }
        }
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
