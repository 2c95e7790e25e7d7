using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Persistence;

/// <summary>
/// The league files: one file per league, "/Leagues/" + name + ".bin" under the data folder that the
/// host gives at start. Every operation opens, reads or writes the whole file and closes it before returning.
/// </summary>
public static class SaveSystem
{
    public const string LeaguesPath = "/Leagues/";
    public const string Extension = ".bin";

    /// <summary>
    /// The endings of the files that belong to a league beside its own (its statistics): each goes wherever the
    /// league goes, deleted, backed up and restored with it, and none is ever listed as a league.
    /// </summary>
    public static readonly IReadOnlyList<string> CompanionExtensions = [StatisticsExtension];

    /// <summary>The ending of a league's statistics file.</summary>
    public const string StatisticsExtension = ".stats";

    /// <summary>No league file comes near this size; a larger file is not a league.</summary>
    public const long MaxFileBytes = 64L << 20;

    // The name of the temporary file with which Init checks that the folder takes new files.
    private const string WriteCheck = "write-check";

    private static string? dataFolder;

    /// <summary>The data folder the leagues live under, taken from the engine's folders as the session's screen opens.</summary>
    public static string DataFolder => dataFolder ?? throw new InvalidOperationException("The league store has no data folder: the game's start gives it.");

    /// <summary>The folder of the league files.</summary>
    public static string LeaguesFolder => Path.Join(DataFolder, LeaguesPath);

    /// <summary>Set by <see cref="Init"/> when the league folder cannot be made or written: leagues cannot be saved this run.</summary>
    public static Exception? FolderProblem { get; private set; }

    /// <summary>Puts the store in <paramref name="folder"/>; null leaves it without a folder.</summary>
    public static void UseDataFolder(string? folder)
    {
        dataFolder = folder is null ? null : Path.GetFullPath(folder);
        FolderProblem = null;
    }

    /// <summary>Back to no folder (tests, and the start of a run).</summary>
    public static void Reset() => UseDataFolder(null);

    /// <summary>Null when <paramref name="name"/> can be a league's name; otherwise the text key of the reason, for the league list to show.</summary>
    public static string? CheckLeagueName(string? name) => LeagueName.Check(name);

    /// <summary>The path of a league's file relative to the data folder, as <see cref="Save"/> and <see cref="Delete"/> take it.</summary>
    public static string PathOf(string leagueName) => LeaguesPath + CheckedName(leagueName) + Extension;

    /// <summary>The full path of a league's file, as <see cref="Load"/> takes it.</summary>
    public static string FullPathOf(string leagueName) => Path.Join(LeaguesFolder, CheckedName(leagueName) + Extension);

    /// <summary>The full paths of the files that belong to the league beside its own, whether they exist or not.</summary>
    public static IReadOnlyList<string> CompanionsOf(string leagueName)
    {
        var league = FullPathOf(leagueName);
        return [.. CompanionExtensions.Select(e => Path.ChangeExtension(league, e))];
    }

