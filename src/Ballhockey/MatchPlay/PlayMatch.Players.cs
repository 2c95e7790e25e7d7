using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.MatchPlay;

public sealed partial class PlayMatch
{
    private readonly string[] defenderPool = new string[2];
    private readonly string[] attackerPool = new string[3];

    /// <summary>
    /// A player of the side's line on the floor for the given role ("Any", "Attacker", "Defender", "Shooter");
    /// nobody who sits on the penalty bench, of either team, is named.
    /// </summary>
    public string ReturnRandomPlayer(string? homeAway, string? post)
    {
        var home = homeAway == "Home";
        var team = home ? homeTeam : awayTeam;
        var line = LineOf(team, home ? actualHomeLine : actualAwayLine);

        // The two ends of a line defend, the three between attack. Filled in place: this runs for most lines of a match.
        var defenders = 0;
        var attackers = 0;
        for (var i = 0; i < 5 && i < line.Count; i++)
        {
            var name = line[i] ?? string.Empty;
            if (OnBench(name))
            {
                continue;
            }

            if (i == 0 || i == 4)
            {
                defenderPool[defenders++] = name;
            }
            else
            {
                attackerPool[attackers++] = name;
            }
        }

        var useDefenders = post switch
        {
            "Any" => GameRandom.Value() < 0.5f && defenders > 0,
            "Attacker" => attackers == 0,
            "Defender" => defenders > 0,
            "Shooter" => GameRandom.Value() < 0.23f && defenders > 0,
            _ => true,
        };

        // Names that repeat within a line or across the teams can empty a list: take whoever is left,
        // and when the whole line counts as benched, the goalkeeper, who is always on the floor.
        if ((useDefenders ? defenders : attackers) == 0)
        {
            useDefenders = defenders > 0;
        }

        var count = useDefenders ? defenders : attackers;
        if (count == 0)
        {
            return team?.Goalie ?? string.Empty;
        }

        return (useDefenders ? defenderPool : attackerPool)[GameRandom.PickIndex(count)];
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

    private static readonly List<string> NoLine = [];

    private static List<string> LineOf(Team? team, int number) => (number switch
    {
        1 => team?.FirstLine,
        2 => team?.SecondLine,
        3 => team?.ThirdLine,
        _ => null,
    }) ?? NoLine;

    private static Team? TeamOf(string? homeAway) => homeAway == "Home" ? homeTeam : awayTeam;

    private static string ShortNameOf(string? homeAway) => homeAway == "Home" ? homeTeamName : awayTeamName;

    private static bool OnBench(string name)
    {
        if (penaltyBench.Count == 0)
        {
            return false;
        }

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
