namespace Ballhockey.Persistence;

/// <summary>The store's data folder and the league list's summaries, with their resets, for the start of a run.</summary>
public static class PersistenceResets
{
    public static IReadOnlyList<(Type Owner, Action Reset)> All { get; } = [(typeof(SaveSystem), SaveSystem.Reset), (typeof(LeagueBackups), LeagueBackups.Reset), (typeof(LeagueSummaries), LeagueSummaries.Reset), (typeof(LeagueFileWriter), LeagueFileWriter.Reset)];
}
