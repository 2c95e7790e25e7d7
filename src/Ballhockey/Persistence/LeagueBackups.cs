using System.Globalization;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Persistence;

/// <summary>
/// The way back from a bad week: before a league file is replaced, the file as it stood is kept in the
/// league's own folder under "/Leagues/Backups/", where the league list does not look. The newest state of
/// each of the last five weeks is kept, and the file as it stood at each of the last three season ends; older
/// copies are removed. Each copy is written as a save is, whole or not at all.
/// </summary>
public static class LeagueBackups
{
    public const string FolderName = "Backups";
    public const int KeptWeeks = 5;
    public const int KeptSeasonEnds = 3;

    private const string WeekTag = "week";
    private const string SeasonTag = "season";

    // A folder that refuses backups would fill the log at every save: it is said once a run.
    private static bool failureLogged;

    /// <summary>The folder that holds the backups of every league.</summary>
    public static string RootFolder => Path.Join(SaveSystem.LeaguesFolder, FolderName);

    /// <summary>The folder of one league's backups.</summary>
    public static string FolderOf(string leagueName) => Path.Join(RootFolder, SaveSystem.CheckedName(leagueName));

    /// <summary>The league's backups, newest first, each with what its file says; an unreadable one is marked damaged.</summary>
    public static IReadOnlyList<LeagueBackup> List(string leagueName)
    {
        var backups = new List<LeagueBackup>();
        foreach (var entry in Entries(FolderOf(leagueName)).OrderByDescending(e => e.Order))
        {
            try
            {
                var league = LeagueFileReader.Read(PlainFile.ReadAllBytes(entry.FilePath, SaveSystem.MaxFileBytes), entry.FilePath);
                backups.Add(entry with { Season = league.leagueHistory.Count + 1, Week = league.WeekToPlay, Cash = league.Cash });
            }
            catch (Exception e) when (e is LeagueFileException or IOException or UnauthorizedAccessException)
            {
                GameLog.Error("A backup of " + leagueName + " cannot be read", e);
                backups.Add(entry with { Damaged = true });
            }
        }

        return backups;
    }

