/*
 * Shows the selected league's teams and passes clicks to an EditTeams object, which drives the
 * screen back through the IEditTeamsView methods. Build creates that object and opens it.
 * ShowTeams keeps the latest list in a field, and LayOut builds new widgets and fills them from
 * that field, so a list that arrives before the widgets exist is not lost.
 */
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;

namespace Ballhockey.Editor.Screens;

/// <summary>"EditTeams": the teams of the running league, their rosters and kits; confirm writes them, and the league can be deleted here.</summary>
public sealed class EditTeamsScreen : Platform.Screens.Screen, IEditTeamsView
{
    private EditTeams editTeams = null!;
    private RowList? rows;
    private IReadOnlyList<TeamRow> shown = [];
    private ConfirmDialog? deleteDialog;

    public override string? BackTo => ScreenNames.LeagueHome;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        editTeams = new EditTeams(this);
        editTeams.Open();
    }

    // A wide window keeps the list at a readable width on the left and says beside it what a click on a team does.
    protected override void LayOut()
    {
        var page = EditorKit.Page(this, GameMultiLang.GetTraduction("EDIT_TEAMS"), SessionHost.Navigator.Back);
        // In a narrow window the page itself is the column; in a wide one the left pane replaces
        // it, so the widgets below are added the same way in both.
        var column = page;
        if (Wide)
        {
            (column, var detail) = EditorKit.MasterDetail(page);
            EditorKit.ChooseTeamHint(detail);
        }

        column.Add(EditorKit.Caption("LeagueName", Utils.SelectedLeague ?? string.Empty));
        column.Add(EditorKit.TeamListHeader());
        // The index is looked up in the shown list at click time, so the rows and that list must
        // change together, as in ShowTeams.
        rows = column.Add(EditorKit.TeamList(index => editTeams.TeamItemClick(shown[index].Name)));
        var buttons = column.Add(new Row("Buttons") { Height = Sizes.ButtonHeight });
        buttons.Add(EditorKit.Action("DeleteLeagueButton", GameMultiLang.GetTraduction("DELETE_LEAGUE"), ButtonStyle.Destructive, () => editTeams.Delete_LeagueDialogue()));
        buttons.Add(EditorKit.Action("ConfirmButton", GameMultiLang.GetTraduction("CONFIRM"), ButtonStyle.Primary, () => editTeams.Confirm()));
        ShowTeams(shown);
    }

    public void ShowTeams(IReadOnlyList<TeamRow> teams)
    {
        shown = teams;
        rows?.Fill(teams, EditorKit.ShowTeam);
    }

    public void ShowDeleteDialog(bool open, string leagueName)
    {
        // Removing the old dialog first keeps at most one on screen; with open false the field
        // ends up null.
        deleteDialog?.Remove();
        deleteDialog = open ? EditorKit.AskToDelete(this, "Delete", leagueName, GameMultiLang.GetTraduction("DELETE_LEAGUE_ASK"), editTeams.DeleteLeague, editTeams.Delete_LeagueDialogue) : null;
    }

    public void Inform(string text) => EditorKit.Inform(this, GameMultiLang.GetTraduction("EDIT_TEAMS"), text);

    public void ReportDamaged(string leagueName, LeagueFileException error) => OpenLeague.ReportDamaged(this, error, leagueName);

    public void Open(string screenName) => EditorKit.Open(screenName);
}
