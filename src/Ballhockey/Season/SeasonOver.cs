using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season;

/// <summary>
/// The season's end: the champion, the managed team's final place and the club's cash; the season goes
/// into the league's history once, and the teams are handed to the next season's team list.
/// </summary>
public sealed partial class SeasonOver
{
    /// <summary>What follows an amount of cash on the season's end and in the history (not translated).</summary>
    public const string DollarSuffix = MoneyText.Sign;

    /// <summary>The club's cash at the end of the season, for the confirmation of the next season.</summary>
    public static int cash;

    public string seasonWinnerText = string.Empty;
    public string playerTeamText = string.Empty;

    /// <summary>Keeps its text when the managed team is not in the table; "/" and the team count follow.</summary>
    public string playerPositionText = "-";
    public string cashText = string.Empty;

    /// <summary>The final table, first place first.</summary>
    public List<Team> standings = [];

    /// <summary>The managed team's 1-based final place; 0 when it is not in the table.</summary>
    public int Position { get; private set; }

    /// <summary>The season is in the league's history on file, so the next season can be set up.</summary>
    public bool Archived { get; private set; }

    // The final table as first drawn in this run, with the figures it was drawn from.
    private static (string League, List<(string, int, int, int)> Rows, List<int> Order)? drawnTable;

    public static void Reset()
    {
        cash = 0;
        drawnTable = null;
    }

    /// <summary>
    /// The season's final table: the archived one once the season is in the history; before that the one
    /// drawn first in this run, so the final standings and the season's end crown the same champion even
    /// when chance has to order the leaders.
    /// </summary>
    public static List<Team> FinalTable(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        if (league.SeasonIsArchived())
        {
            return [.. league.leagueHistory[^1].standings];
        }

        // The same teams with the same figures in the same places: the order is kept by place in the team list.
        if (drawnTable is { } drawn && drawn.League == league.Name && drawn.Rows.SequenceEqual(Fingerprint(league.Teams)))
        {
            return drawn.Order.ConvertAll(i => league.Teams[i]);
        }

        var table = Loadstandings(league);
        drawnTable = (league.Name, Fingerprint(league.Teams), table.ConvertAll(t => league.Teams.FindIndex(own => ReferenceEquals(own, t))));
        return table;
    }

    // What the final table is drawn from: every team's name and the three figures it is ranked by.
    private static List<(string, int, int, int)> Fingerprint(List<Team> teams) => teams.ConvertAll(t => (t.Name, t.Points, t.Score, t.Goals));

    /// <summary>
    /// The closing sequence, run when the season-end screen opens, on the open league. A save that fails
    /// leaves the labels filled, the season out of the history and the teams not handed over.
    /// </summary>
    public void Close()
    {
        var league = OpenLeague.Load();
        var archived = league.SeasonIsArchived();
        standings = FinalTable(league);
        seasonWinnerText = standings.Count > 0 ? standings[0].Name : string.Empty;
        playerTeamText = league.SelectedTeam ?? string.Empty;
        cashText = PlayMenu.IntToCash(league.Cash) + DollarSuffix;
        Position = standings.FindIndex(t => t.Name == league.SelectedTeam) + 1;
        if (Position > 0)
        {
            playerPositionText = Position.ToString(CultureInfo.InvariantCulture);
        }

        playerPositionText += "/" + league.Teams.Count.ToString(CultureInfo.InvariantCulture);
        cash = league.Cash;

        // Opening the screen again, or after a restart, must not archive the same season twice.
        if (!archived)
        {
            league.leagueHistory.Add(new LeagueHistory
            {
                standings = standings,
                winner = seasonWinnerText,
                playerTeam = playerTeamText,
                playerposition = Position,
                cash = league.Cash,
                teamsCount = league.Teams.Count,
            });
            OpenLeague.Save(league, SaveReason.SeasonEnd);
        }

        Archived = true;
        Utils.teams = league.Teams;
        Utils.storedTeams = true;
    }
}
