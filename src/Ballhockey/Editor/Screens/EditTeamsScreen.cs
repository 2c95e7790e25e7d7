using System.Globalization;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>"EditTeams": the teams of the running league, their rosters and kits; confirm writes them, and the league can be deleted here.</summary>
public sealed class EditTeamsScreen : Platform.Screens.Screen, IEditTeamsView
{
    private EditTeams editTeams = null!;
    private ScrollView rows = null!;
    private Panel deleteDialog = null!;
    private Label deleteTitle = null!;

    public override string? BackTo => ScreenNames.LeagueHome;

    public EditTeams Behaviour => editTeams;

    protected override void Build()
    {
        ScreenKit.Backdrop(Root);
        EditorKit.Header(Root, EditorKit.Text("EDIT_TEAMS"), () => SessionHost.Navigator.Back(), Utils.SelectedLeague ?? string.Empty);
        var width = Root.Size.X - (2 * ScreenKit.Margin);
        var buttonsY = Root.Size.Y - ScreenKit.ButtonHeight - 60;
        rows = Root.Add(new ScrollView("TeamList") { Frame = new Rect(ScreenKit.Margin, EditorKit.HeaderHeight + 40, width, buttonsY - EditorKit.HeaderHeight - 80), Spacing = 20, Padding = 10 });
        var half = (width - 40) / 2f;
        var delete = Root.Add(new Button("DeleteLeagueButton", EditorKit.Text("DELETE_LEAGUE")) { Frame = new Rect(ScreenKit.Margin, buttonsY, half, ScreenKit.ButtonHeight), Color = Palette.Bad });
        delete.Label.TextColor = Palette.Text;
        delete.Clicked += () => editTeams.Delete_LeagueDialogue();
        Root.Add(new Button("ConfirmButton", EditorKit.Text("CONFIRM")) { Frame = new Rect(ScreenKit.Margin + half + 40, buttonsY, half, ScreenKit.ButtonHeight) }).Clicked += () => editTeams.Confirm();
        (deleteDialog, var box) = EditorKit.Modal(Root, "DeleteDialog", 600);
        deleteTitle = box.Add(new Label("DeleteTitle") { Frame = new Rect(40, 30, box.Size.X - 80, 110), FontSize = 64, Bold = true, TextColor = Palette.Accent });
        box.Add(new Label("DeleteBody", EditorKit.Text("DELETE_LEAGUE_ASK")) { Frame = new Rect(40, 160, box.Size.X - 80, 200), FontSize = 46, Wrap = true });
        EditorKit.DialogButtons(box, "Delete", EditorKit.Text("DELETE"), () => editTeams.Delete_LeagueDialogue(), () => editTeams.DeleteLeague(), destructive: true);
        editTeams = new EditTeams(this);
        editTeams.Open();
    }

    public override bool CloseTopmost()
    {
        if (!deleteDialog.Visible)
        {
            return false;
        }

        editTeams.Delete_LeagueDialogue();
        return true;
    }

    public void ShowTeams(IReadOnlyList<TeamRow> teams)
    {
        rows.ClearRows();
        for (var i = 0; i < teams.Count; i++)
        {
            var team = teams[i];
            var row = new Button("TeamRow" + i.ToString(CultureInfo.InvariantCulture), string.Empty) { Size = new(rows.Size.X - 20, EditorKit.RowHeight + 20), Color = i % 2 == 0 ? Palette.Panel : Palette.PanelLight.Shade(-0.1f) };
            row.Position = row.Position with { X = 10 };
            row.Label.Visible = false;
            row.Clicked += () => editTeams.TeamItemClick(team.Name);
            var kit = EditorKit.Kit(team.Kit);
            row.Add(EditorKit.Jersey("Kit", new Rect(20, 10, 120, 120), () => kit));
            row.Add(new Label("TeamName", team.Name) { Frame = new Rect(160, 10, row.Size.X - 300, 120), FontSize = 50, MinFontSize = 32, Bold = true, Align = TextAlign.Left });
            row.Add(new Label("Strength", team.Strength.ToString(CultureInfo.InvariantCulture)) { Frame = new Rect(row.Size.X - 120, 10, 100, 120), FontSize = 50, Bold = true, TextColor = Palette.Accent });
            rows.AddRow(row);
        }
    }

    public void ShowDeleteDialog(bool shown, string leagueName)
    {
        deleteDialog.Visible = shown;
        deleteTitle.Text = leagueName;
    }

    public void Inform(string text) =>
        Root.Add(new MessageDialog(Root.Size, EditorKit.Text("EDIT_TEAMS"), text, EditorKit.Text("OK")));

    public void Open(string screenName) => SessionHost.Navigator.Open(screenName);
}
