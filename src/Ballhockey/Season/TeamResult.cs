using Ballhockey.Model;

namespace Ballhockey.Season;

/// <summary>A row of the final table's tie-break for first place.</summary>
public sealed class TeamResult
{
    public string name;
    public int points;
    public int score;
    public int goals;

    /// <summary>The points recounted from the results; 0 for a team not tied for first place.</summary>
    public int pointsFirst;

    /// <summary>Drawn once per row before the sort; decides between rows equal on everything else.</summary>
    public float tieBreak;

    public TeamResult()
    {
        name = string.Empty;
    }

    public TeamResult(Team t)
    {
        ArgumentNullException.ThrowIfNull(t);
        name = t.Name;
        points = t.Points;
        score = t.Score;
        goals = t.Goals;
    }

    /// <summary>Where the recounted points and the season's goals place the row.</summary>
    public TableRank Rank => new(pointsFirst, score, goals);

    /// <summary>
    /// Negative when this row ranks above <paramref name="other"/>: recounted points, then goal difference,
    /// then goals, then the row's drawn key. Answering the same for the same pair every time keeps the sort
    /// well defined; only two rows with the very same key (or a row and itself) compare as 0.
    /// </summary>
    public int CompareTo(TeamResult other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var rank = Rank.CompareTo(other.Rank);
        return rank != 0 ? rank : tieBreak.CompareTo(other.tieBreak);
    }
}
