using Ballhockey.Model;

namespace Ballhockey.Season;

/// <summary>One played match as a team's table shows it: won or lost, in regulation time or in overtime.</summary>
public enum FormMark
{
    Win,
    OvertimeWin,
    OvertimeLoss,
    Loss,
}

/// <summary>
/// What a team's stored results say beyond its points: the overtime wins and losses and its latest results,
/// oldest first. Read from the calendar's results ("3:2", "4:3o"; "X" is not played yet).
/// </summary>
public sealed record TeamForm(int OvertimeWins, int OvertimeLosses, IReadOnlyList<FormMark> Latest)
{
    /// <summary>How many of the latest results the table shows.</summary>
    public const int LatestCount = 5;

    public static TeamForm None { get; } = new(0, 0, []);

    /// <summary>The form of every team that played in the calendar, by name.</summary>
    public static IReadOnlyDictionary<string, TeamForm> Of(Calendar? calendar)
    {
        var marks = new Dictionary<string, List<FormMark>>();
        foreach (var match in calendar?.weeks.SelectMany(w => w.matches) ?? [])
        {
            foreach (var team in (string[])[match.HomeTeam, match.AwayTeam])
            {
                if (MarkFor(match, team) is { } mark)
                {
                    Add(marks, team, mark);
                }
            }
        }

        return marks.ToDictionary(
            m => m.Key,
            m => new TeamForm(m.Value.Count(x => x == FormMark.OvertimeWin), m.Value.Count(x => x == FormMark.OvertimeLoss), [.. m.Value.TakeLast(LatestCount)]));
    }

    /// <summary>How a played fixture went for one of its teams; null when it is not played yet or the team is not in it.</summary>
    public static FormMark? MarkFor(Match match, string team)
    {
        ArgumentNullException.ThrowIfNull(match);
        if ((team != match.HomeTeam && team != match.AwayTeam) || !TryRead(match.Result, out var home, out var away, out var overtime))
        {
            return null;
        }

        // As the final table counts it: the home side wins only with more goals.
        var homeWon = home > away;
        return Mark(team == match.HomeTeam ? homeWon : !homeWon, overtime);
    }

    private static FormMark Mark(bool won, bool overtime) => (won, overtime) switch
    {
        (true, false) => FormMark.Win,
        (true, true) => FormMark.OvertimeWin,
        (false, true) => FormMark.OvertimeLoss,
        _ => FormMark.Loss,
    };

    private static void Add(Dictionary<string, List<FormMark>> marks, string team, FormMark mark)
    {
        if (!marks.TryGetValue(team, out var list))
        {
            marks[team] = list = [];
        }

        list.Add(mark);
    }

    private static bool TryRead(string result, out int home, out int away, out bool overtime)
    {
        overtime = result.Contains('o', StringComparison.Ordinal);
        var parts = result.Replace("o", string.Empty, StringComparison.Ordinal).Split(':');
        home = away = 0;
        return parts.Length == 2
            && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out home)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out away);
    }
}
