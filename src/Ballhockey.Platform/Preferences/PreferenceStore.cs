using System.Globalization;
using System.Text;
using System.Text.Unicode;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Platform.Preferences;

/// <summary>
/// Small typed settings kept in one text file, one "kind key=value" per line, written atomically.
/// A line that does not read is dropped and logged; a file of which nothing reads is set aside (renamed)
/// and the defaults are used. A file that can be neither read nor set aside, or that is no plain file
/// (a pipe, a device), is left alone: the defaults hold for the run and nothing is written over it.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>A few dozen short lines: a longer file is no settings file.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, (char Kind, string Value)> values = new(StringComparer.Ordinal);
    private readonly string path;
    /// <summary>
    /// Set only while loading and never reset, so Save stays a no-op for the rest of this
    /// instance's life.
    /// </summary>
    private bool keptInMemory;

    public PreferenceStore(string path)
    {
        this.path = path;
        RemoveLeftovers();
        Load();
    }

    public string FilePath => path;

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == 'i' && int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    /// <summary>
    /// The kind must match exactly: a key stored by SetInt gives the fallback here, though HasKey
    /// still reports it. NaN and infinities also give the fallback.
    /// </summary>
    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == 'f' && float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Kind == 's' ? v.Value : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, 'i', value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// "R" with the invariant culture writes text that parses back to the same float, whatever the
    /// player's locale.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, 'f', value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>
    /// Null is stored as an empty string, so the key exists afterwards and GetString returns ""
    /// instead of its fallback.
    /// </summary>
    public void SetString(string key, string value) => Set(key, 's', value ?? string.Empty);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    public void Save()
    {
        if (keptInMemory)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var (key, (kind, value)) in values)
        {
            text.Append(kind).Append(' ').Append(Escape(key)).Append('=').Append(Escape(value)).Append('\n');
        }

        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (IOException e)
        {
            // A failed write is only logged. The values stay in memory, and the next Save writes
            // them all again.
            GameLog.Error("Could not write the settings to " + path, e);
        }
        catch (UnauthorizedAccessException e)
        {
            GameLog.Error("Could not write the settings to " + path, e);
        }
    }

    /// <summary>
    /// One setting read from the file without keeping a store: nothing is written, moved or removed, for a start
    /// that must leave every file as it is (a second copy of the game). The fallback when it cannot be read.
    /// </summary>
    public static string Peek(string path, string key, string fallback)
    {
        try
        {
            var bytes = PlainFile.ReadAllBytes(path, MaxFileBytes);
            foreach (var line in bytes.AsSpan().Split((byte)'\n'))
            {
                if (Parse(bytes.AsSpan()[line]) is { } entry && entry.Key == key)
                {
                    return entry.Value;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotAPlainFileException)
        {
            return fallback;
        }

        return fallback;
    }

    private void Set(string key, char kind, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = (kind, value);
        Save();
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = PlainFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (NotAPlainFileException e)
        {
            KeepInMemory("The settings file " + path + " is no plain file", e);
            return;
        }
        catch (UnauthorizedAccessException e)
        {
            KeepInMemory("The settings file " + path + " may not be read", e);
            return;
        }
        catch (IOException e)
        {
            SetAside(e);
            return;
        }

        // Each line stands alone: one that does not read is dropped, and the others keep the player's settings.
        var dropped = 0;
        for (var start = 0; start < bytes.Length;)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', start);
            var line = bytes.AsSpan(start, (end < 0 ? bytes.Length : end) - start);
            start += line.Length + 1;
            if (line.IsEmpty)
            {
                continue;
            }

            if (Parse(line) is { } entry)
            {
                values[entry.Key] = (entry.Kind, entry.Value);
            }
            else
            {
                dropped++;
                GameLog.Write("Dropped a settings line that does not read: " + Shown(line));
            }
        }

        if (dropped > 0 && values.Count == 0)
        {
            SetAside(new FormatException("No line of the settings file reads"));
        }
    }

    // A line "kind key=value" in strict UTF-8, with known escapes only; null when it is anything else.
    private static (string Key, char Kind, string Value)? Parse(ReadOnlySpan<byte> raw)
    {
        if (!Utf8.IsValid(raw))
        {
            return null;
        }

        var line = Encoding.UTF8.GetString(raw);
        var eq = line.IndexOf('=', StringComparison.Ordinal);
        if (line.Length < 3 || line[1] != ' ' || "ifs".IndexOf(line[0], StringComparison.Ordinal) < 0 || eq < 2)
        {
            return null;
        }

        return Unescape(line[2..eq]) is { } key && Unescape(line[(eq + 1)..]) is { } value ? (key, line[0], value) : null;
    }

    // A dropped line as the log shows it: its start, in case it is a long run of noise.
    private static string Shown(ReadOnlySpan<byte> line)
    {
        const int Shortened = 120;
        var text = Encoding.UTF8.GetString(line);
        return text.Length <= Shortened ? text : text[..Shortened] + "...";
    }

    // A file of which nothing reads is renamed out of the way and the defaults are used.
    private void SetAside(Exception damage)
    {
        var aside = path + ".damaged-" + WallClock.Ticks.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            GameLog.Error("The settings file was damaged; kept it as " + aside + " and started from the defaults", damage);
        }
        catch (Exception move) when (move is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("The settings file " + path + " was damaged", damage);
            KeepInMemory("The damaged settings file could not be set aside", move);
        }
    }

    // The player's file stays as it is; the settings of this run live in memory only.
    private void KeepInMemory(string what, Exception error)
    {
        keptInMemory = true;
        GameLog.Error(what + "; the defaults are used for this run and the file is left as it is", error);
    }

    // Temporary files of settings writes that an earlier run did not finish.
    private void RemoveLeftovers()
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            var name = Path.GetFileName(path);
            // The filter limits the removal to this file's own leftovers, sparing those of other
            // files in the folder.
            var removed = AtomicFile.RemoveLeftovers(folder, target => target == name);
            if (removed > 0)
            {
                GameLog.Write("Removed " + removed + " temporary settings files that interrupted writes left in " + folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("Could not look for left-over temporary settings files beside " + path, e);
        }
    }

    /// <summary>
    /// Backslashes are doubled first; done later, that would also double the ones added for the
    /// other escapes. "a=b" becomes "a\eb", while a literal "\e" becomes "\\e", so the two stay
    /// distinct.
    /// </summary>
    private static string Escape(string s) => s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal).Replace("=", "\\e", StringComparison.Ordinal);

    private static string? Unescape(string s)
    {
        var result = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\' || i == s.Length - 1)
            {
                result.Append(s[i]);
                continue;
            }

            i++;
            char? escaped = s[i] switch
            {
                'n' => '\n',
                'r' => '\r',
                'e' => '=',
                '\\' => '\\',
                _ => null,
            };
            if (escaped is null)
            {
                return null;
            }

            result.Append(escaped.Value);
        }

        return result.ToString();
    }
}
