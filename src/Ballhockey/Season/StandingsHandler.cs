using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.Season;

/// <summary>The standings screen's behaviour: the in-season table or the final one, as rows to show.</summary>
public sealed class StandingsHandler(StandingsHandler.StandingsMode standingsMode)
{
    public enum StandingsMode
    {
        SemiSeason = 0,
        OverSeason = 1,
    }

    /// <summary>The league's name and the fixed word " Standings".</summary>
    public static string Title => Utils.SelectedLeague + " Standings";

    /// <summary>The in-season order: points, goal difference, goals.</summary>
    public static List<Team> InSeasonOrder(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var table = new List<Team>(league.Teams);
        Team.SortStandings(table);
        return table;
    }

    /// <summary>The weeks played and the weeks of the season, as of the last fill.</summary>
    public (int Played, int Weeks) Progress { get; private set; }

    /// <summary>The club's cash, as of the last fill.</summary>
    public int Cash { get; private set; }

    /// <summary>Reads the open league and gives one row per team, first place first.</summary>
    public IReadOnlyList<StandingsRow> LoadStandings() => Rows(OpenLeague.Load());

    public IReadOnlyList<StandingsRow> Rows(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        var weeks = league.calendar?.weeks.Count ?? 0;
        Progress = (Math.Clamp(league.WeekToPlay - 1, 0, weeks), weeks);
        Cash = league.Cash;
        var table = standingsMode == StandingsMode.OverSeason ? SeasonOver.FinalTable(league) : InSeasonOrder(league);
        return RowsOf(table, league.SelectedTeam, league.calendar);
    }

    /// <summary>The rows of a table in its order, the managed team's marked; the calendar's results give each team's form.</summary>
    public static IReadOnlyList<StandingsRow> RowsOf(IReadOnlyList<Team> table, string? managed, Model.Calendar? calendar = null)
    {
        ArgumentNullException.ThrowIfNull(table);
        var forms = TeamForm.Of(calendar);
        var rows = new List<StandingsRow>(table.Count);
        for (var i = 0; i < table.Count; i++)
        {
            var team = table[i];
            rows.Add(new StandingsRow(
                i + 1,
                team.Name,
                team.Wins,
                team.Losts,
                Goals(team),
                team.Points,
                team.color,
                team.Name == managed,
                i == 0 ? TablePlace.Leader : i == table.Count - 1 ? TablePlace.Last : TablePlace.Between)
            {
                GoalDifference = team.Score,
                Form = forms.GetValueOrDefault(team.Name, TeamForm.None),
            });
        }

        return rows;
    }

    /// <summary>Goals scored and conceded, as 14:9.</summary>
    public static string Goals(Team team)
    {
        ArgumentNullException.ThrowIfNull(team);
        return team.Goals.ToString(CultureInfo.InvariantCulture) + ":" + (team.Goals - team.Score).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Where a row stands: the leader and the last place are marked.</summary>
public enum TablePlace
{
    Between,
    Leader,
    Last,
}

/// <summary>One team's line of the table, its columns and how it is marked.</summary>
public sealed record StandingsRow(
    int Position,
    string Name,
    int Wins,
    int Losts,
    string Goals,
    int Points,
    Team.TeamColor Kit,
    bool Managed,
    TablePlace Place)
{
    /// <summary>Goals scored less goals conceded.</summary>
    public int GoalDifference { get; init; }

    /// <summary>The overtime results and the latest results; none for a row read without its calendar.</summary>
    public TeamForm Form { get; init; } = TeamForm.None;
}
