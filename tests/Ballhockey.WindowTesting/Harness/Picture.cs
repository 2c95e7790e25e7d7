using System.Globalization;

namespace Ballhockey.WindowTesting;

/// <summary>What ImageMagick can tell about a screenshot without an image library here.</summary>
internal static class Picture
{
    /// <summary>The number of different colours: a blank or half-drawn window has a handful, a drawn screen thousands.</summary>
    public static int Colours(string file) =>
        int.Parse(CommandLine.Run("identify", new Dictionary<string, string>(), TimeSpan.FromSeconds(30), "-format", "%k", file).Trim(), CultureInfo.InvariantCulture);

    /// <summary>The width and height of the picture.</summary>
    public static (int Width, int Height) Size(string file)
    {
        var parts = CommandLine.Run("identify", new Dictionary<string, string>(), TimeSpan.FromSeconds(30), "-format", "%w %h", file).Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Mean absolute difference of two pictures of the same size, 0 (same) to 1.</summary>
    public static double Difference(string a, string b)
    {
        // compare writes its measure to stderr and exits 1 when the pictures differ, so it runs through a shell here.
        var text = CommandLine.Run("sh", new Dictionary<string, string>(), TimeSpan.FromSeconds(30), "-c", "compare -metric MAE \"$0\" \"$1\" null: 2>&1 || true", a, b);
        var start = text.IndexOf('(', StringComparison.Ordinal);
        var end = text.IndexOf(')', StringComparison.Ordinal);
        return double.Parse(text[(start + 1)..end], CultureInfo.InvariantCulture);
    }

    /// <summary>How many pixels have about this colour (#RRGGBB, within a few per cent).</summary>
    public static int Pixels(string file, string hex)
    {
        var text = CommandLine.Run(
            "convert",
            new Dictionary<string, string>(),
            TimeSpan.FromSeconds(30),
            file,
            "-alpha",
            "off",
            "-fuzz",
            "4%",
            "-fill",
            "#000000",
            "+opaque",
            hex,
            "-fill",
            "#FFFFFF",
            "-opaque",
            hex,
            "-format",
            "%[fx:round(mean*w*h)]",
            "info:");
        return int.Parse(text.Trim(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The pixels of about this colour (#RRGGBB) inside a box of the picture, as a white-on-black picture beside it:
    /// the letters of a text, whatever shade the row behind them has.
    /// </summary>
    public static string Mask(string file, (int X, int Y, int Width, int Height) box, string hex, string name)
    {
        var mask = Path.Combine(Path.GetDirectoryName(file) ?? ".", name + ".png");
        CommandLine.Run(
            "convert",
            new Dictionary<string, string>(),
            TimeSpan.FromSeconds(30),
            file,
            "-crop",
            FormattableString.Invariant($"{box.Width}x{box.Height}+{box.X}+{box.Y}"),
            "+repage",
            "-alpha",
            "off",
            "-fuzz",
            "25%",
            "-fill",
            "#000000",
            "+opaque",
            hex,
            "-fill",
            "#FFFFFF",
            "-opaque",
            hex,
            mask);
        return mask;
    }

    /// <summary>How many pixels of two pictures of the same size differ.</summary>
    public static int DifferentPixels(string a, string b)
    {
        var text = CommandLine.Run("sh", new Dictionary<string, string>(), TimeSpan.FromSeconds(30), "-c", "compare -metric AE \"$0\" \"$1\" null: 2>&1 || true", a, b);
        return (int)double.Parse(text.Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
