using System.Text.RegularExpressions;
using Ballhockey.Career;
using Ballhockey.MatchPlay;
using Ballhockey.Model;

namespace Ballhockey.Tests.Career;

/// <summary>
/// The statistics a match's commentary tells, read back from its lines alone: every goal line (its scorer, and a
/// goal against the other side's goalkeeper), every foul line (its first player), every face-off line and every
/// missed-shot line that names the goalkeeper.
/// </summary>
internal sealed class FeedCount(League league)
{
    private readonly Dictionary<string, string> teamOf = league.Teams
        .SelectMany(t => t.FirstLine.Concat(t.SecondLine).Concat(t.ThirdLine).Append(t.Goalie).Select(p => (Player: p, Team: t.Name)))
        .ToDictionary(p => p.Player, p => p.Team);

    private readonly List<string> lines = [];

    // The feed is shown again after every mini-game: a line at a place of the period already heard is shown again, not said again.
    private readonly HashSet<(int Period, float Y)> heard = [];

    public Dictionary<PlayerKey, PlayerFigures> Figures { get; } = [];

    /// <summary>Hears one line of the feed.</summary>
    public void Hear(FeedItem item)
    {
        if (heard.Add((PlayMatch.period, item.Position.Y)))
        {
            lines.Add(item.Text);
        }
    }

    /// <summary>Counts the lines heard since the last call (a match played to its end); forgets them otherwise.</summary>
    public void CountMatch(bool counted = true)
    {
        if (counted)
        {
            foreach (var line in lines)
            {
                Count(line);
            }
        }

        lines.Clear();
        heard.Clear();
    }

    private void Count(string line)
    {
        if (Match(PlayMatch.GOAL, line) is { } goal)
        {
            var scorer = goal["0"];
            Add(scorer, new PlayerFigures(1, 0, 0, 0, 0, 0));
            var conceding = league.Teams.Single(t => t.Name != teamOf[scorer] && IsInMatch(t));
            Add(conceding.Goalie, new PlayerFigures(0, 0, 0, 0, 0, 1));
        }
        else if (Match(PlayMatch.FOULS, line) is { } foul)
        {
            Add(foul["0"], new PlayerFigures(0, 1, PlayMatch.PenaltyMinutes, 0, 0, 0));
        }
        else if (line.EndsWith(" won the face-off", StringComparison.Ordinal))
        {
            Add(line[..^" won the face-off".Length], new PlayerFigures(0, 0, 0, 1, 0, 0));
        }
        else if (Match(PlayMatch.NO_GOAL.Where(t => t.Contains("{3}", StringComparison.Ordinal)), line) is { } save)
        {
            Add(save["3"], new PlayerFigures(0, 0, 0, 0, 1, 0));
        }
    }

    private bool IsInMatch(Team team) => team.Name == PlayMatch.homeTeam?.Name || team.Name == PlayMatch.awayTeam?.Name;

    private void Add(string player, PlayerFigures figures)
    {
        var key = new PlayerKey(teamOf[player], player);
        Figures[key] = Figures.GetValueOrDefault(key) + figures;
    }

    // The table's line that gives this feed line, with what its placeholders became.
    private static Dictionary<string, string>? Match(IEnumerable<string> table, string line)
    {
        // The line with the most words of its own first: "{3} saved it" would take "Perfect shot, but {3} saved it" too.
        foreach (var template in table.OrderByDescending(t => Regex.Replace(t, @"\{.}", string.Empty).Length))
        {
            var text = Regex.Replace(template, @"^(\{[ADS]\})+", string.Empty);
            var pattern = "^" + Regex.Replace(Regex.Escape(text), @"\\\{([0-3])}", m => "(?<p" + m.Groups[1].Value + ">.+?)") + "$";
            var found = Regex.Match(line, pattern);
            if (found.Success)
            {
                return Enumerable.Range(0, 4).Where(i => found.Groups["p" + i].Success).ToDictionary(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture), i => found.Groups["p" + i].Value);
            }
        }

        return null;
    }
}
