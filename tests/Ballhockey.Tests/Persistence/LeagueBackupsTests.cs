/*
 * Checks the backups a save makes of the league file it replaces: which are kept, what they hold,
 * and how a restore brings one back. Most tests save a league, change it and save again, since a
 * backup appears only when a save or a restore replaces an earlier file. They then compare whole
 * files byte for byte with copies read before the replacement. At sets a league to a given season
 * and week, and Keys turns the listed backups into short text to compare with the Career table.
 */
using Ballhockey.Benchmarks;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// The tests work through static classes such as SaveSystem and GameLog, and tests of one
/// collection do not run side by side.
/// </summary>
[Collection("Static state")]
public sealed class LeagueBackupsTests
{
    private const string Name = "Premier";

    // Each save of a career: the finished seasons and the week to play of the league saved, and why. The
    // backups after it, newest first, name the file each save replaced by its season and week.
    private static readonly (int Seasons, int Week, SaveReason Reason, string Weeks, string SeasonEnds)[] Career =
    [
        (0, 2, SaveReason.Week, "s1w1", ""),
        (0, 2, SaveReason.Week, "s1w2 s1w1", ""),
        (0, 3, SaveReason.Week, "s1w2 s1w1", ""),
        (1, 3, SaveReason.SeasonEnd, "s1w2 s1w1", "s1w3"),
        (1, 1, SaveReason.Week, "s2w3 s1w2 s1w1", "s1w3"),
        (1, 2, SaveReason.Week, "s2w1 s2w3 s1w2 s1w1", "s1w3"),
        (2, 2, SaveReason.SeasonEnd, "s2w1 s2w3 s1w2 s1w1", "s2w2 s1w3"),
        (2, 1, SaveReason.Week, "s3w2 s2w1 s2w3 s1w2 s1w1", "s2w2 s1w3"),
        (3, 1, SaveReason.SeasonEnd, "s3w2 s2w1 s2w3 s1w2 s1w1", "s3w1 s2w2 s1w3"),
        (3, 1, SaveReason.Week, "s4w1 s3w2 s2w1 s2w3 s1w2", "s3w1 s2w2 s1w3"),
        (4, 1, SaveReason.SeasonEnd, "s4w1 s3w2 s2w1 s2w3 s1w2", "s4w1 s3w1 s2w2"),
        (4, 2, SaveReason.Week, "s5w1 s4w1 s3w2 s2w1 s2w3", "s4w1 s3w1 s2w2"),
    ];

    [Fact]
    public void AfterEachOfTwelveSavesTheBackupsHoldTheLastFiveWeeksAndThreeSeasonEndsAsTheyWereReplaced()
    {
        using var folder = new ScratchDataFolder();
        var league = At(LeagueFixtures.Played(seasons: 1), 0, 1);
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        // The first save replaced no file, so there is nothing to back up.
        Assert.Empty(LeagueBackups.List(Name));

        for (var save = 0; save < Career.Length; save++)
        {
            var (seasons, week, reason, weeks, seasonEnds) = Career[save];
            // Read before the save, as these are the bytes the new backup must hold.
            var replaced = File.ReadAllBytes(SaveSystem.FullPathOf(Name));
            // A different Cash in each save tells apart two saves of the same week, so the check
            // below shows that the later copy is the one kept.
            league.Cash = save;
            SaveSystem.Save(At(league, seasons, week), SaveSystem.PathOf(Name), reason);

            var backups = LeagueBackups.List(Name);
            Assert.Equal(weeks, Keys(backups, SaveReason.Week));
            Assert.Equal(seasonEnds, Keys(backups, SaveReason.SeasonEnd));
            Assert.Equal(replaced, File.ReadAllBytes(backups.First(b => b.Kind == reason).FilePath));
            // Counts the files themselves, so a dropped backup or a temporary file left in the
            // folder fails here.
            Assert.Equal(backups.Count, Directory.GetFiles(LeagueBackups.FolderOf(Name)).Length);
        }

        // Beside the league, and never listed as a league.
        Assert.Equal([SaveSystem.FullPathOf(Name)], SaveSystem.LeagueFiles());
    }

