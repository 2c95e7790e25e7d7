using System.Globalization;

namespace Ballhockey.Career;

/// <summary>A club's record against one opponent: matches, wins, losses and the goals both ways.</summary>
public readonly record struct HeadToHeadRow(string Opponent, int Played, int Won, int Lost, int GoalsFor, int GoalsAgainst);

/// <summary>A kept result seen from one side: the opponent, the goals both ways, and whether the side was at home.</summary>
public readonly record struct TeamResult(string Opponent, int GoalsFor, int GoalsAgainst, bool Home, bool Overtime)
{
    public bool Won => GoalsFor > GoalsAgainst;
}

/// <summary>What the kept results tell of clubs against each other.</summary>
public static class HeadToHead
{
    /// <summary>The results of <paramref name="team"/>, in the order given; a result that is no score is passed over.</summary>
    public static IEnumerable<TeamResult> ResultsOf(IEnumerable<KeptResult> results, string team)
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var result in results)
        {
            if ((result.Home != team && result.Away != team) || Score(result.Result) is not var (home, away, overtime))
            {
                continue;
            }

            yield return result.Home == team
                ? new TeamResult(result.Away, home, away, true, overtime)
                : new TeamResult(result.Home, away, home, false, overtime);
        }
    }

    /// <summary>The record of <paramref name="team"/> against every club it has met, the most played first.</summary>
    public static List<HeadToHeadRow> Table(IEnumerable<KeptResult> results, string team) =>
        [.. ResultsOf(results, team)
            .GroupBy(r => r.Opponent, StringComparer.Ordinal)
            .Select(g => new HeadToHeadRow(g.Key, g.Count(), g.Count(r => r.Won), g.Count(r => !r.Won), g.Sum(r => r.GoalsFor), g.Sum(r => r.GoalsAgainst)))
            .OrderByDescending(r => r.Played).ThenBy(r => r.Opponent, StringComparer.Ordinal)];

    /// <summary>The record of <paramref name="team"/> against <paramref name="opponent"/>; all zero when they never met.</summary>
    public static HeadToHeadRow Between(IEnumerable<KeptResult> results, string team, string opponent) =>
        Table(results, team).FirstOrDefault(r => r.Opponent == opponent) is { Opponent: not null } row ? row : new HeadToHeadRow(opponent, 0, 0, 0, 0, 0);

    /// <summary>"3:2", or "3:2o" after regulation time: the two goals and the overtime mark; null for anything else ("X").</summary>
    public static (int Home, int Away, bool Overtime)? Score(string result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var overtime = result.EndsWith('o');
        var score = overtime ? result[..^1] : result;
        var colon = score.IndexOf(':', StringComparison.Ordinal);
        return colon > 0
            && int.TryParse(score.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var home)
            && int.TryParse(score.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var away)
            ? (home, away, overtime)
            : null;
    }
}