    /// <summary>
    /// Creates the league folder when it is not there yet and clears the temporary files that saves of
    /// earlier runs left. A folder that cannot be made or written is logged and kept in
    /// <see cref="FolderProblem"/>: the game starts all the same, without saving leagues.
    /// </summary>
    public static void Init()
    {
        var folder = LeaguesFolder;
        FolderProblem = null;
        try
        {
            Directory.CreateDirectory(folder);
            var removed = AtomicFile.RemoveLeftovers(folder, IsSavedTarget) + LeagueBackups.RemoveLeftovers();
            if (removed > 0)
            {
                GameLog.Write("Removed " + removed + " temporary files that interrupted saves left in " + folder);
            }

            if (!AtomicFile.CanWrite(folder, WriteCheck, out var refused))
            {
                FolderProblem = refused;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FolderProblem = e;
        }

        if (FolderProblem is { } problem)
        {
            GameLog.Error("Leagues cannot be saved: the folder " + folder + " cannot be written", problem);
        }
    }

    /// <summary>
    /// Writes the whole league to the data folder + <paramref name="path"/> ("/Leagues/" + name + ".bin").
    /// The bytes go to a temporary file that replaces the old one only once complete: a save that fails
    /// is a <see cref="LeagueSaveException"/> and leaves the old league as it was. So is a league that
    /// <see cref="Load"/> would refuse: it is never written. The file it replaces is kept among the
    /// league's backups first, as a week's or, for <see cref="SaveReason.SeasonEnd"/>, as a season end's.
    /// </summary>
    public static void Save(League save, string path, SaveReason reason = SaveReason.Week)
    {
        ArgumentNullException.ThrowIfNull(save);
        var full = FullPath(path);
        LeagueFileWriter encoded;
        try
        {
            encoded = LeagueFileWriter.Encode(save);
        }
        catch (ArgumentException e)
        {
            throw new LeagueSaveException(full, SaveFailure.Other, e);
        }

        using (encoded)
        {
            if (encoded.Length > MaxFileBytes)
            {
                throw new LeagueSaveException(full, SaveFailure.Other, new ArgumentException("The league takes " + encoded.Length + " bytes, more than a league file may hold.", nameof(save)));
            }

            Write(path, reason, encoded.CopyTo);
        }

        LeagueSummaries.Saved(full, save);
    }

    // A save whose bytes come from elsewhere (tests break a save half way with it).
    internal static void Save(League save, string path, Action<Stream, League> write)
    {
        ArgumentNullException.ThrowIfNull(save);
        LeagueSummaries.Forget(FullPath(path));
        Write(path, SaveReason.Week, stream => write(stream, save));
    }

    private static void Write(string path, SaveReason reason, Action<Stream> write)
    {
        var full = FullPath(path);
        LeagueBackups.KeepBeforeSave(path[LeaguesPath.Length..^Extension.Length], full, reason);
        try
        {
            AtomicFile.Write(full, write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(full, LeagueSaveException.Classify(e), e);
        }
    }

    /// <summary>
    /// Reads the league at <paramref name="fullPath"/>; null when there is no such file. Each call reads
    /// the file afresh and gives a league of its own: the file is the state.
    /// A file that is not a readable league gives a <see cref="LeagueFileException"/>.
    /// </summary>
    public static League? Load(string fullPath)
    {
        ArgumentNullException.ThrowIfNull(fullPath);
        if (!File.Exists(fullPath))
        {
            return null;
        }

        // Only a plain file, read up to the cap: a pipe, a device or a huge file behind the name is no league.
        byte[] bytes;
        try
        {
            bytes = PlainFile.ReadAllBytes(fullPath, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueFileException(fullPath, e.Message, e);
        }

        return LeagueFileReader.Read(bytes, fullPath);
    }

    /// <summary>
    /// Deletes the league file at the data folder + <paramref name="path"/>, if there is one, with its companions.
    /// A folder that refuses it throws <see cref="LeagueSaveException"/>, and the file stays.
    /// </summary>
    public static void Delete(string path)
    {
        var fullPath = FullPath(path);
        LeagueSummaries.Forget(fullPath);
        try
        {
            File.Delete(fullPath);
            foreach (var companion in CompanionsOf(path[LeaguesPath.Length..^Extension.Length]))
            {
                File.Delete(companion);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LeagueSaveException(fullPath, LeagueSaveException.Classify(e), e);
        }
    }

    /// <summary>
    /// <paramref name="name"/> when no league file has it, else the first free "name (2)", "name (3)", ...; a
    /// name too long for its number is cut to make room.
    /// </summary>
    public static string FreeName(string name)
    {
        var candidate = CheckedName(name);
        for (var n = 2; File.Exists(FullPathOf(candidate)); n++)
        {
            var suffix = " (" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
            var stem = name;
            while (LeagueName.Check(stem + suffix) is not null && stem.Length > 1)
            {
                stem = stem[..^1];
            }

            candidate = stem + suffix;
        }

        return candidate;
    }

    /// <summary>The full paths of the league files: "*.bin" directly in the league folder, in listing order.</summary>
    public static IReadOnlyList<string> LeagueFiles()
    {
        if (!Directory.Exists(LeaguesFolder))
        {
            return [];
        }

        return Directory.EnumerateFiles(LeaguesFolder, "*" + Extension, SearchOption.TopDirectoryOnly)
            .Where(f => Path.GetExtension(f) == Extension)
            .ToList();
    }

    /// <summary>Whether a file is a league's or one of its companions, by its ending.</summary>
    internal static bool IsLeagueOrCompanion(string path) =>
        path.EndsWith(Extension, StringComparison.Ordinal) || CompanionExtensions.Any(e => path.EndsWith(e, StringComparison.Ordinal));

    // The files a save of this store writes: leagues, their companions and the folder's write check.
    private static bool IsSavedTarget(string target) => IsLeagueOrCompanion(target) || target == WriteCheck;

    // The one place a league's name becomes part of a path.
    internal static string CheckedName(string leagueName) =>
        LeagueName.Check(leagueName) is { } reason ? throw new LeagueNameException(leagueName, reason) : leagueName;

    // Data folder + "/Leagues/" + name + ".bin", the only relative path a league file has.
    private static string FullPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!path.StartsWith(LeaguesPath, StringComparison.Ordinal) || !path.EndsWith(Extension, StringComparison.Ordinal))
        {
            throw new ArgumentException("A league file is " + LeaguesPath + " + name + " + Extension + ", not " + path, nameof(path));
        }

        return FullPathOf(path[LeaguesPath.Length..^Extension.Length]);
    }
}