    [Fact]
    public void ARestoreBringsTheWeekBackByteForByteAndCanItselfBeUndone()
    {
        using var folder = new ScratchDataFolder();
        var league = LeagueFixtures.Played();
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        var weekTwo = File.ReadAllBytes(SaveSystem.FullPathOf(Name));
        league.WeekToPlay = 3;
        league.Cash = 999;
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        var weekThree = File.ReadAllBytes(SaveSystem.FullPathOf(Name));

        var backup = Assert.Single(LeagueBackups.List(Name));
        Assert.Equal((3, 2, 2640, false), (backup.Season, backup.Week, backup.Cash, backup.Damaged));
        LeagueBackups.Restore(Name, backup);
        Assert.Equal(weekTwo, File.ReadAllBytes(SaveSystem.FullPathOf(Name)));

        // The restore replaced the file of week three and so backed it up first; that backup is
        // the way back.
        var undo = LeagueBackups.List(Name).Single(b => b.Week == 3);
        LeagueBackups.Restore(Name, undo);
        Assert.Equal(weekThree, File.ReadAllBytes(SaveSystem.FullPathOf(Name)));
    }

    [Fact]
    public void ARestoreBringsBackTheStatisticsTheBackupWasKeptWithAndItsUndoTheOnesOfThen()
    {
        using var folder = new ScratchDataFolder();
        var statistics = SaveSystem.CompanionsOf(Name)[0];
        var league = LeagueFixtures.Played();
        // The statistics are written before any save, so their folder must be made here.
        Directory.CreateDirectory(SaveSystem.LeaguesFolder);
        File.WriteAllText(statistics, "week two");
        SaveSystem.Save(league, SaveSystem.PathOf(Name));

        // The match end writes the statistics of week three first, then the league.
        File.WriteAllText(statistics, "week three");
        league.WeekToPlay = 3;
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        // Changed with no save after it, so only the restore itself can have kept this text for
        // the undo.
        File.WriteAllText(statistics, "week four");

        LeagueBackups.Restore(Name, Assert.Single(LeagueBackups.List(Name)));
        // Read between the two restores, because the second overwrites it. The backup of week two
        // carries "week three", the text that stood there when the save replaced the league.
        var restored = File.ReadAllText(statistics);
        LeagueBackups.Restore(Name, LeagueBackups.List(Name).Single(b => b.Week == 3));

        Assert.Equal("week three", restored);
        Assert.Equal("week four", File.ReadAllText(statistics));
    }

    [Fact]
    public void ADamagedBackupIsListedAsDamagedAndNeverRestored()
    {
        using var folder = new ScratchDataFolder();
        var league = LeagueFixtures.Played();
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        league.WeekToPlay = 3;
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        var current = File.ReadAllBytes(SaveSystem.FullPathOf(Name));
        var path = Assert.Single(LeagueBackups.List(Name)).FilePath;
        var spoiled = File.ReadAllBytes(path);
        spoiled[spoiled.Length / 2] ^= 0x5A;
        // Spoilt twice over: a changed byte in the middle and the last 40 bytes gone.
        File.WriteAllBytes(path, spoiled[..(spoiled.Length - 40)]);

        // Listed again, since the entry taken above was read while the file was still whole.
        var backup = Assert.Single(LeagueBackups.List(Name));

        Assert.True(backup.Damaged);
        Assert.Throws<LeagueFileException>(() => LeagueBackups.Restore(Name, backup));
        Assert.Equal(current, File.ReadAllBytes(SaveSystem.FullPathOf(Name)));
        // The refused restore neither removed the damaged backup nor added one of the current
        // league.
        Assert.Single(LeagueBackups.List(Name));
    }

    [Fact]
    public void ALeagueFileSpoiltElsewhereComesBackFromItsBackupAndIsKeptAsADamagedOne()
    {
        using var folder = new ScratchDataFolder();
        var league = LeagueFixtures.Played();
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        var weekTwo = File.ReadAllBytes(SaveSystem.FullPathOf(Name));
        league.WeekToPlay = 3;
        SaveSystem.Save(league, SaveSystem.PathOf(Name));
        // The first 200 bytes are genuine, so the file starts like a league and breaks off into
        // six bytes of text.
        byte[] spoilt = [.. weekTwo[..200], .. "spoilt"u8];
        File.WriteAllBytes(SaveSystem.FullPathOf(Name), spoilt);

        LeagueBackups.Restore(Name, Assert.Single(LeagueBackups.List(Name)));

        Assert.Equal(weekTwo, File.ReadAllBytes(SaveSystem.FullPathOf(Name)));
        // The restore keeps even an unreadable file it replaces, and lists it first.
        var kept = LeagueBackups.List(Name)[0];
        Assert.True(kept.Damaged);
        Assert.Equal(spoilt, File.ReadAllBytes(kept.FilePath));
    }

