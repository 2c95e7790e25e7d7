namespace Ballhockey.Persistence;

/// <summary>The store's data folder, with its reset, for the start of a run.</summary>
public static class PersistenceResets
{
    public static IReadOnlyList<(Type Owner, Action Reset)> All { get; } = [(typeof(SaveSystem), SaveSystem.Reset), (typeof(LeagueBackups), LeagueBackups.Reset)];
}
