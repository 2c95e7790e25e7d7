using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.Season;

/// <summary>The league the session has open, read from and written to its file for each operation.</summary>
internal static class OpenLeague
{
    /// <summary>Reads the open league; no open league, or a missing or unreadable file, is a <see cref="LeagueFileException"/>.</summary>
    public static League Load()
    {
        if (Utils.SelectedLeague is null)
        {
            throw new LeagueFileException("(none)", "no league is open");
        }

        var path = SaveSystem.FullPathOf(Name);
        return SaveSystem.Load(path) ?? throw new LeagueFileException(path, "the file is missing");
    }

    public static void Save(League league) => SaveSystem.Save(league, SaveSystem.PathOf(Name));

    private static string Name => Utils.SelectedLeague ?? throw new InvalidOperationException("No league is open.");
}
