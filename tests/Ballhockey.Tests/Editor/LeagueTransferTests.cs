/*
 * Tests LeagueTransfer directly, without a screen: Import brings a file from anywhere into the
 * leagues folder, and Export copies a league out. Each test works in its own ScratchDataFolder and
 * compares bytes, so a league that was rewritten on the way would be noticed. In both directions a
 * taken name leads to a numbered one, and neither the source nor an existing file may change.
 */
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed class LeagueTransferTests
{
    [Fact]
    public void AnImportedLeagueIsAddedUnderItsFileNameByteForByteAndTheOriginalStays()
    {
        using var folder = new ScratchDataFolder();
        var source = Outside(folder, "Old Career.bin", LeagueFileWriter.Bytes(LeagueFixtures.Played()));

        Assert.Equal("Old Career", LeagueTransfer.Import(source));

        Assert.Equal(File.ReadAllBytes(source), File.ReadAllBytes(SaveSystem.FullPathOf("Old Career")));
        Assert.True(File.Exists(source));
    }

    [Fact]
    public void ANameThatExistsIsImportedUnderTheFirstFreeOne()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Save(LeagueFixtures.Played(), SaveSystem.PathOf("Premier"));
        var existing = File.ReadAllBytes(SaveSystem.FullPathOf("Premier"));
        var other = LeagueFixtures.Played(seed: 9);
        // The cash marks this league, so the copy can be told from the Premier already there.
        other.Cash = 12;
        var source = Outside(folder, "Premier.bin", LeagueFileWriter.Bytes(other));

        Assert.Equal("Premier (2)", LeagueTransfer.Import(source));
        // The same source again: both Premier and Premier (2) are taken by now, so the count goes
        // on to 3.
        Assert.Equal("Premier (3)", LeagueTransfer.Import(source));

        Assert.Equal(existing, File.ReadAllBytes(SaveSystem.FullPathOf("Premier")));
        Assert.Equal(12, SaveSystem.Load(SaveSystem.FullPathOf("Premier (2)"))!.Cash);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "cut short", "the file ends" },
        { "not a league", "plain text" },
        { "no managed team", "created" },
        { "inconsistent", "a team without its name" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AFileThatIsNoPlayableLeagueIsRefusedWithItsReasonAndChangesNothing(string kind, string what)
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Save(LeagueFixtures.Played(), SaveSystem.PathOf("Premier"));
        var played = LeagueFileWriter.Bytes(LeagueFixtures.Played());
        var unnamed = LeagueFixtures.Played();
        unnamed.Teams[2].Name = null!;
        // Each kind fails differently: half the bytes, plain text, a new league with no managed
        // team, and, in the last arm, a league whose third team has no name.
        var bytes = kind switch
        {
            "cut short" => played[..(played.Length / 2)],
            "not a league" => "Premier league, season 3"u8.ToArray(),
            "no managed team" => LeagueFileWriter.Bytes(new League("Fresh")),
            _ => LeagueFileWriter.Bytes(unnamed),
        };
        var source = Outside(folder, "Brought.bin", bytes);
        // Listed after the source is written, so the source is part of the comparison. Both lists
        // are sorted, since folders promise no order.
        var before = folder.AllFiles().Order().ToList();

        var refused = Assert.Throws<LeagueFileException>(() => LeagueTransfer.Import(source));

        Assert.False(string.IsNullOrEmpty(refused.Reason), what);
        Assert.Equal(before, folder.AllFiles().Order());
        Assert.Equal(bytes, File.ReadAllBytes(source));
    }

    [Fact]
    public void AnExportCopiesTheFileIntoTheDocumentsAndNeverReplacesAFileThere()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Save(LeagueFixtures.Played(), SaveSystem.PathOf("Premier"));
        var documents = Path.Combine(folder.Root, "Documents");
        Directory.CreateDirectory(documents);
        File.WriteAllText(Path.Combine(documents, "Premier.bin"), "the player's own file");

        // Premier.bin is taken in the documents folder, so the number is chosen by what lies there
        // and not by the league's own name.
        var exported = LeagueTransfer.Export("Premier", documents);

        Assert.Equal(Path.Combine(documents, "Premier (2).bin"), exported);
        Assert.Equal(File.ReadAllBytes(SaveSystem.FullPathOf("Premier")), File.ReadAllBytes(exported));
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(documents, "Premier.bin")));
    }

    /// <summary>
    /// Puts a file in a folder of its own under the scratch root, away from the saved leagues, so
    /// an import really has to copy it. The folder is made first because WriteAllBytes would fail
    /// without it.
    /// </summary>
    private static string Outside(ScratchDataFolder folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder.Root, "elsewhere", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
