namespace Ballhockey.Desktop;

/// <summary>The window's first size: portrait like a phone, shrunk to fit smaller screens.</summary>
public static class WindowLayout
{
    public const int PhoneWidth = 540;
    public const int PhoneHeight = 960;

    // Room for the title bar, a taskbar and a margin: the whole window must be visible.
    private const int ReservedHeight = 120;
    private const int ReservedWidth = 40;
    private const int SmallestHeight = 320;

    /// <summary>The phone size at the screen's scale where it fits, else the largest 9:16 size that does.</summary>
    public static (int Width, int Height) InitialSize(int monitorWidth, int monitorHeight, float contentScale)
    {
        var s = float.IsFinite(contentScale) && contentScale > 0 ? contentScale : 1f;
        var height = (int)MathF.Round(PhoneHeight * s);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return ((int)MathF.Round(PhoneWidth * s), height);
        }

        height = Math.Min(height, monitorHeight - ReservedHeight);
        height = Math.Min(height, (monitorWidth - ReservedWidth) * 16 / 9);
        height = Math.Max(SmallestHeight, height / 16 * 16);
        return (height * 9 / 16, height);
    }
}
