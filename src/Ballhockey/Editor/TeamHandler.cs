using Ballhockey.Session;

namespace Ballhockey.Editor;

/// <summary>The roster editor "Team" of a league being set up: rename players, or take the team out.</summary>
public sealed class TeamHandler(IRosterView view) : RosterEditor(view)
{
    /// <summary>Stores the shown line and returns the working list to its team list.</summary>
    public void ConfirmClick()
    {
        if (LoadTeam() is { } team)
        {
            SaveLine(currentLine, team);
        }

        Utils.storedTeams = true;
        ReturnToList();
    }

    /// <summary>Removes every team of this name from the working list and returns to the team list.</summary>
    public void DeleteTeam()
    {
        var name = Utils.SelectedTeam;
        Utils.teams = [.. (Utils.teams ?? []).Where(t => t.Name != name)];
        Utils.storedTeams = true;
        View.ShowDeleteDialog(false);
        ReturnToList();
    }

    public void ShowDeleteDialogue() => View.ShowDeleteDialog(true);

    public void HideDeleteDialogue() => View.ShowDeleteDialog(false);

    private void ReturnToList()
    {
        if (Utils.newSeason)
        {
            Utils.newSeason = false;
            View.Open(ScreenNames.NewSeason);
        }
        else
        {
            View.Open(ScreenNames.Teams);
        }
    }
}
