using System.Text;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.WindowTesting;

/// <summary>
/// The game's log file read as it grows: each look reads only the whole lines written since the last, so a test
/// that looks every few milliseconds through a season does not read the whole file each time. When the game has
/// begun a new file (the old one became the older file), the older file and the new one are read afresh.
/// </summary>
internal sealed class LogTail(string home)
{
    private readonly List<string> lines = [];
    private long offset = -1;

    private string LogFile => Path.Combine(home, GameLog.FileName);

    /// <summary>Every line so far without its time, or null while the game has no log file.</summary>
    public IReadOnlyList<string>? Read()
    {
        if (!File.Exists(LogFile))
        {
            return null;
        }

        using (var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            // The first look, or a new file begun since the last one: the older file holds what came before.
            if (offset < 0 || stream.Length < offset)
            {
                lines.Clear();
                offset = 0;
                var older = Path.Combine(home, GameLog.OlderFileName);
                if (File.Exists(older))
                {
                    lines.AddRange(File.ReadAllText(older, Encoding.UTF8).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Text));
                }
            }

            var fresh = new byte[stream.Length - offset];
            stream.Position = offset;
            stream.ReadExactly(fresh);

            // A line the game is still writing waits for the next look.
            var end = Array.LastIndexOf(fresh, (byte)'\n') + 1;
            lines.AddRange(Encoding.UTF8.GetString(fresh, 0, end).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Text));
            offset += end;
        }

        return [.. lines];
    }

    private static string Text(string line) => GameLog.TextOf(line.TrimEnd('\r'));
}
