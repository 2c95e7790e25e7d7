using System.Globalization;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Persistence;

/// <summary>
/// Deleted leagues are not gone at once: each goes with its backups into a folder of its own under
/// "/Leagues/Deleted/", where the league list does not look, until the player restores it or empties the bin.
/// Everything moves by renaming, so a league is always whole in one place.
/// </summary>
public static class LeagueBin
{
    public const string FolderName = "Deleted";

    public static string Folder => Path.Join(SaveSystem.LeaguesFolder, FolderName);

    /// <summary>
    /// Moves the league's file, then its backups, into the bin; a folder that refuses it throws
    /// <see cref="LeagueSaveException"/> and the league stays in the list.
    /// </summary>
    public static DeletedLeague Delete(string leagueName)
    {
        var file = SaveSystem.FullPathOf(leagueName);
        var order = Numbered().Select(f => f.Order).DefaultIfEmpty(0).Max() + 1;
        var folder = Path.Join(Folder, order.ToString("D6", CultureInfo.InvariantCulture));
        try
        {
            Directory.CreateDirectory(folder);
            File.Move(file, Path.Join(folder, leagueName + SaveSystem.Extension));
            foreach (var companion in SaveSystem.CompanionsOf(leagueName).Where(File.Exists))
            {
                File.Move(companion, Path.Join(folder, Path.GetFileName(companion)));
            }

            var backups = LeagueBackups.FolderOf(leagueName);
            if (Directory.Exists(backups))
            {
                Directory.Move(backups, Path.Join(folder, LeagueBackups.FolderName));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(file, LeagueSaveException.Classify(e), e);
        }

        GameLog.Write("The league " + leagueName + " went into the bin " + folder);
        return new DeletedLeague(folder, leagueName, order);
    }

    /// <summary>The leagues in the bin, the last deleted first, each with the season and cash its file holds.</summary>
    public static IReadOnlyList<DeletedLeague> List()
    {
        var leagues = new List<DeletedLeague>();
        foreach (var entry in Entries().OrderByDescending(e => e.Order))
        {
            var file = FileOf(entry);
            try
            {
                var league = LeagueFileReader.Read(PlainFile.ReadAllBytes(file, SaveSystem.MaxFileBytes), file);
                leagues.Add(entry with { Season = league.leagueHistory.Count + 1, Cash = league.Cash });
            }
            catch (Exception e) when (e is LeagueFileException or IOException or UnauthorizedAccessException)
            {
                GameLog.Error("A deleted league cannot be read", e);
                leagues.Add(entry with { Damaged = true });
            }
        }

        return leagues;
    }

    /// <summary>
    /// Puts a deleted league back into the list with its backups, under its name or, when a league has taken
    /// it meanwhile, a free one; returns the name it got. A refusing folder throws <see cref="LeagueSaveException"/>.
    /// </summary>
    public static string Restore(DeletedLeague deleted)
    {
        ArgumentNullException.ThrowIfNull(deleted);
        var name = SaveSystem.FreeName(deleted.Name);
        var target = SaveSystem.FullPathOf(name);
        try
        {
            // The league first: a game killed before its backups follow keeps the career, and the bin the rest.
            File.Move(FileOf(deleted), target, overwrite: false);
            foreach (var e in SaveSystem.CompanionExtensions)
            {
                // A companion left under a name no league had belongs to no one; the league's own replaces it.
                var kept = Path.ChangeExtension(FileOf(deleted), e);
                if (File.Exists(kept))
                {
                    File.Move(kept, Path.ChangeExtension(target, e), overwrite: true);
                }
            }

            var backups = Path.Join(deleted.Folder, LeagueBackups.FolderName);
            if (Directory.Exists(backups))
            {
                // Backups left under a name no league has belong to no one.
                var folder = LeagueBackups.FolderOf(name);
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }

                Directory.CreateDirectory(LeagueBackups.RootFolder);
                Directory.Move(backups, folder);
            }

            Directory.Delete(deleted.Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(target, LeagueSaveException.Classify(e), e);
        }

        GameLog.Write("The deleted league " + deleted.Name + " is back as " + name);
        return name;
    }

    /// <summary>Deletes every league in the bin for good.</summary>
    public static void Empty()
    {
        try
        {
            if (Directory.Exists(Folder))
            {
                Directory.Delete(Folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(Folder, LeagueSaveException.Classify(e), e);
        }
    }

    private static string FileOf(DeletedLeague entry) => Path.Join(entry.Folder, entry.Name + SaveSystem.Extension);

    private static IEnumerable<(string Folder, int Order)> Numbered()
    {
        if (!Directory.Exists(Folder))
        {
            yield break;
        }

        foreach (var folder in Directory.EnumerateDirectories(Folder))
        {
            if (int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var order))
            {
                yield return (folder, order);
            }
        }
    }

    // A numbered folder holding one league file; a folder whose league went back already is none.
    private static List<DeletedLeague> Entries()
    {
        var entries = new List<DeletedLeague>();
        foreach (var (folder, order) in Numbered())
        {
            var files = Directory.GetFiles(folder, "*" + SaveSystem.Extension, SearchOption.TopDirectoryOnly);
            var name = files.Length == 1 ? Path.GetFileNameWithoutExtension(files[0]) : null;
            if (name is not null && LeagueName.Check(name) is null)
            {
                entries.Add(new DeletedLeague(folder, name, order));
            }
        }

        return entries;
    }
}
