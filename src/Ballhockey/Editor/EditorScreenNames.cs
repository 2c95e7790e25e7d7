namespace Ballhockey.Editor;

/// <summary>The names of the screens the league and team editor opens.</summary>
public static class EditorScreenNames
{
    public const string Leagues = "Leagues";
    public const string Teams = "Teams";
    public const string NewSeason = "NewSeason";
    public const string SelectTeam = "SelectTeam";
    public const string Team = "Team";
    public const string EditTeams = "EditTeams";
    public const string TeamEdit = "TeamEdit";
    public const string PlayMenu = "PlayMenu";
    public const string MainMenu = "MainMenu";
}
