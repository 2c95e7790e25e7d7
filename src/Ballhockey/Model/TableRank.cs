namespace Ballhockey.Model;

/// <summary>What places a team in a table: points, then goal difference, then goals; more ranks higher on each.</summary>
public readonly record struct TableRank(int Points, int Score, int Goals)
{
    /// <summary>Negative when this ranks above <paramref name="other"/>, positive below, 0 when level on all three.</summary>
    public int CompareTo(TableRank other) =>
        Points != other.Points ? other.Points.CompareTo(Points)
        : Score != other.Score ? other.Score.CompareTo(Score)
        : other.Goals.CompareTo(Goals);
}
