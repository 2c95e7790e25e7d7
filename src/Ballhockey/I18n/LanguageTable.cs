using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.I18n;

/// <summary>
/// Reads a language file: one "KEY=text" per line, "#" starts a comment, and backslash-n in a text
/// stands for a line break. Keys and texts are kept exactly as written, spaces included.
/// </summary>
public static class LanguageTable
{
    public static Dictionary<string, string> Parse(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = content.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];

            // CR LF ends a line like LF does; a CR that no LF follows is part of the text.
            if (i < lines.Length - 1 && line.EndsWith('\r'))
            {
                line = line[..^1];
            }

            if (line.StartsWith('#'))
            {
                continue;
            }

            var split = line.IndexOf('=', StringComparison.Ordinal);
            if (split < 0)
            {
                continue;
            }

            var key = line[..split];
            var text = line[(split + 1)..].Replace("\\n", "\n", StringComparison.Ordinal);
            if (!table.TryAdd(key, text))
            {
                GameLog.Write("Key [" + key + "] is repeated in a language file; the first text is kept");
            }
        }

        return table;
    }
}
