namespace Ballhockey.Desktop.Drawing;

/// <summary>The letters put in the font atlas: ASCII, Latin-1, Latin Extended-A and the typographic marks the texts use.</summary>
public static class Codepoints
{
    private static readonly int[] Punctuation =
    [
        0x2013, 0x2014, // – —
        0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, // ‘ ’ ‚ “ ” „
        0x2022, 0x2026, 0x2030, 0x2039, 0x203A, // • … ‰ ‹ ›
        0x20AC, 0x2122, 0x2190, 0x2192, // € ™ ← →
    ];

    public static int[] All { get; } = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        list.AddRange(Punctuation);
        return [.. list];
    }
}
