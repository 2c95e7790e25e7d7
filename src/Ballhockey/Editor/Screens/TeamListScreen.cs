using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// The team lists: "Teams" of a league being created and "NewSeason" of the next season, where teams are
/// added and edited, and "SelectTeam", where a tap chooses the team the player manages.
/// </summary>
public sealed class TeamListScreen : Platform.Screens.Screen, IListViewScreen
{
    private readonly string screenName;
    private ListView list = null!;
    private ScrollView rows = null!;
    private Label empty = null!;
    private Label subtitle = null!;
    private Panel addDialog = null!;
    private TextField nameField = null!;
    private Button addConfirm = null!;
    private KitSliders picker = null!;
    private Panel warning = null!;

    public TeamListScreen(string screenName) => this.screenName = screenName;

    public override string? BackTo => screenName == ScreenNames.NewSeason ? ScreenNames.LeagueHome : ScreenNames.Leagues;

    public ListView List => list;

    public string AddInputText
    {
        get => nameField.Text;
        set => nameField.Text = value;
    }

    public Team.TeamColor PickerColor => picker.GetTeamColor();

    private bool Choosing => screenName == ScreenNames.SelectTeam;

    protected override void Build()
    {
        ScreenKit.Backdrop(Root);
        var title = screenName switch
        {
            ScreenNames.SelectTeam => EditorKit.Text("SELECT_TEAM"),
            ScreenNames.NewSeason => EditorKit.Text("NEW_SEASON"),
            _ => EditorKit.Text("TEAMS_TITLE"),
        };
        EditorKit.Header(Root, title, () => SessionHost.Navigator.Back(), string.Empty);
        subtitle = Root.Find<Label>("SubtitleLabel")!;
        var buttonsTop = Root.Size.Y - (Choosing ? 60 : (2 * ScreenKit.ButtonHeight) + 100);
        rows = Root.Add(new ScrollView("TeamList") { Frame = new Rect(ScreenKit.Margin, EditorKit.HeaderHeight + 40, Root.Size.X - (2 * ScreenKit.Margin), buttonsTop - EditorKit.HeaderHeight - 80), Spacing = 20, Padding = 10 });
        empty = Root.Add(new Label("EmptyLabel", EditorKit.Text("NO_TEAMS")) { Frame = new Rect(120, 600, Root.Size.X - 240, 300), Wrap = true, FontSize = 46, TextColor = Palette.TextMuted, Visible = false });
        if (!Choosing)
        {
            var half = (Root.Size.X - (2 * ScreenKit.Margin) - 40) / 2f;
            ScreenKit.QuietButton(Root, "AddTeamButton", EditorKit.Text("ADD_TEAM"), new Rect(ScreenKit.Margin, buttonsTop, half, ScreenKit.ButtonHeight), () => list.ShowAddDialogue());
            ScreenKit.QuietButton(Root, "RandomTeamButton", EditorKit.Text("RANDOM_TEAM"), new Rect(ScreenKit.Margin + half + 40, buttonsTop, half, ScreenKit.ButtonHeight), () => list.AddRandomTeam());
            Root.Add(new Button("ConfirmButton", EditorKit.Text("CONFIRM")) { Frame = new Rect(ScreenKit.Margin, buttonsTop + ScreenKit.ButtonHeight + 40, Root.Size.X - (2 * ScreenKit.Margin), ScreenKit.ButtonHeight) }).Clicked += () => list.Confirm();
        }

        BuildAddDialog();
        BuildWarning();
        list = new ListView(screenName, this, TeamMakers.For(Engine.Resources));
        list.Open();
    }

    public override bool CloseTopmost()
    {
        if (warning.Visible)
        {
            list.Ok();
            return true;
        }

        if (addDialog.Visible)
        {
            list.HideAddDialogue();
            return true;
        }

        return false;
    }

    public void ResetPicker() => picker.InitSlider();

    public void ShowLeagueName(string name) => subtitle.Text = name;

    public void ShowTeams(IReadOnlyList<TeamRow> teams, bool selectTeam)
    {
        rows.ClearRows();
        for (var i = 0; i < teams.Count; i++)
        {
            rows.AddRow(Row(i, teams[i]));
        }

        rows.ScrollToEnd();
        empty.Visible = teams.Count == 0 && !Choosing;
    }

