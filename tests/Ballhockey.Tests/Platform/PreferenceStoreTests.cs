/*
 * Checks how the preference store loads, repairs and saves its settings file, including files it
 * cannot read. Each test prepares files in its own folder, opens a PreferenceStore on them, and
 * then looks at the values, the folder and the log. GameLog is static, so the constructor empties
 * it first, and the class joins a named collection to keep it apart from other tests in that
 * collection.
 */
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Storage;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Platform;

[Collection("Static state")]
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests()
    {
        GameLog.Echo = false;
        GameLog.Clear();
        Directory.CreateDirectory(folder);
    }

    private string SettingsFile => Path.Combine(folder, StorageFolders.SettingsFileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OpeningTheSettingsRemovesTheTemporaryFilesOfEarlierWritesOnly()
    {
        File.WriteAllText(SettingsFile, "i launch=1\n");
        var earlier = Path.Combine(folder, ".settings.txt." + new string('1', 32) + ".tmp");
        var league = Path.Combine(folder, ".Premier.bin." + new string('1', 32) + ".tmp");
        foreach (var path in new[] { earlier, league })
        {
            File.WriteAllText(path, "x");
            // The age is set by hand to before the start of the run, which marks the file as left
            // by an earlier one.
            File.SetLastWriteTimeUtc(path, AtomicFile.RunStartedUtc.AddMinutes(-5));
        }

        var ofThisRun = Path.Combine(folder, ".settings.txt." + new string('2', 32) + ".tmp");
        // Written just now, so it is newer than the start of the run and might belong to a write
        // in progress.
        File.WriteAllText(ofThisRun, "x");

        var prefs = new PreferenceStore(SettingsFile);

        Assert.Equal(1, prefs.GetInt("launch"));
        Assert.False(File.Exists(earlier));
        // This file is as old as the removed one but carries another target's name, so the store
        // must leave it alone.
        Assert.True(File.Exists(league));
        Assert.True(File.Exists(ofThisRun));
    }

    public static TheoryData<string, bool> BadLines => new()
    {
        { "a line of no form", true },
        { "a line cut before its value", true },
        { "a line not in UTF-8", true },
        { "a line with an unknown escape", true },
        { "only lines that do not read", false },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void ALineThatDoesNotReadIsDroppedAndLoggedAndTheOthersKeptUnlessNothingReads(string bad, bool othersRead)
    {
        byte[] line = bad switch
        {
            "a line of no form" => "not a settings line"u8.ToArray(),
            "a line cut before its value" => "s sfx"u8.ToArray(),
            "a line not in UTF-8" => [.. "s name=M"u8, 0xFF, 0xFE, .. "ller"u8],
            _ => "s name=a\\qb"u8.ToArray(),
        };
        var good = othersRead ? "s _language=ge\ni _language_index=3\n"u8.ToArray() : [];
        // The bad line stands between good ones, so reading must go on after it. In the last case
        // the file is the bad line twice.
        File.WriteAllBytes(SettingsFile, [.. good, .. line, .. "\n"u8, .. (othersRead ? "f music=0.5\n"u8 : line)]);

        var prefs = new PreferenceStore(SettingsFile);

        // When nothing reads, the defaults passed to the getters come back.
        Assert.Equal(othersRead ? ("ge", 3, 0.5f) : ("en", 0, 0.25f), (prefs.GetString("_language", "en"), prefs.GetInt("_language_index"), prefs.GetFloat("music", 0.25f)));
        Assert.False(prefs.HasKey("name"));
        Assert.Contains(GameLog.Lines, l => l.StartsWith("Dropped a settings line", StringComparison.Ordinal));
        var aside = Directory.GetFiles(folder, StorageFolders.SettingsFileName + ".damaged-*");
        // A file with some readable lines is repaired in place; one with none is set aside under a
        // ".damaged-" name.
        Assert.Equal(othersRead ? 0 : 1, aside.Length);
        if (othersRead)
        {
            prefs.SetInt("launch", 1);
            // Setting a value writes the file at once: the bad line is gone, the others keep their
            // order and the new key comes last.
            Assert.Equal("s _language=ge\ni _language_index=3\nf music=0.5\ni launch=1\n", File.ReadAllText(SettingsFile));
        }
    }

    [SkippableTheory]
    [InlineData(HostileFiles.Pipe, false)]
    [InlineData(HostileFiles.EndlessDevice, false)]
    [InlineData(HostileFiles.PastTheCap, true)]
    public void ASettingsFileThatIsNoPlainFileOrTooLongGivesTheDefaultsAtOnceAndIsNeverWrittenOver(string kind, bool setAside)
    {
        HostileFiles.Make(kind, SettingsFile, PreferenceStore.MaxFileBytes);
        PreferenceStore? prefs = null;

        HostileFiles.Within(TimeSpan.FromSeconds(10), () => prefs = new PreferenceStore(SettingsFile));
        // Saving must not replace a pipe or device. A file that is too long has already been moved
        // aside, so a new one can be written in its place.
        prefs!.SetInt("launch", 1);

        Assert.Equal((0, "en"), (prefs.GetInt("tutorial"), prefs.GetString("_language", "en")));
        var aside = Directory.GetFiles(folder, StorageFolders.SettingsFileName + ".damaged-*");
        if (setAside)
        {
            // The link goes aside whole; the file it leads to is not touched.
            Assert.Equal(SettingsFile + ".long", new FileInfo(Assert.Single(aside)).LinkTarget);
            Assert.Equal("i launch=1\n", File.ReadAllText(SettingsFile));
        }
        else
        {
            Assert.Empty(aside);
            Assert.True(HostileFiles.StillThere(kind, SettingsFile));
            // Nothing was saved here, so the value comes from memory.
            Assert.Equal(1, prefs.GetInt("launch"));
        }
    }

    [SkippableFact]
    public void ADamagedSettingsFileInAFolderThatRefusesWritesGivesTheDefaultsForTheRunAndIsLeftAsItIs()
    {
        File.WriteAllText(SettingsFile, "not a settings line\n");
        using var refusing = new WriteRefusingFolder(folder);
        refusing.Refuse();

        // The folder refuses writes during both calls, so the damaged file cannot be moved aside
        // and the new value cannot be saved. The store has to cope without throwing.
        var prefs = new PreferenceStore(SettingsFile);
        prefs.SetInt("launch", 1);

        refusing.Allow();
        // The value set during the run is still answered from memory, although the file below
        // shows it was not written.
        Assert.Equal(1, prefs.GetInt("launch"));
        Assert.Equal("not a settings line\n", File.ReadAllText(SettingsFile));
        Assert.Contains(GameLog.Lines, line => line.Contains("the defaults are used for this run", StringComparison.Ordinal));
    }
}
