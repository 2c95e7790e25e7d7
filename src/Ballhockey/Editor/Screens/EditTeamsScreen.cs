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
    private RowList rows = null!;
    private IReadOnlyList<TeamRow> shown = [];
    private ConfirmDialog? deleteDialog;

    public override string? BackTo => ScreenNames.LeagueHome;

    protected override void Build()
    {
        var page = EditorKit.Page(this, GameMultiLang.GetTraduction("EDIT_TEAMS"), SessionHost.Navigator.Back);
        page.Add(EditorKit.Caption("LeagueName", Utils.SelectedLeague ?? string.Empty));
        rows = page.Add(EditorKit.TeamList(index => editTeams.TeamItemClick(shown[index].Name)));
        var buttons = page.Add(new Row("Buttons") { Height = Sizes.ButtonHeight });
        buttons.Add(EditorKit.Action("DeleteLeagueButton", GameMultiLang.GetTraduction("DELETE_LEAGUE"), ButtonStyle.Destructive, () => editTeams.Delete_LeagueDialogue()));
        buttons.Add(EditorKit.Action("ConfirmButton", GameMultiLang.GetTraduction("CONFIRM"), ButtonStyle.Primary, () => editTeams.Confirm()));
        editTeams = new EditTeams(this);
        editTeams.Open();
    }

    public void ShowTeams(IReadOnlyList<TeamRow> teams)
    {
        shown = teams;
        rows.Fill(teams, EditorKit.ShowTeam);
    }

    public void ShowDeleteDialog(bool open, string leagueName)
    {
        deleteDialog?.Remove();
        deleteDialog = open ? EditorKit.AskToDelete(this, "Delete", leagueName, GameMultiLang.GetTraduction("DELETE_LEAGUE_ASK"), editTeams.DeleteLeague, editTeams.Delete_LeagueDialogue) : null;
    }

    public void Inform(string text) => EditorKit.Inform(this, GameMultiLang.GetTraduction("EDIT_TEAMS"), text);

    public void ReportDamaged(string leagueName, LeagueFileException error) => OpenLeague.ReportDamaged(this, error, leagueName);

    public void Open(string screenName) => EditorKit.Open(screenName);
}
