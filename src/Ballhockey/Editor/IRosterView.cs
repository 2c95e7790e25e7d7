using Ballhockey.Model;

namespace Ballhockey.Editor;

/// <summary>What the roster editors show: the goalkeeper, the five players of one line, the kit and the dialogs.</summary>
public interface IRosterView
{
    string Goalie { get; set; }

    /// <summary>The five player fields of the shown line, in line order.</summary>
    IReadOnlyList<string> Players { get; }

    void ShowTeamName(string name);

    void ShowPlayers(IReadOnlyList<string> names);

    /// <summary>Marks the shown line: its tab is disabled, the two others enabled.</summary>
    void ShowLine(int line);

    /// <summary>Every kit image in the team colour, opaque.</summary>
    void ShowKit(Team.TeamColor color);

    void ShowDeleteDialog(bool shown);

    void ShowDressDialog(bool shown);

    /// <summary>The colour picker of the kit dialog.</summary>
    Team.TeamColor PickerColor { get; }

    void SetPickerColor(float r, float g, float b);

    void Open(string screenName);
}
