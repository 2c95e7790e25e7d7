using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Season;

public sealed partial class SeasonOver
{
    /// <summary>
    /// The final table, first place first. Teams sharing the most points are ranked by their points
    /// counted again from the results, then goal difference, goals and a drawn key; a lone leader keeps
    /// the in-season order, and so do the teams below tied leaders. The list holds the league's own team objects.
    /// </summary>
    public static List<Team> Loadstandings(League league)
    {
        ArgumentNullException.ThrowIfNull(league);

        // Each row keeps its own team: two clubs may share a name, and both belong in the table.
        var rows = new List<(TeamResult Row, Team? Team)> { (new TeamResult(), null) };
        foreach (var team in league.Teams)
        {
            if (team.Points > rows[0].Row.points)
            {
                rows = [(new TeamResult(team), team)];
            }
            else if (team.Points == rows[0].Row.points)
            {
                rows.Add((new TeamResult(team), team));
            }
        }

        if (rows.Count == 1)
        {
            var table = new List<Team>(league.Teams);
            Team.SortStandings(table);
            return table;
        }

        foreach (var (row, _) in rows)
        {
            row.pointsFirst = RecountPoints(league, row.name);
        }

        foreach (var team in league.Teams)
        {
            if (!rows.Exists(r => ReferenceEquals(r.Team, team)))
            {
                rows.Add((new TeamResult(team), team));
            }
        }

        // One key per row, drawn in row order before the sort, so the comparison answers the same every time.
        foreach (var (row, _) in rows)
        {
            row.tieBreak = GameRandom.Value();
        }

        // The teams below the tied leaders keep the in-season rule of points first; among equal points the
        // rows' own comparison decides (for the leaders: the recount, goal difference, goals, the key).
        return [.. rows.OrderByDescending(r => r.Row.points).ThenBy(r => r.Row, FinalOrder.Instance).Select(r => r.Team).OfType<Team>()];
    }

    /// <summary>The points a team earned by the results of its fixtures, one fixture per week.</summary>
    internal static int RecountPoints(League league, string name)
    {
        var points = 0;
        var weeks = league.calendar?.weeks ?? [];
        for (var w = 0; w < weeks.Count; w++)
        {
            var match = weeks[w].matches.Find(m => m.HomeTeam == name || m.AwayTeam == name);
            if (match is null)
            {
                continue;
            }

            if (!TryReadResult(match.Result, out var home, out var away))
            {
                // A hand-edited or damaged file: the fixture counts nothing rather than stopping the season's end.
                GameLog.Write("Week " + (w + 1).ToString(CultureInfo.InvariantCulture) + ": the result [" + match.Result + "] of "
                    + match.HomeTeam + " - " + match.AwayTeam + " cannot be read; it counts nothing for " + name);
                continue;
            }

            var overtime = match.Result.Contains('o', StringComparison.Ordinal);
            points += match.HomeTeam == name
                ? overtime ? (home <= away ? 1 : 2) : (home > away ? 3 : 0)
                : overtime ? (home <= away ? 2 : 1) : (home < away ? 3 : 0);
        }

        return points;
    }

    // "3:2" or "4:3o": home goals, ":", away goals, every "o" of the away part dropped.
    private static bool TryReadResult(string result, out int home, out int away)
    {
        home = 0;
        away = 0;
        var parts = result.Split(':');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out home)
            && int.TryParse(parts[1].Replace("o", string.Empty, StringComparison.Ordinal), NumberStyles.None, CultureInfo.InvariantCulture, out away);
    }

    private sealed class FinalOrder : IComparer<TeamResult>
    {
        public static readonly FinalOrder Instance = new();

        public int Compare(TeamResult? x, TeamResult? y)
        {
            ArgumentNullException.ThrowIfNull(x);
            ArgumentNullException.ThrowIfNull(y);
            return x.CompareTo(y);
        }
    }
}
