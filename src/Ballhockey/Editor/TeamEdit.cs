using Ballhockey.Session;

namespace Ballhockey.Editor;

/// <summary>The roster editor "TeamEdit" of a running league: rename players and change the kit colour.</summary>
public sealed class TeamEdit(IRosterView view) : RosterEditor(view)
{
    /// <summary>Stores the shown line and returns the working list to "EditTeams", which writes it on its confirm.</summary>
    public void ConfirmClick()
    {
        if (LoadTeam() is { } team)
        {
            SaveLine(currentLine, team);
        }

        Utils.storedTeams = true;
        View.Open(ScreenNames.EditTeams);
    }

    /// <summary>Opens the kit dialog with the picker at the team's colour.</summary>
    public void ChangeDress()
    {
        View.ShowDressDialog(true);
        if (LoadTeam() is { } team)
        {
            View.SetPickerColor(team.color.r, team.color.g, team.color.b);
        }
    }

    /// <summary>Takes the picker's colour for the team being edited.</summary>
    public void ConfirmDress()
    {
        View.ShowDressDialog(false);
        if (LoadTeam() is { } team)
        {
            team.color = View.PickerColor;
            View.ShowKit(team.color);
        }
    }

    /// <summary>Closes the kit dialog and leaves the colour as it was.</summary>
    public void CancelDress() => View.ShowDressDialog(false);
}
