using System.Text;

namespace Ballhockey.Persistence;

/// <summary>
/// A league's name is also its file name, on every desktop the league file may be copied to. These are
/// the rules such a name keeps; each broken rule has its text key, which the league list shows.
/// </summary>
public static class LeagueName
{
    public const int MaxLength = 100;

    public const string EmptyKey = "LEAGUE_NAME_EMPTY";
    public const string CharactersKey = "LEAGUE_NAME_CHARACTERS";
    public const string EndKey = "LEAGUE_NAME_END";
    public const string ReservedKey = "LEAGUE_NAME_RESERVED";
    public const string TooLongKey = "LEAGUE_NAME_TOO_LONG";

    // The temporary file of a save is "." + name + ".bin." + 32 letters + ".tmp"; it must fit the 255 bytes
    // of a file name, whatever letters the name is written in.
    private const int MaxUtf8Bytes = 200;

    // Path separators of every desktop (':' on old Macs and in Windows drive and stream names) and the
    // other letters Windows keeps out of file names.
    private static readonly char[] Refused = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    private static readonly string[] DeviceNames =
    [
        "CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9", "COM¹", "COM²", "COM³",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9", "LPT¹", "LPT²", "LPT³",
    ];

    /// <summary>Null when <paramref name="name"/> can be a league's name; otherwise the text key of the reason.</summary>
    public static string? Check(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return EmptyKey;
        }

        if (name.IndexOfAny(Refused) >= 0 || name.Any(char.IsControl) || HasLoneSurrogate(name))
        {
            return CharactersKey;
        }

        // Also "." and "..", which name folders, not files.
        if (name[^1] is '.' or ' ')
        {
            return EndKey;
        }

        var stem = name.Split('.')[0].TrimEnd(' ');
        if (DeviceNames.Contains(stem, StringComparer.OrdinalIgnoreCase))
        {
            return ReservedKey;
        }

        if (name.EnumerateRunes().Count() > MaxLength || Encoding.UTF8.GetByteCount(name) > MaxUtf8Bytes)
        {
            return TooLongKey;
        }

        return null;
    }

    // Half of a letter outside the basic plane has no file name on any disk.
    private static bool HasLoneSurrogate(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(name[i]))
            {
                return true;
            }
        }

        return false;
    }
}
