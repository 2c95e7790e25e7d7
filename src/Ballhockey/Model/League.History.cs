namespace Ballhockey.Model;

public sealed partial class League
{
    /// <summary>
    /// True when the last history entry is this very season: its final table holds the league's clubs with
    /// the figures they finished on. Told by the figures, not by the team objects, which the team editor's
    /// confirm replaces; a next season starts every club from zero and grows the smaller stadiums.
    /// </summary>
    public bool SeasonIsArchived() => leagueHistory.Count > 0 && Finished(leagueHistory[^1].standings).SequenceEqual(Finished(Teams));

    // What a club finished a season on, in an order that does not depend on the table's.
    private static List<(string, int, int, int, int, int, int)> Finished(List<Team> teams) =>
        [.. teams.Select(t => (t.Name, t.Points, t.Score, t.Goals, t.Wins, t.Losts, t.stadiumCapacity)).OrderBy(t => t.Name, StringComparer.Ordinal).ThenBy(t => t)];
}
