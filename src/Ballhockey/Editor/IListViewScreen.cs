using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.Editor;

/// <summary>
/// What the league list and the team lists show and ask for; the screens draw it, tests record it. What
/// only one kind of list shows does nothing on the other.
/// </summary>
public interface IListViewScreen
{
    /// <summary>The text field of the add dialog: the new league's name, or the new team's.</summary>
    string AddInputText { get; set; }

    /// <summary>The kit colour chosen in the add-team dialog.</summary>
    Team.TeamColor PickerColor => default;

    /// <summary>Puts the add-team dialog's colour picker back to its start (white).</summary>
    void ResetPicker()
    {
    }

    void ShowLeagueName(string name)
    {
    }

    void ShowLeagues(IReadOnlyList<LeagueRow> rows)
    {
    }

    void ShowTeams(IReadOnlyList<TeamRow> rows, bool selectTeam)
    {
    }

    void ShowAddDialog(bool shown);

    /// <summary>A line in the add dialog saying why the name was not taken; null clears it.</summary>
    void ShowAddMessage(string? text)
    {
    }

    /// <summary>The confirmation for deleting the named league; null hides it.</summary>
    void ShowDeleteDialog(string? leagueName)
    {
    }

    /// <summary>Asks whether to leave the choice of the team, which deletes the league being created.</summary>
    void AskToLeaveWithoutTeam()
    {
    }

    /// <summary>The dialog that says a league needs more teams.</summary>
    void ShowWarning(bool shown)
    {
    }

    /// <summary>A message with one button; <paramref name="closed"/> runs when the player closes it.</summary>
    void Inform(string text, Action? closed = null);

    /// <summary>The game's one answer to a league file it cannot use: it names the league and leads back to the league list.</summary>
    void ReportDamaged(string leagueName, LeagueFileException error);

    void Open(string screenName);
}
