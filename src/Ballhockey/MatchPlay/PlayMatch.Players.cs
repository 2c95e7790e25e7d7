using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    /// <summary>
    /// A player of the side's line on the floor for the given role ("Any", "Attacker", "Defender", "Shooter");
    /// nobody who sits on the penalty bench, of either team, is named.
    /// </summary>
    public string ReturnRandomPlayer(string? homeAway, string? post)
    {
        var home = homeAway == "Home";
        var team = home ? homeTeam : awayTeam;
        var line = LineOf(team, home ? actualHomeLine : actualAwayLine);
        var defenders = new List<string>(2);
        var attackers = new List<string>(3);
        for (var i = 0; i < 5 && i < line.Count; i++)
        {
            var name = line[i] ?? string.Empty;
            if (OnBench(name))
            {
                continue;
            }

            (i == 0 || i == 4 ? defenders : attackers).Add(name);
        }

        List<string> chosen;
        switch (post)
        {
            case "Any":
                chosen = GameRandom.Value() < 0.5f && defenders.Count > 0 ? defenders : attackers;
                break;
            case "Attacker":
                chosen = attackers.Count > 0 ? attackers : defenders;
                break;
            case "Defender":
                chosen = defenders.Count > 0 ? defenders : attackers;
                break;
            case "Shooter":
                chosen = GameRandom.Value() < 0.23f && defenders.Count > 0 ? defenders : attackers;
                break;
            default:
                chosen = defenders;
                break;
        }

        // Names that repeat within a line or across the teams can empty a list: take whoever is left,
        // and when the whole line counts as benched, the goalkeeper, who is always on the floor.
        if (chosen.Count == 0)
        {
            chosen = defenders.Count > 0 ? defenders : attackers;
        }

        return chosen.Count > 0 ? GameRandom.Pick(chosen) : team?.Goalie ?? string.Empty;
    }

    /// <summary>The centre of the side's line, who takes the face-off; another attacker while he is on the bench.</summary>
    public string ReturnCenter(string? homeAway)
    {
        var home = homeAway == "Home";
        var number = home ? actualHomeLine : actualAwayLine;
        var line = LineOf(home ? homeTeam : awayTeam, number);
        var name = number is >= 1 and <= 3 && line.Count > 3 ? line[3] ?? string.Empty : string.Empty;
        return HasPenalty(name) ? ReturnRandomPlayer(homeAway, "Attacker") : name;
    }

    private static IReadOnlyList<string> LineOf(Team? team, int number) => (number switch
    {
        1 => team?.FirstLine,
        2 => team?.SecondLine,
        3 => team?.ThirdLine,
        _ => null,
    }) ?? (IReadOnlyList<string>)[];

    private static Team? TeamOf(string? homeAway) => homeAway == "Home" ? homeTeam : awayTeam;

    private static string ShortNameOf(string? homeAway) => homeAway == "Home" ? homeTeamName : awayTeamName;

    private static bool OnBench(string name)
    {
        foreach (var penalty in penaltyBench)
        {
            if (penalty.name == name)
            {
                return true;
            }
        }

        return false;
    }
}
