using System.Globalization;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Preferences;

namespace Ballhockey.Platform.Hosting;

/// <summary>
/// Where the window stood when the game last ended: its normal size and place, and whether it was maximised or
/// full screen, on which monitor. Kept in the settings as one line, so a start restores all of it or nothing.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Maximized, bool FullScreen, int Monitor)
{
    public const string Key = "window";

    // Of a window put back on a monitor, at least this much must show: its title bar to take hold of.
    private const int Grip = 100;

    private const int TitleBar = 40;

    public static WindowPlacement? Read(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var parts = prefs.GetString(Key).Split(' ');
        if (parts.Length != 7 || !parts.All(p => int.TryParse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)))
        {
            return null;
        }

        var n = parts.Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return n[2] > 0 && n[3] > 0 ? new WindowPlacement(n[0], n[1], n[2], n[3], n[4] != 0, n[5] != 0, n[6]) : null;
    }

    public void Write(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var line = string.Join(' ', new[] { X, Y, Width, Height, Maximized ? 1 : 0, FullScreen ? 1 : 0, Monitor }.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        if (prefs.GetString(Key) != line)
        {
            prefs.SetString(Key, line);
        }
    }

    /// <summary>
    /// The placement on the monitors there are now: on its own monitor if that is still there and the window's
    /// title bar shows on it, else centred on the first (the primary); never larger than the monitor it is on.
    /// </summary>
    public WindowPlacement OnMonitors(IReadOnlyList<Rect> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
        {
            return this;
        }

        var monitor = Monitor >= 0 && Monitor < monitors.Count ? Monitor : 0;
        var area = monitors[monitor];
        var width = (int)MathF.Min(Width, area.Width);
        var height = (int)MathF.Min(Height, area.Height);
        var bar = new Rect(X, Y - TitleBar, width, TitleBar + Grip);
        var shown = Overlap(bar, area);
        if (monitor != Monitor || shown.Width < Grip || shown.Height < Grip)
        {
            return this with
            {
                X = (int)(area.X + ((area.Width - width) / 2f)),
                Y = (int)(area.Y + ((area.Height - height) / 2f)),
                Width = width,
                Height = height,
                Monitor = monitor,
            };
        }

        return this with { Width = width, Height = height };
    }

    private static Rect Overlap(Rect a, Rect b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        return new Rect(left, top, MathF.Max(0, MathF.Min(a.Right, b.Right) - left), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - top));
    }
}
