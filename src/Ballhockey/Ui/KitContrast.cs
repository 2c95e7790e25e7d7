using Ballhockey.Platform.Drawing;

namespace Ballhockey.Ui;

/// <summary>
/// Text written on a kit colour: black or white, whichever stands out more by the colours' luminance. One of
/// the two always reaches 4.5:1, so a bright orange or green kit gets black text, not white at 2:1.
/// </summary>
public static class KitContrast
{
    /// <summary>The text colour on the kit.</summary>
    public static Color TextOn(Color kit) =>
        Ratio(Color.Black, kit) >= Ratio(Color.White, kit) ? Color.Black : Color.White;

    /// <summary>The outline around text on the kit: the other of black and white.</summary>
    public static Color OutlineOn(Color kit) => TextOn(kit) == Color.Black ? Color.White : Color.Black;

    /// <summary>How far two colours stand apart, from 1:1 (the same) to 21:1 (black on white).</summary>
    public static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The light a colour gives off, 0 for black to 1 for white, its channels taken off the screen's curve.</summary>
    public static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
