using System.Globalization;
using System.Text;

namespace Ballhockey.Platform.Diagnostics;

/// <summary>
/// The diagnostic log: every line goes to stderr and, once the host has named the data folder, to the
/// log file there; a log file that cannot be written leaves stderr alone. Written lines carry the time
/// they were written, a run begins the file with <see cref="RunMark"/>, and a file past its cap becomes
/// the one older file kept. Tests can read back what was written, without the times, through <see cref="Lines"/>.
/// </summary>
public static class GameLog
{
    public const string FileName = "ballhockey.log";
    public const string OlderFileName = FileName + ".1";

    /// <summary>The first line a run writes to the log file.</summary>
    public const string RunMark = "---- Ballhockey starts ----";

    /// <summary>The log file's cap: a match writes a line per tick, and the log is kept across runs.</summary>
    public const long DefaultMaxFileBytes = 1 << 20;

    private const int KeptLines = 2000;

    // Local time to the millisecond with its offset, as wide on every line.
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";
    private const int TimeWidth = 29;
    private static readonly Lock Gate = new();

    // The latest lines as a ring, the oldest at `oldest`: every tick of a match writes one.
    private static readonly string[] Recent = new string[KeptLines];
    private static int oldest;
    private static int kept;
    private static string? folder;
    private static StreamWriter? file;
    private static long fileBytes;
    private static long maxFileBytes = DefaultMaxFileBytes;
    private static bool fileFailed;

    /// <summary>The latest lines, oldest first.</summary>
    public static IReadOnlyCollection<string> Lines
    {
        get
        {
            lock (Gate)
            {
                var lines = new string[kept];
                for (var i = 0; i < kept; i++)
                {
                    lines[i] = Recent[(oldest + i) % KeptLines];
                }

                return lines;
            }
        }
    }

    /// <summary>When false, lines are only kept in memory (tests turn the file and stderr off).</summary>
    public static bool Echo { get; set; } = true;

    /// <summary>The log file, or null while lines go to stderr only (no folder given, or it cannot be written).</summary>
    public static string? FilePath
    {
        get
        {
            lock (Gate)
            {
                return folder is null || fileFailed ? null : Path.Combine(folder, FileName);
            }
        }
    }

    /// <summary>Sends the log to <paramref name="dataFolder"/>; set by the host as it starts. Null: stderr only.</summary>
    public static void UseFolder(string? dataFolder) => UseFolder(dataFolder, DefaultMaxFileBytes);

    /// <summary>As <see cref="UseFolder(string?)"/>, with the log file kept under <paramref name="maxBytes"/>.</summary>
    public static void UseFolder(string? dataFolder, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            fileFailed = false;
            folder = dataFolder;
            maxFileBytes = maxBytes;
        }
    }

    /// <summary>The text of a line as the log file holds it: without its time.</summary>
    public static string TextOf(string fileLine)
    {
        ArgumentNullException.ThrowIfNull(fileLine);
        return fileLine.Length > TimeWidth && fileLine[TimeWidth] == ' ' && fileLine[4] == '-' && fileLine[10] == 'T'
            ? fileLine[(TimeWidth + 1)..]
            : fileLine;
    }

    // Worker threads (font and sound warm-up) and tests running side by side may write at once.
    public static void Write(string line)
    {
        lock (Gate)
        {
            if (kept < KeptLines)
            {
                Recent[(oldest + kept) % KeptLines] = line;
                kept++;
            }
            else
            {
                Recent[oldest] = line;
                oldest = (oldest + 1) % KeptLines;
            }

            if (!Echo)
            {
                return;
            }

            var timed = Timed(line);
#pragma warning disable RS0030 // The log is the one place that writes to stderr.
            Console.Error.WriteLine(timed);
#pragma warning restore RS0030
            WriteToFile(timed);
        }
    }

    public static void Error(string line, Exception exception) => Write(line + Environment.NewLine + exception);

    public static void Clear()
    {
        lock (Gate)
        {
            Array.Clear(Recent);
            oldest = 0;
            kept = 0;
        }
    }

    private static void WriteToFile(string line)
    {
        if (folder is null || fileFailed)
        {
            return;
        }

        try
        {
            var path = Path.Combine(folder, FileName);
            if (file is null)
            {
                Directory.CreateDirectory(folder);
                file = Open(path, rotate: false);
                Append(file, Timed(RunMark));
            }

            if (fileBytes > 0 && fileBytes + Size(line) > maxFileBytes)
            {
                file.Dispose();
                file = Open(path, rotate: true);
            }

            Append(file, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not disposed: closing would try the failed write again; the handle is let go with the writer.
            fileFailed = true;
            file = null;
#pragma warning disable RS0030 // The log is the one place that writes to stderr.
            Console.Error.WriteLine("The log file cannot be written in " + folder + " (" + e.Message + "); the log goes to standard error only");
#pragma warning restore RS0030
        }
    }

    // The log file, appended to; one already at its cap (or told to) becomes the older file first.
    private static StreamWriter Open(string path, bool rotate)
    {
        var existing = new FileInfo(path);
        if (existing.Exists && (rotate || existing.Length >= maxFileBytes))
        {
            File.Move(path, Path.Combine(existing.DirectoryName!, OlderFileName), overwrite: true);
        }

        var opened = new StreamWriter(path, append: true) { AutoFlush = true };
        fileBytes = opened.BaseStream.Length;
        return opened;
    }

    private static void Append(StreamWriter writer, string line)
    {
        writer.WriteLine(line);
        fileBytes += Size(line);
    }

    private static long Size(string line) => Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;

    private static string Timed(string line) =>
        TimeProvider.System.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture) + " " + line;
}
