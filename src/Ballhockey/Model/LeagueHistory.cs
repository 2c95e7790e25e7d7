namespace Ballhockey.Model;

/// <summary>The record of one finished season.</summary>
[Serializable]
public sealed class LeagueHistory
{
    public string winner = "";

    /// <summary>1-based final position of the managed team; 0 when it was not found.</summary>
    public int playerposition;
    public string playerTeam = "";
    public int teamsCount;

    /// <summary>The final table, first place first.</summary>
    public List<Team> standings = [];
    public int cash;
}
