using System.Text;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Platform.Headless;

/// <summary>
/// The letters of the headless host, in the alphabets the game's font holds: Latin with its extensions,
/// the accents, Greek, Cyrillic and the punctuation. Chinese, Japanese, emoji and the like are not drawn.
/// </summary>
public sealed class HeadlessLetters : IDrawableLetters
{
    private static readonly (int First, int Last)[] Blocks =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x024F), // Latin-1, Latin Extended-A and -B
        (0x0300, 0x052F), // accents, Greek, Cyrillic
        (0x1E00, 0x1FFF), // Latin Extended Additional, Greek Extended
        (0x2000, 0x206F), // punctuation
        (0x20A0, 0x20CF), // currency signs
    ];

    public bool CanDraw(Rune letter) => Blocks.Any(b => letter.Value >= b.First && letter.Value <= b.Last);
}
