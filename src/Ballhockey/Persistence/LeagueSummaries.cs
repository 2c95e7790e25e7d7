using System.Text;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Persistence;

/// <summary>
/// The league list's memory of the league files: each file's summary with the size and write time the file
/// had when it was taken. A file whose size or time differs is read afresh, so a league changed or damaged
/// outside the game is listed as it is now. The memory is kept in a small file in the data folder, so the
/// list opens at the start of a run without reading every league whole; without that file (or with a
/// broken one) the leagues are read as before.
/// </summary>
public static class LeagueSummaries
{
    public const string FileName = "league-list.cache";

    // "BLS1": the first four bytes of the file, its kind and version.
    private const int Magic = 0x31534C42;
    private const long MaxFileBytes = 16L << 20;

    // By the league file's full path; null until read from the file of the store's data folder.
    private static Dictionary<string, Kept>? kept;
    private static string? keptFile;
    private static bool changed;

    /// <summary>
    /// The summary of the league file at <paramref name="fullPath"/>, or null when there is no such file. A
    /// file that is not a readable league gives a <see cref="LeagueFileException"/>, every time it is asked.
    /// </summary>
    public static LeagueSummary? Read(string fullPath)
    {
        ArgumentNullException.ThrowIfNull(fullPath);
        var info = new FileInfo(fullPath);
        if (!info.Exists)
        {
            return null;
        }

        var known = Known();
        var stamp = new Stamp(info.Length, info.LastWriteTimeUtc.Ticks);
        if (known.TryGetValue(fullPath, out var entry) && entry.Stamp == stamp)
        {
            return entry.Summary;
        }

        changed |= known.Remove(fullPath);
        var league = SaveSystem.Load(fullPath);
        if (league is null)
        {
            return null;
        }

        var summary = LeagueSummary.Of(league);
        Remember(fullPath, stamp, summary);
        return summary;
    }

    /// <summary>A league the store has just written to <paramref name="fullPath"/>: no need to read it back for the list.</summary>
    internal static void Saved(string fullPath, League league)
    {
        var info = new FileInfo(fullPath);
        if (info.Exists)
        {
            Remember(fullPath, new Stamp(info.Length, info.LastWriteTimeUtc.Ticks), LeagueSummary.Of(league));
        }
    }

    /// <summary>A file written or removed some other way: the next listing reads it.</summary>
    internal static void Forget(string fullPath) => changed |= Known().Remove(fullPath);

    /// <summary>
    /// Writes what changed since the last time to the file, leaving out leagues whose files are gone. A
    /// folder that refuses it is only logged: the list reads the leagues next time.
    /// </summary>
    public static void Keep()
    {
        if (!changed || kept is null || keptFile is null)
        {
            return;
        }

        changed = false;
        foreach (var gone in kept.Keys.Where(path => !File.Exists(path)).ToList())
        {
            kept.Remove(gone);
        }

        try
        {
            AtomicFile.Write(keptFile, Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write("The league list's summaries could not be kept in " + keptFile + ": " + e.Message);
        }
    }

    /// <summary>Forgets everything; the next listing starts from the file again (tests, and the start of a run).</summary>
    public static void Reset()
    {
        kept = null;
        keptFile = null;
        changed = false;
    }

    private static void Remember(string fullPath, Stamp stamp, LeagueSummary summary)
    {
        Known()[fullPath] = new Kept(stamp, summary);
        changed = true;
    }

    private static Dictionary<string, Kept> Known()
    {
        var file = Path.Join(SaveSystem.DataFolder, FileName);
        if (kept is null || keptFile != file)
        {
            kept = ReadFile(file);
            keptFile = file;
            changed = false;
        }

        return kept;
    }

    private static Dictionary<string, Kept> ReadFile(string file)
    {
        var known = new Dictionary<string, Kept>(StringComparer.Ordinal);
        if (!File.Exists(file))
        {
            return known;
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(PlainFile.ReadAllBytes(file, MaxFileBytes)), Encoding.UTF8);
            if (reader.ReadInt32() != Magic)
            {
                throw new InvalidDataException("not a file of league summaries");
            }

            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var path = Path.Join(SaveSystem.LeaguesFolder, reader.ReadString());
                var stamp = new Stamp(reader.ReadInt64(), reader.ReadInt64());
                var team = reader.ReadBoolean() ? reader.ReadString() : null;
                var kit = new Team.TeamColor(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                known[path] = new Kept(stamp, new LeagueSummary(team, kit, reader.ReadInt32(), reader.ReadInt32()));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            GameLog.Write("The league list's summaries in " + file + " cannot be read; the leagues are read instead: " + e.Message);
            known.Clear();
        }

        return known;
    }

    private static void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(kept!.Count);
        foreach (var (path, (stamp, summary)) in kept)
        {
            writer.Write(Path.GetFileName(path));
            writer.Write(stamp.Length);
            writer.Write(stamp.WriteTicks);
            writer.Write(summary.SelectedTeam is not null);
            if (summary.SelectedTeam is { } team)
            {
                writer.Write(team);
            }

            writer.Write(summary.Kit.r);
            writer.Write(summary.Kit.g);
            writer.Write(summary.Kit.b);
            writer.Write(summary.FinishedSeasons);
            writer.Write(summary.Cash);
        }
    }

    private readonly record struct Stamp(long Length, long WriteTicks);

    private readonly record struct Kept(Stamp Stamp, LeagueSummary Summary);
}
