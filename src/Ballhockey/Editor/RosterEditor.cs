using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.Editor;

/// <summary>
/// The roster editing both editors share. They never touch the league file: they edit the team objects of
/// the working list in place and hand the list back to the list screen.
/// </summary>
public abstract class RosterEditor
{
    public const int Lines = 3;

    protected RosterEditor(IRosterView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        View = view;
    }

    /// <summary>The shown line, 1 to 3.</summary>
    public int currentLine { get; private set; } = 1;

    protected IRosterView View { get; }

    /// <summary>When the screen opens: the team's name, its kit, the goalkeeper and the first line.</summary>
    public void Open()
    {
        currentLine = 1;
        View.ShowTeamName(Utils.SelectedTeam ?? string.Empty);
        LoadLineFirstTime();
    }

    public void LoadLineFirstTime()
    {
        if (LoadTeam() is { } team)
        {
            View.ShowKit(team.color);
            View.Goalie = team.Goalie;
            View.ShowPlayers(Padded(team.FirstLine));
        }

        currentLine = 1;
        View.ShowLine(1);
    }

    /// <summary>Shows another line, storing the edits of the line being left first.</summary>
    public void LoadLine(int number)
    {
        if (number is < 1 or > Lines)
        {
            return;
        }

        if (LoadTeam() is { } team)
        {
            SaveLine(currentLine, team);
            View.Goalie = team.Goalie;
            View.ShowPlayers(Padded(LineOf(team, number)!));
        }

        View.ShowLine(number);
        currentLine = number;
    }

    /// <summary>
    /// Another team of the working list, chosen in the list beside the sheet: the shown line's edits stay with
    /// the team being left, then the chosen team's sheet shows from its first line.
    /// </summary>
    public void ChooseTeam(string name)
    {
        if (LoadTeam() is { } team)
        {
            SaveLine(currentLine, team);
        }

        Utils.SelectedTeam = name;
        Open();
    }

    /// <summary>Stores the goalkeeper and the shown fields into the team's line; for a line other than 1 to 3 only the goalkeeper.</summary>
    public void SaveLine(int line, Team team)
    {
        ArgumentNullException.ThrowIfNull(team);
        team.Goalie = View.Goalie;
        if (LineOf(team, line) is not { } names)
        {
            return;
        }

        var fields = View.Players;
        for (var i = 0; i < fields.Count; i++)
        {
            if (i < names.Count)
            {
                names[i] = fields[i];
            }
            else
            {
                names.Add(fields[i]);
            }
        }
    }

    /// <summary>The team being edited: the first of the working list with the chosen name, or null.</summary>
    public static Team? LoadTeam() => Utils.SelectedTeam is { } name && Utils.teams is { } list ? ListView.FirstNamed(list, name) : null;

    protected static List<string>? LineOf(Team team, int line) => line switch
    {
        1 => team.FirstLine,
        2 => team.SecondLine,
        3 => team.ThirdLine,
        _ => null,
    };

    // A line read from an odd file may be short; the editor still shows five fields.
    private static List<string> Padded(List<string> names) => [.. names.Take(TeamMaker.LinePlayers), .. Enumerable.Repeat(string.Empty, Math.Max(0, TeamMaker.LinePlayers - names.Count))];
}
