using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.Editor;

/// <summary>What the team list of a running league shows.</summary>
public interface IEditTeamsView
{
    void ShowTeams(IReadOnlyList<TeamRow> rows);

    /// <summary>The confirmation for deleting the open league, which it names.</summary>
    void ShowDeleteDialog(bool shown, string leagueName);

    void Inform(string text);

    /// <summary>The game's one answer to a league file it cannot use: it names the league and leads back to the league list.</summary>
    void ReportDamaged(string leagueName, LeagueFileException error);

    void Open(string screenName);
}

/// <summary>
/// "EditTeams", the team list of a running league: its rosters and kits are edited on "TeamEdit", and
/// only the confirm here writes them into the league file. The whole league can be deleted from here.
/// </summary>
public sealed class EditTeams(IEditTeamsView view)
{
    private List<Team> teams = [];
    private bool dialogueShown;

    public IReadOnlyList<Team> Teams => teams;

    /// <summary>When the screen opens: the list handed back by the roster editor, or the league's teams.</summary>
    public void Open()
    {
        if (Utils.storedTeams)
        {
            Utils.storedTeams = false;
            teams = [.. Utils.teams ?? []];
        }
        else
        {
            teams = Load()?.Teams ?? [];
        }

        RefreshTeams();
    }

    public void RefreshTeams() => view.ShowTeams([.. teams.Select(t => new TeamRow(t.Name, t.color, t.Strenght, false))]);

    public void TeamItemClick(string name)
    {
        Utils.SelectedTeam = name;
        Utils.teams = [.. teams];
        view.Open(ScreenNames.TeamEdit);
    }

    /// <summary>Writes the edited teams into the league file; nothing else of the league changes.</summary>
    public void Confirm()
    {
        if (Load() is not { } league)
        {
            return;
        }

        league.Teams = [.. teams];
        OpenLeague.Save(league);
        view.Open(ScreenNames.LeagueHome);
    }

    /// <summary>Shows the delete dialog, or hides it when it is shown.</summary>
    public void Delete_LeagueDialogue()
    {
        dialogueShown = !dialogueShown;
        view.ShowDeleteDialog(dialogueShown, Utils.SelectedLeague ?? string.Empty);
    }

    /// <summary>Deletes the open league's file and returns to the league list.</summary>
    public void DeleteLeague()
    {
        if (Utils.SelectedLeague is not { } name)
        {
            return;
        }

        dialogueShown = false;
        view.ShowDeleteDialog(false, name);
        if (!LeagueDeletion.TryDelete(name, view.Inform))
        {
            return;
        }

        Utils.SelectedLeague = null;
        view.Open(ScreenNames.Leagues);
    }

    private League? Load()
    {
        if (Utils.SelectedLeague is not { } name)
        {
            return null;
        }

        // Read as the league home reads it: a league it calls damaged is not edited here and written back.
        try
        {
            return OpenLeague.LoadToPlay();
        }
        catch (LeagueFileException e)
        {
            view.ReportDamaged(name, e);
            return null;
        }
    }
}
