/*
 * Checks how a PreferenceStore opens its settings file, using real files in a temporary folder.
 * xUnit makes a new instance for each test, so the constructor prepares a fresh folder and an
 * empty log, and Dispose deletes the folder with its contents. One test covers which leftover
 * temporary files opening removes, the other a damaged file that cannot be rewritten. The log is
 * static, which is why the class belongs to the "Static state" collection, whose tests do not run
 * in parallel.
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
        // Lines left by an earlier test could satisfy the log assertion below, so each test starts
        // from an empty log.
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
        // As old as the settings leftover but named after another file, so its survival shows that
        // age alone does not condemn it.
        var league = Path.Combine(folder, ".Premier.bin." + new string('1', 32) + ".tmp");
        foreach (var path in new[] { earlier, league })
        {
            File.WriteAllText(path, "x");
            File.SetLastWriteTimeUtc(path, AtomicFile.RunStartedUtc.AddMinutes(-5));
        }

        // Keeps its fresh write time, later than the start of the run, and so must survive despite
        // its settings name.
        var ofThisRun = Path.Combine(folder, ".settings.txt." + new string('2', 32) + ".tmp");
        File.WriteAllText(ofThisRun, "x");

        var prefs = new PreferenceStore(SettingsFile);

        Assert.Equal(1, prefs.GetInt("launch"));
        Assert.False(File.Exists(earlier));
        Assert.True(File.Exists(league));
        Assert.True(File.Exists(ofThisRun));
    }

    [SkippableFact]
    public void ADamagedSettingsFileInAFolderThatRefusesWritesGivesTheDefaultsForTheRunAndIsLeftAsItIs()
    {
        File.WriteAllText(SettingsFile, "not a settings line\n");
        using var refusing = new WriteRefusingFolder(folder);
        refusing.Refuse();

        var prefs = new PreferenceStore(SettingsFile);
        prefs.SetInt("launch", 1);

        refusing.Allow();
        // The value set while writes were refused is answered from memory, as the file still holds
        // the damaged line.
        Assert.Equal(1, prefs.GetInt("launch"));
        Assert.Equal("not a settings line\n", File.ReadAllText(SettingsFile));
        Assert.Contains(GameLog.Lines, line => line.Contains("the defaults are used for this run", StringComparison.Ordinal));
    }
}
