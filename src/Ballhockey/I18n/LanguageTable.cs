using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.I18n;

/// <summary>Reads a language table: key=text lines, "#" comments, the first "=" splits, nothing trimmed.</summary>
public static class LanguageTable
{
    public static Dictionary<string, string> Parse(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in content.Split('\n'))
        {
            // CR LF and LF both end a line; a CR anywhere else stays in the text.
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (line.StartsWith('#'))
            {
                continue;
            }

            var eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq < 0)
            {
                continue;
            }

            var key = line[..eq];
            var text = line[(eq + 1)..].Replace("\\n", "\n", StringComparison.Ordinal);
            if (!table.TryAdd(key, text))
            {
                GameLog.Write("The key [" + key + "] is repeated in a language table; the first one is kept");
            }
        }

        return table;
    }
}
