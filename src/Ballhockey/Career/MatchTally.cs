namespace Ballhockey.Career;

/// <summary>
/// The figures of the match in progress, counted where its feed lines are chosen, so the statistics tell
/// exactly what the commentary told. Begun afresh with every match; only the match end hands it on.
/// </summary>
public static class MatchTally
{
    private static readonly Dictionary<PlayerKey, PlayerFigures> counted = [];

    /// <summary>The match's figures so far, by player.</summary>
    public static IReadOnlyDictionary<PlayerKey, PlayerFigures> Counted => counted;

    /// <summary>A new match: nothing counted.</summary>
    public static void Begin() => counted.Clear();

    public static void Reset() => counted.Clear();

    /// <summary>A goal line: the scorer's goal and one against the goalkeeper who let it in.</summary>
    public static void Goal(string? team, string? scorer, string? concedingTeam, string? goalie)
    {
        Add(team, scorer, new PlayerFigures(1, 0, 0, 0, 0, 0));
        Add(concedingTeam, goalie, new PlayerFigures(0, 0, 0, 0, 0, 1));
    }

    /// <summary>A foul line: the penalised player's penalty and its minutes.</summary>
    public static void Penalty(string? team, string? player, int minutes) => Add(team, player, new PlayerFigures(0, 1, minutes, 0, 0, 0));

    /// <summary>A face-off line: its winner.</summary>
    public static void FaceOffWon(string? team, string? player) => Add(team, player, new PlayerFigures(0, 0, 0, 1, 0, 0));

    /// <summary>A missed shot whose line names the goalkeeper who stopped it.</summary>
    public static void Save(string? team, string? goalie) => Add(team, goalie, new PlayerFigures(0, 0, 0, 0, 1, 0));

    // A line without a name (a line with nobody in it) counts for nobody.
    private static void Add(string? team, string? player, PlayerFigures figures)
    {
        if (string.IsNullOrEmpty(team) || string.IsNullOrEmpty(player))
        {
            return;
        }

        var key = new PlayerKey(team, player);
        counted[key] = counted.GetValueOrDefault(key) + figures;
    }
}
