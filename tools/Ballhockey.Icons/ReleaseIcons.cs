using Ballhockey.Desktop;

namespace Ballhockey.Icons;

/// <summary>The icon files a release carries, each rendered from the window's icon: where each goes and its bytes.</summary>
internal static class ReleaseIcons
{
    /// <summary>The sizes a Linux desktop looks for in the hicolor theme.</summary>
    public static readonly IReadOnlyList<int> LinuxSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    public const string MacIcon = "ballhockey.icns";

    /// <summary>The hicolor theme's place for a size, below the icons folder.</summary>
    public static string LinuxIcon(int size) => Path.Combine("hicolor", $"{size}x{size}", "apps", "ballhockey.png");

    public static IEnumerable<(string Path, byte[] Bytes)> All()
    {
        foreach (var size in LinuxSizes)
        {
            yield return (LinuxIcon(size), Png(size));
        }

        yield return (MacIcon, IcnsFile.Build(Png));
    }

    public static byte[] Png(int size) => PngFile.Encode(IconArt.Pixels(size), size);
}
