using System.Text;

namespace Ballhockey.Tests.Packaging;

/// <summary>
/// Reads a desktop entry as a desktop environment does: the keys of its main group with the string escapes
/// undone, and the Exec line split into the program and its arguments by the entry format's quoting.
/// </summary>
internal static class DesktopEntry
{
    public static Dictionary<string, string> Read(string file)
    {
        var keys = new Dictionary<string, string>();
        var inMainGroup = false;
        foreach (var line in File.ReadAllLines(file))
        {
            if (line.StartsWith('['))
            {
                inMainGroup = line == "[Desktop Entry]";
            }
            else if (inMainGroup && line.IndexOf('=', StringComparison.Ordinal) is > 0 and var split && !line.StartsWith('#'))
            {
                keys[line[..split].TrimEnd()] = Unescape(line[(split + 1)..].TrimStart());
            }
        }

        return keys;
    }

    /// <summary>The words of an Exec value (string escapes already undone): quoted words lose their quotes and escapes, %% becomes %.</summary>
    public static List<string> Arguments(string exec)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var inWord = false;
        for (var i = 0; i < exec.Length; i++)
        {
            var c = exec[i];
            if (c == ' ' && inWord)
            {
                words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else if (c == '"')
            {
                inWord = true;
                for (i++; exec[i] != '"'; i++)
                {
                    if (exec[i] == '\\')
                    {
                        i++;
                        if (exec[i] is not ('"' or '`' or '$' or '\\'))
                        {
                            throw new FormatException("\\" + exec[i] + " is no escape inside quotes: " + exec);
                        }
                    }

                    i = Percent(exec, i, word);
                }
            }
            else if (c != ' ')
            {
                inWord = true;
                i = Percent(exec, i, word);
            }
        }

        if (inWord)
        {
            words.Add(word.ToString());
        }

        return words;
    }

    private static int Percent(string exec, int i, StringBuilder word)
    {
        if (exec[i] != '%')
        {
            word.Append(exec[i]);
            return i;
        }

        // The entry starts no field codes: only the doubled sign is allowed, and it is one percent sign.
        if (i + 1 >= exec.Length || exec[i + 1] != '%')
        {
            throw new FormatException("A lone % starts a field code: " + exec);
        }

        word.Append('%');
        return i + 1;
    }

    private static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\' || i + 1 == value.Length)
            {
                text.Append(value[i]);
                continue;
            }

            i++;
            text.Append(value[i] switch
            {
                's' => ' ',
                'n' => '\n',
                't' => '\t',
                'r' => '\r',
                '\\' => '\\',
                _ => throw new FormatException("\\" + value[i] + " is no string escape: " + value),
            });
        }

        return text.ToString();
    }
}
