/*
 * Runs the league store against real files: saving, loading, listing, deleting, clean-up and the
 * checks of names and paths. SaveSystem keeps its data folder in static state, so a test that
 * touches the disk makes a ScratchDataFolder first, which points the store at a fresh folder and
 * resets it on disposal. The "Static state" collection keeps xunit from running these tests
 * alongside others that share that state. Leagues are compared by the bytes they are written to,
 * not as objects. Failures come from a writer passed to Save, from leagues the store refuses, or
 * from folders and files prepared to resist.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Tests.Persistence;

[Collection("Static state")]
public class SaveSystemTests
{
    [Fact]
    public void ASavedLeagueIsLoadedFromItsFullPathAndDeletedByItsRelativePath()
    {
        using var folder = new ScratchDataFolder();
        var league = LeagueFileFormatTests.Make("played");

        // Save and Delete take a path relative to the data folder, with a leading slash, while
        // Load takes the full path.
        SaveSystem.Save(league, "/Leagues/Premier.bin");
        var back = SaveSystem.Load(Path.Combine(folder.Root, "Leagues", "Premier.bin"));

        Assert.NotNull(back);
        Assert.Equal(LeagueFileFormatTests.Write(league), LeagueFileFormatTests.Write(back));
        Assert.Equal(SaveSystem.FullPathOf("Premier"), Assert.Single(SaveSystem.LeagueFiles()));
        SaveSystem.Delete(SaveSystem.PathOf("Premier"));
        // The search covers the whole data folder, so a temporary file or a backup left in it
        // would fail the test as well.
        Assert.Empty(folder.AllFiles());
    }

    [Fact]
    public void LoadingANameWithNoFileGivesNullAndCreatesNothing()
    {
        using var folder = new ScratchDataFolder();

        Assert.Null(SaveSystem.Load(SaveSystem.FullPathOf("Nobody")));

        // Entries include folders, so Load may not even create an empty Leagues folder; AllFiles
        // would not notice one.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    [Fact]
    public void InitCreatesTheFolderOnceAndLeavesItsFilesAlone()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        SaveSystem.Save(LeagueFileFormatTests.Make("new"), SaveSystem.PathOf("Kept"));
        var before = File.ReadAllBytes(SaveSystem.FullPathOf("Kept"));

        SaveSystem.Init();

        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf("Kept")));
    }

    [Fact]
    public void OnlyBinFilesDirectlyInTheFolderAreListed()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var leagues = SaveSystem.LeaguesFolder;
        // C.binx and D.bin.tmp catch a match on part of the extension, and old/E.bin catches a
        // search that goes down into subfolders.
        string[] files = ["A.bin", "B.bin", "notes.txt", "C.binx", "D.bin.tmp", Path.Combine("old", "E.bin")];
        Directory.CreateDirectory(Path.Combine(leagues, "old"));
        foreach (var file in files)
        {
            File.WriteAllText(Path.Combine(leagues, file), "x");
        }

        // Sorted because the system promises no order for a folder listing.
        var listed = SaveSystem.LeagueFiles().Select(Path.GetFileName).Order();

        Assert.Equal(["A.bin", "B.bin"], listed);
    }

    [Fact]
    public void InitRemovesTheTemporaryFilesThatSavesOfEarlierRunsLeftAndNothingElse()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        // Thirty-one zeros and an f make 32 hex digits, the length of a guid written without
        // dashes.
        var guid = new string('0', 31) + "f";
        string[] earlier = [".Premier.bin." + guid + ".tmp", ".write-check." + guid + ".tmp"];
        // Each of these misses the removable form in one point: no temporary name at all, a
        // settings file instead of a league, no guid, no leading dot and guid, or a longer
        // extension.
        string[] kept = ["Premier.bin", ".settings.txt." + guid + ".tmp", ".Premier.bin.notaguid.tmp", "notes.tmp", ".Premier.bin." + guid + ".tmpx"];
        foreach (var name in earlier.Concat(kept))
        {
            var path = Path.Combine(SaveSystem.LeaguesFolder, name);
            File.WriteAllText(path, "x");
            // The kept files are made just as old as the removed ones, so only their names can
            // save them.
            File.SetLastWriteTimeUtc(path, AtomicFile.RunStartedUtc.AddHours(-1));
        }

        // The name has the removable form, but the file is written now, after the run started. Age
        // alone must protect it, or Init could take away a file that a save is still writing.
        var ofThisRun = Path.Combine(SaveSystem.LeaguesFolder, ".Other.bin." + new string('a', 32) + ".tmp");
        File.WriteAllText(ofThisRun, "x");

        SaveSystem.Init();

        Assert.Equal(kept.Append(Path.GetFileName(ofThisRun)).Order(StringComparer.Ordinal), Directory.GetFiles(SaveSystem.LeaguesFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The text picks the exception in WriteError. Refused permission appears twice because the
    /// system reports it in two shapes, as an UnauthorizedAccessException and as an IOException
    /// with an error number.
    /// </summary>
    public static TheoryData<string, SaveFailure> WriteErrors => new()
    {
        { "disk full", SaveFailure.DiskFull },
        { "no permission", SaveFailure.NoPermission },
        { "read-only file system", SaveFailure.NoPermission },
        { "device gone", SaveFailure.Other },
    };

    [Theory]
    [MemberData(nameof(WriteErrors))]
    public void ASaveThatFailsHalfWayIsALeagueSaveExceptionAndLeavesTheOldLeagueAndNoTemporaryFile(string error, SaveFailure failure)
    {
        using var folder = new ScratchDataFolder();
        var old = LeagueFileFormatTests.Make("played");
        SaveSystem.Save(old, SaveSystem.PathOf("Premier"));
        var before = File.ReadAllBytes(SaveSystem.FullPathOf("Premier"));

        // The writer puts down a whole league, cuts it in half and only then throws, so a broken
        // file exists at the moment of failure. Were it the league file itself, the byte
        // comparison below would fail.
        var thrown = Assert.Throws<LeagueSaveException>(() => SaveSystem.Save(old, SaveSystem.PathOf("Premier"), (stream, league) =>
        {
            LeagueFileWriter.Write(stream, league);
            stream.SetLength(stream.Length / 2);
            throw WriteError(error);
        }));

        Assert.Equal(failure, thrown.Failure);
        Assert.Equal(SaveSystem.FullPathOf("Premier"), thrown.FilePath);
        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf("Premier")));

        // The backup made before the save began holds the old league too.
        Assert.Equal([SaveSystem.FullPathOf("Premier")], folder.AllFiles().Where(f => !f.StartsWith(LeagueBackups.RootFolder, StringComparison.Ordinal)));
        Assert.All(LeagueBackups.List("Premier"), backup => Assert.Equal(before, File.ReadAllBytes(backup.FilePath)));
    }

    [Theory]
    [InlineData("a sponsor type outside the catalogue")]
    [InlineData("a missing team")]
    [InlineData("a list longer than the reader takes")]
    [InlineData("more empty room in lists than the reader takes")]
    [InlineData("more bytes than a league file holds")]
    public void ALeagueTheStoreCouldNotLoadBackIsRefusedAndTheOldFileStays(string what)
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Save(LeagueFileFormatTests.Make("played"), SaveSystem.PathOf("Premier"));
        var before = File.ReadAllBytes(SaveSystem.FullPathOf("Premier"));
        var league = LeagueFileFormatTests.Make("played");
        switch (what)
        {
            case "a sponsor type outside the catalogue":
                // An enum variable can hold a number that has no member, so the cast succeeds and
                // the store has to catch it.
                league.finance.sponsors[1].sponsorType = (Sponsor.SponsorType)7;
                break;
            case "a missing team":
                league.Teams[2] = null!;
                break;
            case "a list longer than the reader takes":
                // Only the capacity grows, by one more than the limit; the number of entries stays
                // the same. The refusal therefore has to look at the room in the list, not at its
                // count.
                league.CashHistory.Capacity = LeagueFileReader.MaxArrayLength + 1;
                break;
            case "more empty room in lists than the reader takes":
                // Neither list is over the limit for one list, as each stops exactly at
                // MaxArrayLength. It is their empty room taken together that is too much.
                league.Teams.Capacity = LeagueFileReader.MaxArrayLength;
                league.leagueHistory.Capacity = LeagueFileReader.MaxArrayLength;
                break;
            default:
                // Even at one byte a letter this text fills the cap alone, and the rest of the
                // league takes the file past it.
                league.Teams[0].Goalie = new string('a', (int)SaveSystem.MaxFileBytes);
                break;
        }

        var thrown = Assert.Throws<LeagueSaveException>(() => SaveSystem.Save(league, SaveSystem.PathOf("Premier")));

        Assert.Equal(SaveFailure.Other, thrown.Failure);
        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf("Premier")));
        // No backup appears here, unlike after the write that fails half way: the refusal comes
        // before the store adds anything to the data folder.
        Assert.Equal([SaveSystem.FullPathOf("Premier")], folder.AllFiles());
    }

    [SkippableTheory]
    [InlineData("relative")]
    [InlineData("absolute")]
    [InlineData("link to a link")]
    public void ALinkedLeagueFileIsSavedWhereTheLinkLeadsAndStaysALink(string link)
    {
        Skip.If(OperatingSystem.IsWindows(), "links to files need rights there");
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var synced = Path.Combine(folder.Root, "synced");
        Directory.CreateDirectory(synced);
        var target = Path.Combine(synced, "Premier.bin");
        // The target starts with a different league, written without the store, so the comparison
        // after the save shows that the new bytes went through the link.
        File.WriteAllBytes(target, LeagueFileFormatTests.Write(LeagueFileFormatTests.Make("new")));
        var file = SaveSystem.FullPathOf("Premier");
        // A relative link is resolved from the folder that holds it, so ".." leads from Leagues up
        // to the data folder and then into synced.
        var leadsTo = link switch
        {
            "relative" => Path.Combine("..", "synced", "Premier.bin"),
            "absolute" => target,
            _ => Path.Combine(synced, "Middle.bin"),
        };
        File.CreateSymbolicLink(file, leadsTo);
        if (link == "link to a link")
        {
            // This completes the chain: Leagues/Premier.bin leads to synced/Middle.bin, which
            // leads to synced/Premier.bin.
            File.CreateSymbolicLink(leadsTo, "Premier.bin");
        }

        var league = LeagueFileFormatTests.Make("played");
        SaveSystem.Save(league, SaveSystem.PathOf("Premier"));

        // LinkTarget is null for a plain file, so a save that replaced the link with a file fails
        // here.
        Assert.Equal(leadsTo, new FileInfo(file).LinkTarget);
        Assert.Equal(LeagueFileFormatTests.Write(league), File.ReadAllBytes(target));
        // Two files are the middle link and the target, one is the target alone; a leftover
        // temporary file would raise the count.
        Assert.Equal(link == "link to a link" ? 2 : 1, Directory.GetFiles(synced).Length);
        Assert.Equal(["Premier.bin"], Directory.GetFiles(SaveSystem.LeaguesFolder).Select(Path.GetFileName));
    }

    [SkippableFact]
    public void ASaveIntoAFolderThatRefusesWritesIsANoPermissionFailureAndKeepsTheOldFile()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Save(LeagueFileFormatTests.Make("new"), SaveSystem.PathOf("Premier"));
        var before = File.ReadAllBytes(SaveSystem.FullPathOf("Premier"));
        // Declared after the scratch folder and so disposed before it, which gives the write
        // permission back before the folder is deleted, even when an assertion fails.
        using var leagues = new WriteRefusingFolder(SaveSystem.LeaguesFolder);
        leagues.Refuse();

        var thrown = Assert.Throws<LeagueSaveException>(() => SaveSystem.Save(LeagueFileFormatTests.Make("played"), SaveSystem.PathOf("Premier")));
        // Init does not throw on a folder that refuses writes; it leaves the reason in
        // FolderProblem, read below.
        SaveSystem.Init();

        leagues.Allow();
        Assert.Equal(SaveFailure.NoPermission, thrown.Failure);
        Assert.IsType<UnauthorizedAccessException>(SaveSystem.FolderProblem);
        Assert.Equal(before, File.ReadAllBytes(SaveSystem.FullPathOf("Premier")));
    }

    /// <summary>
    /// The first two paths lead out of the data folder, the third only out of Leagues. The others
    /// have a subfolder, a backslash, an empty name, no leading slash and a wrong extension.
    /// </summary>
    [Theory]
    [InlineData("/../outside.bin")]
    [InlineData("/Leagues/../../outside.bin")]
    [InlineData("/Leagues/../escape.bin")]
    [InlineData("/Leagues/a/b.bin")]
    [InlineData("/Leagues/a\\b.bin")]
    [InlineData("/Leagues/.bin")]
    [InlineData("Leagues/Premier.bin")]
    [InlineData("/Leagues/Premier.txt")]
    public void APathThatIsNoLeagueFileIsRefusedAndNothingIsWritten(string path)
    {
        using var folder = new ScratchDataFolder();

        // ThrowsAny also accepts types derived from ArgumentException, where Throws would demand
        // that exact type.
        Assert.ThrowsAny<ArgumentException>(() => SaveSystem.Save(LeagueFileFormatTests.Make("new"), path));
        Assert.ThrowsAny<ArgumentException>(() => SaveSystem.Delete(path));
        // Both outside.bin paths would land beside the data folder, where AllFiles does not look.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(folder.Root)!, "outside.bin"));
        Assert.Empty(folder.AllFiles());
    }

    /// <summary>
    /// A null reason means the name is allowed. The order of the checks shows in "lpt9 ", which is
    /// refused for its end although it is reserved too. In "LPT9 .x" the end is fine, and the part
    /// before the dot counts as reserved despite its space.
    /// </summary>
    [Theory]
    [InlineData("Premier", null)]
    [InlineData("Liga ČR 2026", null)]
    [InlineData("a.b", null)]
    [InlineData("...a", null)]
    [InlineData("Console", null)]
    [InlineData("", LeagueName.EmptyKey)]
    [InlineData("a/b", LeagueName.CharactersKey)]
    [InlineData("a\\b", LeagueName.CharactersKey)]
    [InlineData("../escape", LeagueName.CharactersKey)]
    [InlineData("C:league", LeagueName.CharactersKey)]
    [InlineData("what?", LeagueName.CharactersKey)]
    [InlineData("tab\there", LeagueName.CharactersKey)]
    [InlineData(".", LeagueName.EndKey)]
    [InlineData("..", LeagueName.EndKey)]
    [InlineData("Premier.", LeagueName.EndKey)]
    [InlineData("Premier ", LeagueName.EndKey)]
    [InlineData("con", LeagueName.ReservedKey)]
    [InlineData("NUL.league", LeagueName.ReservedKey)]
    [InlineData("COM1", LeagueName.ReservedKey)]
    [InlineData("lpt9 ", LeagueName.EndKey)]
    [InlineData("LPT9 .x", LeagueName.ReservedKey)]
    public void ALeagueNameIsCheckedAsAFileNameOfEveryDesktop(string name, string? reason)
    {
        Assert.Equal(reason, SaveSystem.CheckLeagueName(name));
    }

    /// <summary>
    /// Length is counted in UTF-16 units, not in bytes or visible signs. The ř is one unit, so 100
    /// fit although they take 200 bytes in UTF-8; the last sign is a pair of units, so 50 make 100
    /// and 51 make 102.
    /// </summary>
    [Theory]
    [InlineData("a", 100, null)]
    [InlineData("a", 101, LeagueName.TooLongKey)]
    [InlineData("ř", 100, null)]
    [InlineData("ř", 101, LeagueName.TooLongKey)]
    [InlineData("\ud83c\udfd2", 50, null)]
    [InlineData("\ud83c\udfd2", 51, LeagueName.TooLongKey)]
    public void ALeagueNameHasAtMostAHundredLettersThatFitAFileName(string letter, int count, string? reason)
    {
        Assert.Equal(reason, SaveSystem.CheckLeagueName(string.Concat(Enumerable.Repeat(letter, count))));
    }

    [Fact]
    public void ANameThatIsNoFileNameIsRefusedWithItsReasonWhereverAPathIsMade()
    {
        using var folder = new ScratchDataFolder();

        var save = Assert.Throws<LeagueNameException>(() => SaveSystem.Save(LeagueFileFormatTests.Make("new"), "/Leagues/a:b.bin"));
        var load = Assert.Throws<LeagueNameException>(() => SaveSystem.FullPathOf("Premier "));

        Assert.Equal(LeagueName.CharactersKey, save.Key);
        // Half of a surrogate pair is no character by itself and has no valid UTF-8 form.
        Assert.Equal(LeagueName.CharactersKey, SaveSystem.CheckLeagueName("half \ud83c letter"));
        Assert.Equal(LeagueName.EndKey, load.Key);
        Assert.Empty(folder.AllFiles());
    }

    [SkippableTheory]
    [MemberData(nameof(HostileFiles.Kinds), MemberType = typeof(HostileFiles))]
    public void WhatIsNoPlainFileOrRunsPastTheCapIsRefusedAtOnceAsADamagedLeagueAndKept(string kind)
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        var path = SaveSystem.FullPathOf("X");
        HostileFiles.Make(kind, path, SaveSystem.MaxFileBytes);

        // Load runs under a time limit because opening what is no plain file can block for good,
        // as a pipe without a writer does.
        HostileFiles.Within(TimeSpan.FromSeconds(10), () =>
        {
            var error = Assert.Throws<LeagueFileException>(() => SaveSystem.Load(path));
            Assert.IsAssignableFrom<IOException>(error.InnerException);
        });

        Assert.True(HostileFiles.StillThere(kind, path));
    }

    [Fact]
    public void AFileWhoseNameBreaksTheRulesIsStillListedAndLoadsByItsPath()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Init();
        // On Unix a backslash is an ordinary character in a file name. This name breaks two rules,
        // with the backslash and with the space at its end, yet a file already there must stay
        // reachable.
        var path = Path.Combine(SaveSystem.LeaguesFolder, "Old\\league .bin");
        File.WriteAllBytes(path, LeagueFileFormatTests.Write(LeagueFileFormatTests.Make("played")));

        var listed = Assert.Single(SaveSystem.LeagueFiles());

        // The name comes from the league inside the file, not from the file's own name.
        Assert.Equal("Premier", SaveSystem.Load(listed)!.Name);
    }

    // What the system throws for each: the disk full error is the real one, from the device that is always full.
    private static Exception WriteError(string error)
    {
        switch (error)
        {
            case "disk full":
                try
                {
                    using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
                    full.Write(new byte[16]);
                    // Sixteen bytes fit in the stream's buffer, so it is the flush that reaches
                    // the device and throws.
                    full.Flush(flushToDisk: true);
                }
                catch (IOException e)
                {
                    return e;
                }

                throw new InvalidOperationException("/dev/full took the bytes");
            case "no permission":
                return new UnauthorizedAccessException("Access to the path is denied.");
            case "read-only file system":
                // As the runtime reports EROFS: an IOException whose result is the error number.
                return new IOException("Read-only file system", 30);
            default:
                return new IOException("Input/output error");
        }
    }
}
