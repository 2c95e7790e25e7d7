namespace Ballhockey.Career;

/// <summary>The three tables of the players' screen.</summary>
public enum Board
{
    /// <summary>Goals, then face-offs won.</summary>
    Scorers,

    /// <summary>Penalty minutes, then penalties.</summary>
    Penalties,

    /// <summary>Saves, then goals against.</summary>
    Goalies,
}

/// <summary>One player's line of a board: his two figures of that board, and whether he plays for the managed team.</summary>
public readonly record struct BoardRow(string Team, string Player, int First, int Second, bool Managed);

/// <summary>The lines of a board, from the statistics of a season or of the whole career, sorted by one of its columns.</summary>
public static class PlayerBoard
{
    /// <summary>The player's name column: sorted from A.</summary>
    public const int NameColumn = 0;

    /// <summary>The board's first figure (goals, penalty minutes, saves): sorted from the most; the board's own order.</summary>
    public const int FirstColumn = 1;

    /// <summary>The board's second figure (face-offs, penalties, goals against): sorted from the most.</summary>
    public const int SecondColumn = 2;

    /// <summary>
    /// The players with anything on the board, of <paramref name="team"/> only when given; ties go by the other
    /// figure, then by name, so the order never depends on the file's.
    /// </summary>
    public static List<BoardRow> Rows(IReadOnlyDictionary<PlayerKey, PlayerFigures> figures, Board board, string? team, string? managed, int sortColumn)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var rows = figures
            .Where(p => team is null || p.Key.Team == team)
            .Select(p => Row(p.Key, p.Value, board, managed))
            .Where(r => r.First + r.Second > 0);
        var sorted = sortColumn switch
        {
            NameColumn => rows.OrderBy(r => r.Player, StringComparer.CurrentCulture).ThenBy(r => r.Team, StringComparer.CurrentCulture),
            SecondColumn => rows.OrderByDescending(r => r.Second).ThenByDescending(r => r.First).ThenBy(r => r.Player, StringComparer.CurrentCulture),
            _ => rows.OrderByDescending(r => r.First).ThenByDescending(r => r.Second).ThenBy(r => r.Player, StringComparer.CurrentCulture),
        };
        return [.. sorted];
    }

    /// <summary>The text keys of a board's two figure columns.</summary>
    public static (string First, string Second) ColumnKeys(Board board) => board switch
    {
        Board.Penalties => ("STATS_PIM", "STATS_PENALTIES"),
        Board.Goalies => ("STATS_SAVES", "STATS_AGAINST"),
        _ => ("STATS_GOALS", "STATS_FACEOFFS"),
    };

    private static BoardRow Row(PlayerKey key, PlayerFigures f, Board board, string? managed)
    {
        var (first, second) = board switch
        {
            Board.Penalties => (f.PenaltyMinutes, f.Penalties),
            Board.Goalies => (f.Saves, f.GoalsAgainst),
            _ => (f.Goals, f.FaceOffsWon),
        };
        return new BoardRow(key.Team, key.Player, first, second, key.Team == managed);
    }
}
