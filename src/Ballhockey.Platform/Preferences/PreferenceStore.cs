/*
 * Holds settings in a dictionary as a kind letter plus text and mirrors them to disk. The
 * constructor fills the dictionary once; after that getters parse from memory on each call, while
 * each setter, and each delete that finds its key, rewrites the whole file through Save. Load and
 * Save share one line format, with Escape and Unescape as its two halves, so a change to one side
 * needs the matching change in the other.
 */
using System.Globalization;
using System.Text;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;

namespace Ballhockey.Platform.Preferences;

/// <summary>
/// Small typed settings kept in one text file, one "kind key=value" per line, written atomically.
/// A damaged file is set aside (renamed) and the defaults are used. A file that can be neither read
/// nor set aside is left alone: the defaults hold for the run and nothing is written over it.
/// </summary>
public sealed class PreferenceStore
{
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

        try
        {
            // Strict decoding makes invalid bytes throw, so they count as damage instead of
            // turning into replacement characters.
            var lines = File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true)).Split('\n');
            foreach (var line in lines.Where(l => l.Length > 0))
            {
                var eq = line.IndexOf('=', StringComparison.Ordinal);
                // The length test comes first so that line[1] exists. Escaped keys hold no '=', so
                // the first one ends the key: "i volume=7" has eq at 8, giving key "volume" and
                // value "7".
                if (line.Length < 3 || line[1] != ' ' || "ifs".IndexOf(line[0], StringComparison.Ordinal) < 0 || eq < 2)
                {
                    throw new FormatException("Unreadable settings line: " + line);
                }

                values[Unescape(line[2..eq])] = (line[0], Unescape(line[(eq + 1)..]));
            }
        }
        catch (UnauthorizedAccessException e)
        {
            values.Clear();
            KeepInMemory("The settings file " + path + " may not be read", e);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or IOException)
        {
            // Lines before the bad one are already in the dictionary; dropping them avoids a mix
            // of loaded values and defaults.
            values.Clear();
            var aside = path + ".damaged-" + WallClock.Ticks.ToString(CultureInfo.InvariantCulture);
            try
            {
                // Once the move succeeds the path is free, so later saves create a new file there.
                File.Move(path, aside);
                GameLog.Error("The settings file was damaged; kept it as " + aside + " and started from the defaults", e);
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                GameLog.Error("The settings file " + path + " was damaged", e);
                KeepInMemory("The damaged settings file could not be set aside", move);
            }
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

    private static string Unescape(string s)
    {
        var result = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            // A lone backslash at the very end has nothing to escape and is kept as it is.
            if (s[i] != '\\' || i == s.Length - 1)
            {
                result.Append(s[i]);
                continue;
            }

            // Stepping past the backslash consumes the pair together, so the second half of "\\"
            // is not taken for a new escape. An unknown letter throws, which Load treats as a
            // damaged file.
            i++;
            result.Append(s[i] switch
            {
                'n' => '\n',
                'r' => '\r',
                'e' => '=',
                '\\' => '\\',
                _ => throw new FormatException("Unknown escape in the settings file"),
            });
        }

        return result.ToString();
    }
}
