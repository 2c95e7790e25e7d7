using Ballhockey.Platform.Storage;

namespace Ballhockey.Platform.Diagnostics;

/// <summary>
/// The diagnostic log: every line goes to stderr and to the log file in the data folder.
/// Tests can read back what was written through <see cref="Lines"/>.
/// </summary>
public static class GameLog
{
    private const int KeptLines = 2000;
    private static readonly Queue<string> Recent = new();
    private static StreamWriter? file;
    private static bool fileFailed;

    /// <summary>The latest lines, oldest first.</summary>
    public static IReadOnlyCollection<string> Lines
    {
        get
        {
            lock (Recent)
            {
                return Recent.ToArray();
            }
        }
    }

    /// <summary>When false, lines are only kept in memory (tests turn the file and stderr off).</summary>
    public static bool Echo { get; set; } = true;

    // Worker threads (font and sound warm-up) and tests running side by side may write at once.
    public static void Write(string line)
    {
        lock (Recent)
        {
            Recent.Enqueue(line);
            while (Recent.Count > KeptLines)
            {
                Recent.Dequeue();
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
        lock (Recent)
        {
            Recent.Clear();
        }
    }

    private static void WriteToFile(string line)
    {
        if (fileFailed)
        {
            return;
        }

        try
        {
            if (file is null)
            {
                Directory.CreateDirectory(AppFolders.DataFolder);
                file = new StreamWriter(Path.Combine(AppFolders.DataFolder, "ballhockey.log"), append: true) { AutoFlush = true };
            }

            file.WriteLine(line);
        }
        catch (IOException)
        {
            fileFailed = true;
        }
        catch (UnauthorizedAccessException)
        {
            fileFailed = true;
        }
    }
}
