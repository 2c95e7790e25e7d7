using Ballhockey.Persistence;

namespace Ballhockey.Editor;

/// <summary>Unreadable league files are never overwritten: a new league of that name moves them aside first.</summary>
public static class DamagedLeagues
{
    public const string Suffix = ".damaged";

    /// <summary>Renames the league's file to "name.bin.damaged" (numbered when that is taken); returns the new file name.</summary>
    public static string SetAside(string leagueName)
    {
        var file = SaveSystem.FullPathOf(leagueName);
        var target = file + Suffix;
        for (var n = 2; File.Exists(target); n++)
        {
            target = file + Suffix + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        File.Move(file, target, overwrite: false);
        return Path.GetFileName(target);
    }
}
