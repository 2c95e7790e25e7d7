namespace Ballhockey.Model;

/// <summary>One fixture. <see cref="Result"/> is "X" until played, then e.g. "3:2", or "4:3o" after regulation time.</summary>
[Serializable]
public sealed class Match
{
    public string HomeTeam = "";
    public string AwayTeam = "";
    public string Result = "";

    public Match()
    {
    }

    public Match(string homeTeam, string awayTeam, string result)
    {
        HomeTeam = homeTeam;
        AwayTeam = awayTeam;
        Result = result;
    }
}
