using System.Buffers.Binary;

namespace Ballhockey.Desktop.Drawing;

/// <summary>
/// The letters a TrueType font file holds, read from its character map (the "cmap" table), so the game
/// loads what the shipped fonts really cover rather than a guessed list of ranges. Control characters
/// are left out: they are never drawn.
/// </summary>
public static class FontLetters
{
    /// <summary>The code points the font maps to a glyph of its own, in ascending order; empty when the file has no readable map.</summary>
    public static int[] Read(ReadOnlySpan<byte> file) => [.. Glyphs(file).Keys];

    /// <summary>Each code point the font maps to a glyph of its own, with that glyph's index, in ascending order.</summary>
    public static SortedDictionary<int, int> Glyphs(ReadOnlySpan<byte> file)
    {
        var letters = new SortedDictionary<int, int>();
        try
        {
            var map = FindTable(file, "cmap");
            if (map.IsEmpty)
            {
                return letters;
            }

            var count = U16(map, 2);
            for (var i = 0; i < count; i++)
            {
                var record = 4 + (i * 8);
                var platform = U16(map, record);
                var encoding = U16(map, record + 2);

                // Unicode maps: platform 0, or Windows (3) with BMP (1) or full (10) encoding.
                if (platform == 0 || (platform == 3 && encoding is 1 or 10))
                {
                    ReadSubtable(map[(int)U32(map, record + 4)..], letters);
                }
            }
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A map that runs past the file's end: what was read before it stands.
        }

        foreach (var control in letters.Keys.Where(c => c < 0x20 || c is >= 0x7F and < 0xA0).ToList())
        {
            letters.Remove(control);
        }

        return letters;
    }

    private static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> file, string tag)
    {
        var tables = U16(file, 4);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + (i * 16);
            if (file[entry] == tag[0] && file[entry + 1] == tag[1] && file[entry + 2] == tag[2] && file[entry + 3] == tag[3])
            {
                return file.Slice((int)U32(file, entry + 8), (int)U32(file, entry + 12));
            }
        }

        return [];
    }

    private static void ReadSubtable(ReadOnlySpan<byte> table, SortedDictionary<int, int> letters)
    {
        switch (U16(table, 0))
        {
            case 4:
                ReadSegments(table, letters);
                break;
            case 12:
                ReadGroups(table, letters);
                break;
        }
    }

    // Format 4: segments of the Basic Multilingual Plane, each with a delta or an offset into a glyph array.
    private static void ReadSegments(ReadOnlySpan<byte> table, SortedDictionary<int, int> letters)
    {
        var segments = U16(table, 6) / 2;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var offsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var end = U16(table, ends + (s * 2));
            var start = U16(table, starts + (s * 2));
            var delta = U16(table, deltas + (s * 2));
            var offsetAt = offsets + (s * 2);
            var offset = U16(table, offsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : GlyphFromArray(table, offsetAt + offset + ((c - start) * 2), delta);
                if (glyph != 0)
                {
                    letters[c] = glyph;
                }
            }
        }
    }

    private static int GlyphFromArray(ReadOnlySpan<byte> table, int at, int delta)
    {
        var glyph = U16(table, at);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    // Format 12: groups of consecutive code points over all planes.
    private static void ReadGroups(ReadOnlySpan<byte> table, SortedDictionary<int, int> letters)
    {
        var groups = U32(table, 12);
        for (var g = 0L; g < groups; g++)
        {
            var at = 16 + (int)(g * 12);
            var start = U32(table, at);
            var end = Math.Min(U32(table, at + 4), 0x10FFFF);
            var glyph = U32(table, at + 8);
            for (var c = start; c <= end; c++)
            {
                if (glyph + (c - start) != 0)
                {
                    letters[(int)c] = (int)(glyph + (c - start));
                }
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