    [Fact]
    public void ABackupThatCannotBeWrittenNeverStopsTheSaveAndIsLoggedOnce()
    {
        using var folder = new ScratchDataFolder();
        // The log is static, so lines of earlier tests would spoil the count at the end.
        GameLog.Clear();
        var league = LeagueFixtures.Played();
        SaveSystem.Save(league, SaveSystem.PathOf(Name));

        // A file where the backups' folder would be: no backup can be made under it.
        Directory.CreateDirectory(SaveSystem.LeaguesFolder);
        File.WriteAllText(LeagueBackups.RootFolder, "in the way");
        for (var cash = 1; cash <= 3; cash++)
        {
            league.Cash = cash;
            SaveSystem.Save(league, SaveSystem.PathOf(Name));
            Assert.Equal(cash, SaveSystem.Load(SaveSystem.FullPathOf(Name))!.Cash);
        }

        // Three saves went without a backup, yet only one line may say so.
        Assert.Single(GameLog.Lines, line => line.Contains("without a backup", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBackupsOfTheLongestCareerTakeAtMostTenTimesItsFileAlsoAfterARestore()
    {
        using var folder = new ScratchDataFolder();
        var league = BenchLeagues.Career(teams: 40, seasons: 100);
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        for (var save = 0; save < 30; save++)
        {
            // Saves 6, 13, 20 and 27 end a season, one more than the three season ends kept, and
            // the other 26 are weeks, so both limits are passed.
            var seasonEnd = save % 7 == 6;
            if (seasonEnd)
            {
                // Repeats the last season's record, so the career grows by one season.
                league.leagueHistory.Add(league.leagueHistory[^1]);
            }

            league.WeekToPlay = 1 + (save % 7);
            SaveSystem.Save(league, SaveSystem.PathOf(league.Name), seasonEnd ? SaveReason.SeasonEnd : SaveReason.Week);
        }

        // A restore adds a backup of its own, so the limits are checked after it.
        LeagueBackups.Restore(league.Name, LeagueBackups.List(league.Name)[^1]);

        var file = new FileInfo(SaveSystem.FullPathOf(league.Name)).Length;
        var backups = Directory.GetFiles(LeagueBackups.FolderOf(league.Name)).Sum(f => new FileInfo(f).Length);
        Assert.Equal(LeagueBackups.KeptWeeks + LeagueBackups.KeptSeasonEnds, LeagueBackups.List(league.Name).Count);
        // The full set is eight backups, which leaves room for about two more files of this size.
        Assert.InRange(backups, 1, 10 * file);
    }

    [Fact]
    public void ALeagueStillBeingCreatedKeepsNoBackup()
    {
        using var folder = new ScratchDataFolder();
        SaveSystem.Save(new League(Name), SaveSystem.PathOf(Name));

        // This save does replace a file, so the empty list is due to the unfinished league in it,
        // not to a missing file.
        SaveSystem.Save(LeagueFixtures.Played(), SaveSystem.PathOf(Name));

        Assert.Empty(LeagueBackups.List(Name));
    }

    /// <summary>
    /// Changes the league it is given and returns the same object. Seasons are added or cut to
    /// reach the count: one season with 0 asked for is removed, and one with 3 asked for gets two
    /// more.
    /// </summary>
    internal static League At(League league, int seasons, int week)
    {
        while (league.leagueHistory.Count < seasons)
        {
            // Added seasons are the same object as the first one, so a change to one would show in
            // all of them.
            league.leagueHistory.Add(league.leagueHistory.Count > 0 ? league.leagueHistory[0] : new LeagueHistory { standings = [], winner = "Team 0", playerTeam = league.SelectedTeam ?? string.Empty });
        }

        league.leagueHistory.RemoveRange(seasons, league.leagueHistory.Count - seasons);
        league.WeekToPlay = week;
        return league;
    }

    /// <summary>
    /// Keeps the order of the list, so a comparison checks that too, and gives an empty string when
    /// no backup is of the kind.
    /// </summary>
    private static string Keys(IEnumerable<LeagueBackup> backups, SaveReason kind) =>
        string.Join(' ', backups.Where(b => b.Kind == kind).Select(b => "s" + b.Season + "w" + b.Week));
}
