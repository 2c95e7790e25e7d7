namespace Ballhockey.Platform.Diagnostics;

/// <summary>
/// The diagnostic log: every line goes to stderr and, once the host has named the data folder, to the
/// log file there; a log file that cannot be written leaves stderr alone. Tests can read back what was
/// written through <see cref="Lines"/>.
/// </summary>
public static class GameLog
{
    public const string FileName = "ballhockey.log";
    private const int KeptLines = 2000;
    private static readonly Lock Gate = new();

    // The latest lines as a ring, the oldest at `oldest`: every tick of a match writes one.
    private static readonly string[] Recent = new string[KeptLines];
    private static int oldest;
    private static int kept;
    private static string? folder;
    private static StreamWriter? file;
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
    public static void UseFolder(string? dataFolder)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            fileFailed = false;
            folder = dataFolder;
        }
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

#pragma warning disable RS0030 // The log is the one place that writes to stderr.
            Console.Error.WriteLine(line);
#pragma warning restore RS0030
            WriteToFile(line);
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
            if (file is null)
            {
                Directory.CreateDirectory(folder);
                file = new StreamWriter(Path.Combine(folder, FileName), append: true) { AutoFlush = true };
            }

            file.WriteLine(line);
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
}
