using System.Numerics;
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

        // The two ends of a line defend, the three between attack. Kept as places in the line, in order:
        // this runs for most lines of a match, mostly with nobody on the bench.
        var present = (1 << Math.Min(5, line.Count)) - 1;
        var onFloor = penaltyBench.Count == 0 ? present : OffTheBench(line, present);
        var defenderPlaces = onFloor & DefenderPlaces;
        var attackerPlaces = onFloor & AttackerPlaces;
        var defenders = BitOperations.PopCount((uint)defenderPlaces);
        var attackers = BitOperations.PopCount((uint)attackerPlaces);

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

        return line[NthPlace(useDefenders ? defenderPlaces : attackerPlaces, GameRandom.PickIndex(count))] ?? string.Empty;
    }

    private const int DefenderPlaces = 0b10001;
    private const int AttackerPlaces = 0b01110;

    /// <summary>The places of the line whose players are not on the penalty bench.</summary>
    private static int OffTheBench(List<string> line, int places)
    {
        for (var i = 0; i < 5; i++)
        {
            if ((places & (1 << i)) != 0 && OnBench(line[i] ?? string.Empty))
            {
                places &= ~(1 << i);
            }
        }

        return places;
    }

    /// <summary>The place of the n-th set bit, counting from 0 at the lowest.</summary>
    private static int NthPlace(int places, int n)
    {
        for (var i = 0; i < n; i++)
        {
            places &= places - 1;
        }

        return BitOperations.TrailingZeroCount(places);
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
