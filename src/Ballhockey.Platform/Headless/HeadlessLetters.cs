using System.Text;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Platform.Headless;

/// <summary>
/// The letters of the headless host: those of the game's font in Latin, Greek and Cyrillic, and its common
/// punctuation. Chinese, Japanese, emoji and the like are not drawn.
/// </summary>
public sealed class HeadlessLetters : IDrawableLetters
{
    private static readonly (int First, int Last)[] Blocks =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x017F), // Latin-1 and Latin Extended-A
        (0x0218, 0x021B), // Romanian S and T with comma
        (0x0384, 0x038A), // Greek
        (0x038C, 0x038C),
        (0x038E, 0x03A1),
        (0x03A3, 0x03CE),
        (0x0400, 0x0486), // Cyrillic
        (0x0488, 0x0513),
        (0x1EA0, 0x1EF9), // Vietnamese
        (0x2013, 0x2015), // dashes, quotes, bullet, ellipsis, euro
        (0x2018, 0x201E),
        (0x2020, 0x2022),
        (0x2026, 0x2026),
        (0x20AC, 0x20AC),
    ];

    public bool CanDraw(Rune letter) => Blocks.Any(b => letter.Value >= b.First && letter.Value <= b.Last);
}