    public void ShowAddDialog(bool shown)
    {
        addDialog.Visible = shown;
        if (shown)
        {
            nameField.Text = string.Empty;
            nameField.Focus(Engine.Ui.Context);
            addConfirm.Interactable = false;
        }
    }

    public void ShowWarning(bool shown) => warning.Visible = shown;

    public void Inform(string text, Action? closed = null) =>
        Root.Add(new MessageDialog(Root.Size, EditorKit.Text("TEAMS_TITLE"), text, EditorKit.Text("OK"), closed));

    public void Open(string screenName) => SessionHost.Navigator.Open(screenName);

    private Button Row(int index, TeamRow team)
    {
        var row = new Button("TeamRow" + index.ToString(CultureInfo.InvariantCulture), string.Empty) { Size = new(rows.Size.X - 20, EditorKit.RowHeight + 20), Color = index % 2 == 0 ? Palette.Panel : Palette.PanelLight.Shade(-0.1f) };
        row.Position = row.Position with { X = 10 };
        row.Label.Visible = false;
        var name = team.Name;
        row.Clicked += Choosing ? () => list.SelectTeamClick(name) : () => list.TeamItemClick(name);
        var kit = EditorKit.Kit(team.Kit);
        row.Add(EditorKit.Jersey("Kit", new Rect(20, 10, 120, 120), () => kit));
        var right = 260f;
        row.Add(new Label("TeamName", team.Name) { Frame = new Rect(160, 10, row.Size.X - 160 - right - 20, 120), FontSize = 50, MinFontSize = 32, Bold = true, Align = TextAlign.Left });
        if (team.Generated)
        {
            var tag = row.Add(new Panel("RandomTag") { Frame = new Rect(row.Size.X - right, 38, 150, 64), CornerRadius = 32, Color = Palette.BackgroundLight });
            tag.Add(new Label("RandomTagText", EditorKit.Text("RANDOM_TAG")) { Frame = new Rect(10, 0, 130, 64), FontSize = 34, MinFontSize = 32, TextColor = Palette.TextMuted });
        }

        row.Add(new Label("Strength", team.Strength.ToString(CultureInfo.InvariantCulture)) { Frame = new Rect(row.Size.X - 100, 10, 80, 120), FontSize = 50, Bold = true, TextColor = Palette.Accent });
        return row;
    }

    private void BuildAddDialog()
    {
        (addDialog, var box) = EditorKit.Modal(Root, "AddDialog", 1080);
        box.Add(new Label("AddTitle", EditorKit.Text("ADD_TEAM")) { Frame = new Rect(40, 30, box.Size.X - 80, 110), FontSize = 64, Bold = true, TextColor = Palette.Accent });
        nameField = box.Add(new TextField("NameField") { Frame = new Rect(40, 160, box.Size.X - 80, 140), Placeholder = EditorKit.Text("TEAM_NAME"), MaxLength = 30 });
        nameField.Changed += text => addConfirm.Interactable = text.Length > 0;
        nameField.Submitted += _ => list.AddTeamClick();
        nameField.Cancelled += () => list.HideAddDialogue();
        box.Add(new Label("KitLabel", EditorKit.Text("KIT_COLOUR")) { Frame = new Rect(40, 330, box.Size.X - 80, 70), FontSize = 46, Align = TextAlign.Left, TextColor = Palette.TextMuted });
        picker = box.Add(new KitSliders("KitPicker") { Frame = new Rect(40, 410, box.Size.X - 80, 420) });
        picker.InitSlider();
        (_, addConfirm) = EditorKit.DialogButtons(box, "Add", EditorKit.Text("CONFIRM"), () => list.HideAddDialogue(), () => list.AddTeamClick());
    }

    private void BuildWarning()
    {
        (warning, var box) = EditorKit.Modal(Root, "WarningDialog", 560);
        box.Add(new Label("WarningText", EditorKit.Text("TOO_FEW_TEAMS")) { Frame = new Rect(40, 50, box.Size.X - 80, 260), FontSize = 50, Wrap = true });
        var ok = box.Add(new Button("WarningOk", EditorKit.Text("OK")) { Frame = new Rect((box.Size.X - 420) / 2f, box.Size.Y - ScreenKit.ButtonHeight - 40, 420, ScreenKit.ButtonHeight) });
        ok.Clicked += () => list.Ok();
    }
}
