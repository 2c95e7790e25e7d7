namespace Ballhockey.Model;

/// <summary>One team of a league: its roster, kit, season statistics and club figures.</summary>
[Serializable]
public sealed class Team
{
    public string Name = "";
    public string Goalie = "";
    public List<string> FirstLine = [];
    public List<string> SecondLine = [];
    public List<string> ThirdLine = [];
    public int Strenght;
    public int Points;
    public int Score;
    public int Goals;
    public int Losts;
    public int Wins;
    public TeamColor color;
    public int stadiumCapacity;
    public float multiplier;

    public Team()
    {
    }

    /// <summary>The team carried into a new season: same club, fresh statistics.</summary>
    public Team(Team oldTeam)
    {
        ArgumentNullException.ThrowIfNull(oldTeam);
        Name = oldTeam.Name;
        Goalie = oldTeam.Goalie;

        // Own copies of the lines, so editing the new season's roster leaves the archived standings alone.
        FirstLine = [.. oldTeam.FirstLine];
        SecondLine = [.. oldTeam.SecondLine];
        ThirdLine = [.. oldTeam.ThirdLine];
        Strenght = oldTeam.Strenght;
        color = oldTeam.color;
        stadiumCapacity = oldTeam.stadiumCapacity;
        multiplier = oldTeam.multiplier;
    }

    /// <summary>Where the season's statistics place the team in the table.</summary>
    public TableRank Rank => new(Points, Score, Goals);

    /// <summary>
    /// The ranking comparison: negative when this team ranks above <paramref name="other"/>.
    /// Points first, then goal difference, then goals. It never answers 0: two teams level on all
    /// three keys each rank above the other, so sort with <see cref="SortStandings"/>.
    /// </summary>
    public int CompareTo(Team other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var rank = Rank.CompareTo(other.Rank);
        return rank != 0 ? rank : -1;
    }

    /// <summary>
    /// Sorts a table best first by <see cref="CompareTo"/>, in place. Teams level on points, goal
    /// difference and goals count as equal and keep their order in the list.
    /// </summary>
    public static void SortStandings(List<Team> teams)
    {
        ArgumentNullException.ThrowIfNull(teams);
        var sorted = teams.OrderBy(t => t, StandingsOrder.Instance).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            teams[i] = sorted[i];
        }
    }

    /// <summary>The kit colour, each component from 0 to 1; kits are drawn opaque.</summary>
    [Serializable]
    public struct TeamColor
    {
        public float r;
        public float g;
        public float b;

        public TeamColor(float r, float g, float b)
        {
            this.r = r;
            this.g = g;
            this.b = b;
        }
    }

    private sealed class StandingsOrder : IComparer<Team>
    {
        public static readonly StandingsOrder Instance = new();

        public int Compare(Team? x, Team? y)
        {
            ArgumentNullException.ThrowIfNull(x);
            ArgumentNullException.ThrowIfNull(y);
            var forward = x.CompareTo(y);
            return forward < 0 && y.CompareTo(x) < 0 ? 0 : forward;
        }
    }
}
