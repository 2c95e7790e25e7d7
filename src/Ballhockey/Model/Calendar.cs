namespace Ballhockey.Model;

/// <summary>The season's weeks in playing order; week number n is entry n - 1.</summary>
[Serializable]
public sealed class Calendar
{
    public List<Week> weeks = [];

    /// <summary>The whole season: the autumn weeks followed by the spring weeks, the same week objects.</summary>
    public static Calendar operator +(Calendar autumn, Calendar spring)
    {
        ArgumentNullException.ThrowIfNull(autumn);
        ArgumentNullException.ThrowIfNull(spring);
        var joined = new List<Week>(autumn.weeks.Count + spring.weeks.Count);
        joined.AddRange(autumn.weeks);
        joined.AddRange(spring.weeks);
        return new Calendar { weeks = joined };
    }
}
