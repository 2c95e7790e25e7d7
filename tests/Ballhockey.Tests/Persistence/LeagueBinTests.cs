/*
 * Checks the league bin against real files in a scratch data folder. Career saves the league
 * Premier three times, so that it has a file and two backups, and Snapshot reads them all into a
 * dictionary of bytes. A test takes that picture, deletes the league through LeagueBin, restores
 * it from the entry that Delete or List gives, and compares a second picture with the first. The
 * scratch folder has to exist before Career runs, as the save paths come from static members of
 * SaveSystem.
 */
using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// Test classes of one xUnit collection do not run in parallel, which these need because SaveSystem
/// and LeagueBin are reached through static members.
/// </summary>
[Collection("Static state")]
public sealed class LeagueBinTests
{
    private const string Name = "Premier";

    [Fact]
    public void ADeletedLeagueLeavesTheListAndItsUndoBringsBackTheFileAndBackupsByteForByte()
    {
        using var folder = new ScratchDataFolder();
        var before = Career();

        var deleted = LeagueBin.Delete(Name);

        Assert.Empty(SaveSystem.LeagueFiles());
        Assert.False(Directory.Exists(LeagueBackups.FolderOf(Name)));
        Assert.Equal(Name, Assert.Single(LeagueBin.List()).Name);
        Assert.Equal(Name, LeagueBin.Restore(deleted));
        Assert.Equal(before, Snapshot(Name));
        Assert.Empty(LeagueBin.List());
    }

    [Fact]
    public void ANameTakenMeanwhileIsRestoredUnderTheFirstFreeNameWithItsBackups()
    {
        using var folder = new ScratchDataFolder();
        var before = Career();
        var deleted = LeagueBin.Delete(Name);
        SaveSystem.Save(LeagueFixtures.Played(), SaveSystem.PathOf(Name));
        // With both Premier and Premier (2) taken, the first free name is Premier (3). One taken
        // name alone would not show that the search goes on past (2).
        SaveSystem.Save(LeagueFixtures.Played(), SaveSystem.PathOf(Name + " (2)"));
        var taken = File.ReadAllBytes(SaveSystem.FullPathOf(Name));

        Assert.Equal(Name + " (3)", LeagueBin.Restore(deleted));

        // Only the values are compared, as the restored league has another name. This relies on
        // Snapshot putting both dictionaries in the same key order.
        Assert.Equal(before.Values, Snapshot(Name + " (3)").Values);
        Assert.Equal(taken, File.ReadAllBytes(SaveSystem.FullPathOf(Name)));
    }

    [Fact]
    public void ADamagedLeagueInTheBinIsListedAsDamagedAndComesBackWithTheBackupsThatCanMendIt()
    {
        using var folder = new ScratchDataFolder();
        var before = Career();
        File.WriteAllBytes(SaveSystem.FullPathOf(Name), [1, 2, 3]);
        // The expected picture takes over the three damaged bytes, since a restore brings back the
        // league as it was deleted and does not mend it.
        before[string.Empty] = [1, 2, 3];

        LeagueBin.Delete(Name);
        var deleted = Assert.Single(LeagueBin.List());

        Assert.True(deleted.Damaged);
        LeagueBin.Restore(deleted);
        Assert.Equal(before, Snapshot(Name));
    }

    [Fact]
    public void EmptyingTheBinDeletesItsLeaguesForGoodAndNoOtherFile()
    {
        using var folder = new ScratchDataFolder();
        Career();
        SaveSystem.Save(LeagueFixtures.Played(), SaveSystem.PathOf("Kept"));
        LeagueBin.Delete(Name);

        LeagueBin.Empty();

        Assert.Empty(LeagueBin.List());
        Assert.Equal([SaveSystem.FullPathOf("Kept")], folder.AllFiles().Select(Path.GetFullPath));
    }

    [Fact]
    public void ALeaguesStatisticsGoIntoTheBinWithItAndComeBackWithItAndItsBackups()
    {
        using var folder = new ScratchDataFolder();
        var before = Career(statistics: true);
        // The path is taken while the league is in place and used again after the restore, so the
        // statistics must return to the very same path.
        var statistics = SaveSystem.CompanionsOf(Name)[0];
        var figures = File.ReadAllBytes(statistics);

        var deleted = LeagueBin.Delete(Name);
        var gone = !File.Exists(statistics);
        LeagueBin.Restore(deleted);

        Assert.True(gone);
        Assert.Equal(figures, File.ReadAllBytes(statistics));
        Assert.Equal(before, Snapshot(Name));
        // Guards the comparison above: without a .stats file among the backups, equal pictures
        // would say nothing about backed-up statistics.
        Assert.Contains(before.Keys, k => k.EndsWith(".stats", StringComparison.Ordinal));
    }

    // A league saved over three weeks: its file and two backups; with statistics written before each save, as the match end does.
    private static Dictionary<string, byte[]> Career(bool statistics = false)
    {
        var league = LeagueFixtures.Played();
        Directory.CreateDirectory(SaveSystem.LeaguesFolder);
        for (var week = 1; week <= 3; week++)
        {
            // A new week number makes each save differ from the one before, so a mixed-up pair of
            // backups shows in the bytes.
            league.WeekToPlay = week;
            if (statistics)
            {
                File.WriteAllText(SaveSystem.CompanionsOf(Name)[0], "figures of week " + week);
            }

            SaveSystem.Save(league, SaveSystem.PathOf(Name));
        }

        Assert.Equal(2, LeagueBackups.List(Name).Count);
        return Snapshot(Name);
    }

    // The league's file and backups by their names, the league's own file under "".
    private static Dictionary<string, byte[]> Snapshot(string name)
    {
        var files = Directory.GetFiles(LeagueBackups.FolderOf(name)).ToDictionary(f => Path.GetFileName(f)!, File.ReadAllBytes);
        files[string.Empty] = File.ReadAllBytes(SaveSystem.FullPathOf(name));
        // The ordinal sort makes the order independent of how the file system lists the folder,
        // which a comparison of values alone needs.
        return files.OrderBy(f => f.Key, StringComparer.Ordinal).ToDictionary();
    }
}
