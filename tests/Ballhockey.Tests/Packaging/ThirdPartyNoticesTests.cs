using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Ballhockey.Tests.Packaging;

/// <summary>The notices a release carries, against the packages the desktop build takes in.</summary>
public sealed class ThirdPartyNoticesTests
{
    // The part of each licence's text every copy has, by the licence's SPDX name.
    private static readonly Dictionary<string, string> LicenceTexts = new()
    {
        ["Zlib"] = "3. This notice may not be removed or altered from any source distribution.",
        ["MS-PL"] = "This license governs use of the accompanying software. If you use the software, you accept this license.",
        ["MIT"] = "Permission is hereby granted, free of charge, to any person obtaining a copy of this software",
        ["OFL-1.1"] = "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007",
    };

    private static readonly Dictionary<string, string> Notices = ReadNotices();

    [Fact]
    public void EveryPackageAndFrameworkTheGameBundlesHasANoticeWithItsLicenceText()
    {
        var bundled = BundledPackages();
        Assert.Contains(bundled, p => p.Id == "Raylib-cs");

        foreach (var (id, licence) in bundled)
        {
            Assert.True(Notices.TryGetValue(id, out var section), "THIRD-PARTY-NOTICES has no section for the bundled package " + id);
            Assert.True(LicenceTexts.TryGetValue(licence, out var text), id + " comes under " + licence + ", whose text the notices do not carry");
            Assert.Contains(text, section, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheFontsNoticeIsTheLicenceAndCopyrightTheFontsThemselvesState()
    {
        var names = FontNames(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-Regular.ttf"));

        Assert.Contains("SIL Open Font License, Version 1.1", names[13], StringComparison.Ordinal);
        Assert.Contains(names[0], Notices["Uno.Fonts.OpenSans"], StringComparison.Ordinal);
    }

    // The packages whose files the desktop build copies, each with the licence of what it bundles: the package's own
    // licence, but for the fonts, whose files say their licence themselves (the package names another for its code).
    private static List<(string Id, string Licence)> BundledPackages()
    {
        var assetsFile = RepositoryFolder.PathOf("src", "Ballhockey.Desktop", "obj", "project.assets.json");
        using var assets = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var root = assets.RootElement;
        var packageFolder = root.GetProperty("packageFolders").EnumerateObject().First().Name;
        var bundled = new List<(string, string)>();
        foreach (var library in root.GetProperty("libraries").EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() != "package")
            {
                continue;
            }

            var id = library.Name[..library.Name.IndexOf('/', StringComparison.Ordinal)];
            var folder = Path.Combine(packageFolder, library.Value.GetProperty("path").GetString()!);
            var nuspec = XDocument.Load(Directory.GetFiles(folder, "*.nuspec").Single());
            var licence = nuspec.Descendants().Single(e => e.Name.LocalName == "license").Value;
            bundled.Add((id, id == "Uno.Fonts.OpenSans" ? "OFL-1.1" : licence));
        }

        // A release is self-contained: every framework the game runs on travels with it.
        foreach (var framework in root.GetProperty("project").GetProperty("frameworks").EnumerateObject().SelectMany(f => f.Value.GetProperty("frameworkReferences").EnumerateObject()))
        {
            bundled.Add((framework.Name, "MIT"));
        }

        return bundled;
    }

    private static Dictionary<string, string> ReadNotices()
    {
        var sections = new Dictionary<string, StringBuilder>();
        StringBuilder? current = null;
        foreach (var line in File.ReadLines(RepositoryFolder.PathOf("THIRD-PARTY-NOTICES")))
        {
            if (line.StartsWith("Package: ", StringComparison.Ordinal))
            {
                current = new StringBuilder();
                sections.Add(line["Package: ".Length..], current);
            }

            current?.Append(line).Append(' ');
        }

        // Lines joined by spaces, so a licence text matches however its lines are wrapped.
        return sections.ToDictionary(s => s.Key, s => string.Join(' ', s.Value.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }

    // The Windows-platform entries of a font's name table, by name ID (0 the copyright, 13 the licence).
    private static Dictionary<int, string> FontNames(string font)
    {
        var bytes = File.ReadAllBytes(font);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        var table = Enumerable.Range(0, tables).Select(i => 12 + (16 * i)).Single(at => Encoding.ASCII.GetString(bytes, at, 4) == "name");
        var start = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(table + 8));
        var count = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(start + 2));
        var strings = start + BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(start + 4));
        var names = new Dictionary<int, string>();
        for (var i = 0; i < count; i++)
        {
            var record = bytes.AsSpan(start + 6 + (12 * i), 12);
            if (BinaryPrimitives.ReadUInt16BigEndian(record) == 3)
            {
                var id = BinaryPrimitives.ReadUInt16BigEndian(record[6..]);
                var length = BinaryPrimitives.ReadUInt16BigEndian(record[8..]);
                var offset = BinaryPrimitives.ReadUInt16BigEndian(record[10..]);
                names.TryAdd(id, Encoding.BigEndianUnicode.GetString(bytes, strings + offset, length));
            }
        }

        return names;
    }
}
