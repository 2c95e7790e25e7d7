using Ballhockey.Model;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Season;

/// <summary>What the match setup shows: the two kits and the colour change panel with its picker.</summary>
public interface IMatchSetupView
{
    /// <summary>Draws the kit of "Home" or "Away" in this colour.</summary>
    void ShowKit(string side, Color kit);

    /// <summary>Sets the picker to this colour and shows the colour change panel.</summary>
    void ShowDressPanel(Color current);

    /// <summary>The colour the picker holds now.</summary>
    Team.TeamColor PickedColor();

    void HideDressPanel();
}
