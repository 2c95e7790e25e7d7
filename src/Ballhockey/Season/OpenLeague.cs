using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.Season;

/// <summary>The league the session has open, read from and written to its file for each operation.</summary>
internal static class OpenLeague
{
    /// <summary>
    /// Reads the open league; no open league, a missing or unreadable file, or one holding what the game never
    /// writes, is a <see cref="LeagueFileException"/>.
    /// </summary>
    public static League Load()
    {
        if (Utils.SelectedLeague is null)
        {
            throw new LeagueFileException("(none)", "no league is open");
        }

        var path = SaveSystem.FullPathOf(Name);
        var league = SaveSystem.Load(path) ?? throw new LeagueFileException(path, "the file is missing");
        return LeagueConsistency.Problem(league) is { } problem ? throw new LeagueFileException(path, problem) : league;
    }

    /// <summary>
    /// As <see cref="Load"/>, for the screens that play the season with the managed team (the league home, the
    /// match setup, the training planner): a league without that team, or whose week to play lacks its trainings, is damaged too.
    /// </summary>
    public static League LoadToPlay()
    {
        var league = Load();
        return LeagueConsistency.PlayProblem(league) is { } problem ? throw new LeagueFileException(SaveSystem.FullPathOf(Name), problem) : league;
    }

    public static void Save(League league) => SaveSystem.Save(league, SaveSystem.PathOf(Name));

    private static string Name => Utils.SelectedLeague ?? throw new InvalidOperationException("No league is open.");
}
