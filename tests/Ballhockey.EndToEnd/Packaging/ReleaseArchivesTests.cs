/*
 * Runs the release script once and inspects what it produced: checksums, executable bits, the
 * Windows program's headers and version resource, the Mac bundle, and the third-party notices. The
 * archives are unpacked side by side into a fresh folder, and each check reads the files there
 * directly, so no Windows or Mac is needed. The binary formats are read by hand at their fixed
 * offsets through small helpers. The version in Directory.Build.props is the one value that
 * archive names, the executable and the bundle are all compared with.
 */
using System.Buffers.Binary;
using System.Runtime.Versioning;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Ballhockey.EndToEnd.Packaging;

/// <summary>The release script's three archives, unpacked and read as each platform would read them.</summary>
[Collection(WindowCollection.Name)]
[SupportedOSPlatform("linux")]
public sealed class ReleaseArchivesTests
{
    private static readonly string Root = DesktopBuild.RepositoryRoot;

    [SkippableFact]
    public void TheScriptBuildsTheThreeArchivesNamedWithTheVersionEachReadyForItsPlatformAndWithItsNotices()
    {
        DesktopTools.Require();
        var version = XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value;
        var dist = TestFolders.Fresh("release", "dist");
        CommandLine.Run(Path.Combine(Root, "packaging", "release.sh"), new Dictionary<string, string>(), TimeSpan.FromMinutes(20), dist);

        var name = "Ballhockey-" + version;
        string[] archives = [name + "-linux-x64.tar.gz", name + "-windows-x64.zip", name + "-macos-arm64.zip"];

        // As a player checks a download: in the folder of the archives, every line of the checksum file holds.
        var checks = CommandLine.Run("sh", new Dictionary<string, string>(), TimeSpan.FromMinutes(1), "-c", "cd \"$0\" && sha256sum --check --strict \"$1\"", dist, name + "-SHA256SUMS");
        // Compares the order too: the checksum file has to list Linux, Windows and macOS in this
        // sequence, and nothing else.
        Assert.Equal(archives.Select(a => a + ": OK"), checks.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var unpacked = TestFolders.Fresh("release", "unpacked");
        CommandLine.Run("tar", new Dictionary<string, string>(), TimeSpan.FromMinutes(2), "-xzf", Path.Combine(dist, archives[0]), "-C", unpacked);
        foreach (var zip in archives[1..])
        {
            CommandLine.Run("unzip", new Dictionary<string, string>(), TimeSpan.FromMinutes(2), "-q", Path.Combine(dist, zip), "-d", unpacked);
        }

        var linux = Path.Combine(unpacked, name + "-linux-x64");
        // These are started by the user directly, so they have to come out of the tar file
        // executable.
        foreach (var program in new[] { "Ballhockey.Desktop", "install-desktop-entry.sh", "uninstall-desktop-entry.sh" })
        {
            Assert.True(File.GetUnixFileMode(Path.Combine(linux, program)).HasFlag(UnixFileMode.UserExecute), program + " lost its executable bit in the archive");
        }

        var windows = Path.Combine(unpacked, name + "-windows-x64");
        var exe = File.ReadAllBytes(Path.Combine(windows, "Ballhockey.Desktop.exe"));
        Assert.Equal(WindowsGuiSubsystem, PeSubsystem(exe));
        Assert.Equal(version, VersionResource(exe, "ProductVersion"));
        Assert.Equal("Ballhockey", VersionResource(exe, "ProductName"));

        var app = Path.Combine(unpacked, name + "-macos-arm64", "Ballhockey.app");
        AssertIsMacApp(app, version);

        // The first folder holds the notices, the second the published game. They are the same
        // except on macOS, where the notices lie beside the bundle and the game inside it.
        foreach (var (folder, game) in new[] { (linux, linux), (windows, windows), (Path.GetDirectoryName(app)!, Path.Combine(app, "Contents", "MacOS")) })
        {
            AssertNoticesCoverWhatIsBundled(folder, game);
        }
    }

    // IMAGE_SUBSYSTEM_WINDOWS_GUI: Windows starts the program without a console.
    private const int WindowsGuiSubsystem = 2;

    /// <summary>
    /// Reads which kind of program Windows should start. The four bytes at 0x3C give the place of
    /// the PE signature, and everything else is counted from there.
    /// </summary>
    private static int PeSubsystem(byte[] bytes)
    {
        var pe = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), bytes[pe..(pe + 4)]);
        // Past the 4-byte signature and the 20-byte file header: with the signature at 128 the
        // optional header starts at 152, and the subsystem is read at 220.
        var optional = pe + 4 + 20;
        Assert.Equal(0x20B, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(optional))); // PE32+, a 64-bit program
        return BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(optional + 68));
    }

    // A value of the version resource Windows shows in the file's properties: the key in UTF-16, then, on the next
    // four-byte boundary, the value up to its terminating zero.
    private static string VersionResource(byte[] exe, string key)
    {
        // The terminating zero is part of the search, so a longer key that merely starts with this
        // one does not match.
        var name = System.Text.Encoding.Unicode.GetBytes(key + "\0");
        var at = exe.AsSpan().IndexOf(name);
        Assert.True(at >= 0, "The executable has no " + key + " in its version resource");
        // Rounds up to a multiple of four: "ProductName" with its zero takes 24 bytes, so a key
        // found at 1000 has its value at 1024, and one at 1002 has it at 1028 instead of 1026.
        var value = (at + name.Length + 3) & ~3;
        var end = value;
        // Steps by whole UTF-16 units, because a single zero byte is simply the upper half of a
        // Latin letter.
        while (exe[end] != 0 || exe[end + 1] != 0)
        {
            end += 2;
        }

        return System.Text.Encoding.Unicode.GetString(exe, value, end - value);
    }

    private static void AssertIsMacApp(string app, string version)
    {
        var contents = Path.Combine(app, "Contents");
        var plist = ReadPlist(Path.Combine(contents, "Info.plist"));
        Assert.Equal("Ballhockey", plist["CFBundleName"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        // At least two lower-case parts joined by dots; digits, hyphens and capitals fail.
        Assert.Matches(@"^[a-z]+(\.[a-z]+)+$", plist["CFBundleIdentifier"]);
        Assert.Equal(version, plist["CFBundleShortVersionString"]);
        Assert.Equal(version, plist["CFBundleVersion"]);
        Assert.Equal("true", plist["NSHighResolutionCapable"]);

        var executable = Path.Combine(contents, "MacOS", plist["CFBundleExecutable"]);
        Assert.True(File.GetUnixFileMode(executable).HasFlag(UnixFileMode.UserExecute), "The app's executable cannot be run: " + executable);
        var icon = File.ReadAllBytes(Path.Combine(contents, "Resources", plist["CFBundleIconFile"]));
        Assert.Equal("icns"u8.ToArray(), icon[..4]);

        // The app asks for the newest macOS any of its native libraries was built for, so an older Mac is told plainly.
        var minimum = Version.Parse(plist["LSMinimumSystemVersion"]);
        // Files that are not 64-bit Mach-O give null and are passed over, so managed assemblies
        // may lie in the same folder.
        foreach (var file in Directory.GetFiles(Path.Combine(contents, "MacOS")))
        {
            if (MachOMinimumSystem(file) is { } needs)
            {
                Assert.True(needs <= minimum, $"{Path.GetFileName(file)} needs macOS {needs}, the app says {minimum}");
            }
        }
    }

    // The keys of the plist's top dictionary, each with its string (or true/false) value.
    private static Dictionary<string, string> ReadPlist(string file)
    {
        // A plist usually carries a DOCTYPE, which the reader's default settings reject with an
        // exception; ignoring it also keeps the DTD from being fetched.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        var dict = XDocument.Load(reader).Root!.Element("dict")!.Elements().ToList();
        var values = new Dictionary<string, string>();
        // Keys and values alternate as siblings, hence the step of two. A key without a value or a
        // repeated key throws and fails the test.
        for (var i = 0; i < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            var value = dict[i + 1];
            // Booleans are empty elements whose name is the value, so the name is stored instead
            // of the text.
            values.Add(dict[i].Value, value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value);
        }

        return values;
    }

    // The minimum macOS of a 64-bit Mach-O file (its build-version load command), or null for any other file.
    private static Version? MachOMinimumSystem(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // 32 bytes is the length of the 64-bit header; the length is tested first so that a tiny
        // file is not read past its end.
        if (bytes.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != 0xFEEDFACF)
        {
            return null;
        }

        // The header's count of load commands, which follow directly after its 32 bytes.
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(16));
        var at = 32;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));
            if (command is 0x32 or 0x24)
            {
                // LC_BUILD_VERSION keeps the version after the platform; LC_VERSION_MIN_MACOSX right after its size.
                var packed = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + (command == 0x32 ? 12 : 8)));
                // The version is packed as 16 bits major, 8 minor and 8 patch: 0x000C0300 gives
                // 12.3. The patch is left out.
                return new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
            }

            // Each command starts with its type and its whole size, four bytes each, so adding the
            // size leads to the next one.
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
        }

        return null;
    }

    // The release folder carries the repository's notices, and they name every package its game was published with.
    private static void AssertNoticesCoverWhatIsBundled(string folder, string game)
    {
        var notices = File.ReadAllText(Path.Combine(folder, "THIRD-PARTY-NOTICES"));
        Assert.Equal(File.ReadAllText(Path.Combine(Root, "THIRD-PARTY-NOTICES")), notices);
        Assert.True(File.Exists(Path.Combine(game, "dotnet-runtime-THIRD-PARTY-NOTICES.TXT")), "The runtime's own notices are missing in " + game);

        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(game, "Ballhockey.Desktop.deps.json")));
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            // Library names have the form "Name/1.2.3"; only the part before the slash is kept.
            var id = library.Name[..library.Name.IndexOf('/', StringComparison.Ordinal)];
            var package = library.Value.GetProperty("type").GetString() switch
            {
                "package" => id,
                "runtimepack" => id["runtimepack.".Length..id.IndexOf(".Runtime.", StringComparison.Ordinal)],
                _ => null,
            };
            if (package is not null)
            {
                // The line break after the name makes the match end there, so a notice for
                // "Some.Package.Extra" does not stand in for "Some.Package".
                Assert.True(notices.Contains("Package: " + package + "\n", StringComparison.Ordinal), game + " bundles " + package + ", which has no notice");
            }
        }
    }
}