    /// <summary>
    /// Puts a backup back as the league's file. The file it replaces is kept as a backup first, so the restore
    /// can itself be undone. A backup that cannot be read is a <see cref="LeagueFileException"/>, one the folder
    /// refuses a <see cref="LeagueSaveException"/>; either way the league's file stays as it was.
    /// </summary>
    public static void Restore(string leagueName, LeagueBackup backup)
    {
        ArgumentNullException.ThrowIfNull(backup);
        var file = SaveSystem.FullPathOf(leagueName);
        try
        {
            var bytes = PlainFile.ReadAllBytes(backup.FilePath, SaveSystem.MaxFileBytes);
            _ = LeagueFileReader.Read(bytes, backup.FilePath);
            Keep(leagueName, file, SaveReason.Week);
            AtomicFile.WriteAllBytes(file, bytes);

            // The statistics go back with the league; the ones of the league as it was are in the backup just made.
            foreach (var (kept, current) in Companions(backup.FilePath, leagueName))
            {
                if (File.Exists(kept))
                {
                    AtomicFile.WriteAllBytes(current, PlainFile.ReadAllBytes(kept, SaveSystem.MaxFileBytes));
                }
                else if (File.Exists(current))
                {
                    File.Delete(current);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(file, LeagueSaveException.Classify(e), e);
        }

        GameLog.Write("Restored " + leagueName + " from the backup " + Path.GetFileName(backup.FilePath));
    }

    /// <summary>Before a save replaces <paramref name="file"/>: keeps it, and a backup that fails is logged and stops nothing.</summary>
    internal static void KeepBeforeSave(string leagueName, string file, SaveReason reason)
    {
        try
        {
            Keep(leagueName, file, reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureLogged)
            {
                failureLogged = true;
                GameLog.Error("The league is saved without a backup: the backup of " + file + " failed", e);
            }
        }
    }

    /// <summary>Clears what backups cut short by a killed game left, as the store's start does for the leagues.</summary>
    internal static int RemoveLeftovers()
    {
        if (!Directory.Exists(RootFolder))
        {
            return 0;
        }

        return Directory.EnumerateDirectories(RootFolder).Sum(folder => AtomicFile.RemoveLeftovers(folder, SaveSystem.IsLeagueOrCompanion));
    }

    public static void Reset() => failureLogged = false;

    // The file as it stands becomes the newest backup of its week (or season end), replacing an older copy of
    // that same week; a league still being created has nothing worth keeping, and a damaged file is kept as it is.
    private static void Keep(string leagueName, string file, SaveReason reason)
    {
        if (!File.Exists(file))
        {
            return;
        }

        var bytes = PlainFile.ReadAllBytes(file, SaveSystem.MaxFileBytes);
        var (season, week) = (0, 0);
        try
        {
            var league = LeagueFileReader.Read(bytes, file);
            if (league.SelectedTeam is null && league.leagueHistory.Count == 0)
            {
                return;
            }

            (season, week) = (league.leagueHistory.Count + 1, Math.Max(0, league.WeekToPlay));
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("A league file that cannot be read is kept as a damaged backup", e);
        }

        var folder = FolderOf(leagueName);
        var existing = Entries(folder);
        var order = existing.Count == 0 ? 1 : existing.Max(e => e.Order) + 1;
        var backup = Path.Join(folder, FileName(order, reason, season, week));

        // The league's statistics go with it: written before the league, they stand as the league's next save
        // left them, a week ahead at most, which the statistics take back out when they meet a restored league.
        foreach (var (kept, current) in Companions(backup, leagueName))
        {
            if (File.Exists(current))
            {
                AtomicFile.WriteAllBytes(kept, PlainFile.ReadAllBytes(current, SaveSystem.MaxFileBytes));
            }
        }

        AtomicFile.WriteAllBytes(backup, bytes);

        // The new copy is in place before the older one of the same week goes: a kill between leaves both.
        foreach (var older in existing.Where(e => e.Kind == reason && e.Season == season && (reason == SaveReason.SeasonEnd || e.Week == week)))
        {
            Delete(older.FilePath);
        }

        Prune(folder, SaveReason.Week, KeptWeeks);
        Prune(folder, SaveReason.SeasonEnd, KeptSeasonEnds);
    }

    private static void Prune(string folder, SaveReason kind, int kept)
    {
        foreach (var old in Entries(folder).Where(e => e.Kind == kind).OrderByDescending(e => e.Order).Skip(kept))
        {
            Delete(old.FilePath);
        }
    }

    // A backup's own companions beside it, each with the league's file of the same kind.
    private static IEnumerable<(string Kept, string Current)> Companions(string backup, string leagueName) =>
        SaveSystem.CompanionExtensions.Zip(SaveSystem.CompanionsOf(leagueName), (e, current) => (Path.ChangeExtension(backup, e), current));

    private static void Delete(string backup)
    {
        File.Delete(backup);
        foreach (var e in SaveSystem.CompanionExtensions)
        {
            File.Delete(Path.ChangeExtension(backup, e));
        }
    }

    // "000012-week-s3-w7.bin": the order of keeping, the kind, and the season and week the copy stood at.
    private static string FileName(int order, SaveReason kind, int season, int week) => string.Create(
        CultureInfo.InvariantCulture,
        $"{order:D6}-{(kind == SaveReason.SeasonEnd ? SeasonTag : WeekTag)}-s{season}-w{week}{SaveSystem.Extension}");

    // The backups of a folder as their names tell them; files of other names are not backups and stay.
    private static List<LeagueBackup> Entries(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var entries = new List<LeagueBackup>();
        foreach (var path in Directory.EnumerateFiles(folder, "*" + SaveSystem.Extension, SearchOption.TopDirectoryOnly))
        {
            var parts = Path.GetFileNameWithoutExtension(path).Split('-');
            if (parts.Length == 4
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var order)
                && parts[1] is WeekTag or SeasonTag
                && parts[2].StartsWith('s') && int.TryParse(parts[2].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var season)
                && parts[3].StartsWith('w') && int.TryParse(parts[3].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var week))
            {
                entries.Add(new LeagueBackup(path, parts[1] == SeasonTag ? SaveReason.SeasonEnd : SaveReason.Week, order, season, week, 0, false));
            }
        }

        return entries;
    }
}
