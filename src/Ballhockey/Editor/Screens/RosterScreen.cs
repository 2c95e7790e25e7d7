using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// The team sheet: the kit large at the top, the goalkeeper, and the three lines as tabs of five name
/// fields. "Team" edits a team of a league being set up and can remove it; "TeamEdit" edits a team of a
/// running league and can change its kit.
/// </summary>
public sealed class RosterScreen : Platform.Screens.Screen, IRosterView
{
    private readonly string screenName;
    private readonly TextField[] players = new TextField[TeamMaker.LinePlayers];
    private readonly Button[] tabs = new Button[RosterEditor.Lines];
    private RosterEditor editor = null!;
    private Label teamName = null!;
    private Panel shownTab = null!;
    private TextField goalie = null!;
    private Color kit = Palette.TextMuted;
    private Panel deleteDialog = null!;
    private Panel dressDialog = null!;
    private KitSliders picker = null!;

    public RosterScreen(string screenName) => this.screenName = screenName;

    public RosterEditor Editor => editor;

    public string Goalie
    {
        get => goalie.Text;
        set => goalie.Text = value;
    }

    public IReadOnlyList<string> Players => [.. players.Select(p => p.Text)];

    public Team.TeamColor PickerColor => picker.GetTeamColor();

    private bool InSeason => screenName == ScreenNames.TeamEdit;

    protected override void Build()
    {
        ScreenKit.Backdrop(Root);
        editor = InSeason ? new TeamEdit(this) : new TeamHandler(this);
        teamName = EditorKit.Header(Root, string.Empty, Confirm);
        var width = Root.Size.X - (2 * ScreenKit.Margin);
        Root.Add(EditorKit.Jersey("Kit", new Rect((Root.Size.X - 300) / 2f, EditorKit.HeaderHeight + 20, 300, 300), () => kit));
        var y = EditorKit.HeaderHeight + 340f;
        Root.Add(new Label("GoalieLabel", EditorKit.Text("GOALIE")) { Frame = new Rect(ScreenKit.Margin, y, width, 60), FontSize = 40, Align = TextAlign.Left, TextColor = Palette.TextMuted });
        goalie = Root.Add(new TextField("GoalieField") { Frame = new Rect(ScreenKit.Margin, y + 60, width, 120), MaxLength = 30 });
        y += 220;
        string[] tabKeys = ["LINE_1", "LINE_2", "LINE_3"];
        var tabWidth = (width - 40) / 3f;
        for (var i = 0; i < tabs.Length; i++)
        {
            var line = i + 1;
            tabs[i] = ScreenKit.QuietButton(Root, "LineTab" + line.ToString(CultureInfo.InvariantCulture), EditorKit.Text(tabKeys[i]), new Rect(ScreenKit.Margin + (i * (tabWidth + 20)), y, tabWidth, 120), () => editor.LoadLine(line));
        }

        // The shown line's tab cannot be pressed; it is drawn as the chosen one, not as a greyed-out button.
        shownTab = Root.Add(new Panel("ShownTab") { Color = Palette.Accent });
        shownTab.Add(new Label("ShownTabText") { FontSize = 54, MinFontSize = 20, Bold = true, TextColor = Palette.TextDark });
        var sheet = ScreenKit.Card(Root, "LineSheet", new Rect(ScreenKit.Margin, y + 140, width, (players.Length * 140) + 40));
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = sheet.Add(new TextField("PlayerField" + i.ToString(CultureInfo.InvariantCulture)) { Frame = new Rect(30, 30 + (i * 140), width - 60, 120), MaxLength = 30 });
        }

        var buttonsY = Root.Size.Y - ScreenKit.ButtonHeight - 60;
        var half = (width - 40) / 2f;
        if (InSeason)
        {
            ScreenKit.QuietButton(Root, "ChangeKitButton", EditorKit.Text("CHANGE_KIT"), new Rect(ScreenKit.Margin, buttonsY, half, ScreenKit.ButtonHeight), ((TeamEdit)editor).ChangeDress);
        }
        else
        {
            var delete = Root.Add(new Button("DeleteTeamButton", EditorKit.Text("DELETE_TEAM")) { Frame = new Rect(ScreenKit.Margin, buttonsY, half, ScreenKit.ButtonHeight), Color = Palette.Bad });
            delete.Label.TextColor = Palette.Text;
            delete.Clicked += ((TeamHandler)editor).ShowDeleteDialogue;
        }

        Root.Add(new Button("ConfirmButton", EditorKit.Text("CONFIRM")) { Frame = new Rect(ScreenKit.Margin + half + 40, buttonsY, half, ScreenKit.ButtonHeight) }).Clicked += Confirm;
        BuildDeleteDialog();
        BuildDressDialog();
        editor.Open();
    }

    /// <summary>Esc closes an open dialog; otherwise it returns to the team list with the edits, as confirming does.</summary>
    public override bool CloseTopmost()
    {
        if (deleteDialog.Visible)
        {
            deleteDialog.Visible = false;
        }
        else if (dressDialog.Visible)
        {
            ((TeamEdit)editor).CancelDress();
        }
        else
        {
            Confirm();
        }

        return true;
    }

    public void ShowTeamName(string name) => teamName.Text = name;

    public void ShowPlayers(IReadOnlyList<string> names)
    {
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Text = i < names.Count ? names[i] : string.Empty;
        }
    }

    public void ShowLine(int line)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Interactable = i + 1 != line;
        }

        var tab = tabs[line - 1];
        shownTab.Frame = tab.Frame;
        var text = (Label)shownTab.Children[0];
        text.Frame = tab.Label.Frame;
        text.Text = tab.Text;
    }

    public void ShowKit(Team.TeamColor color) => kit = EditorKit.Kit(color);

    public void ShowDeleteDialog(bool shown) => deleteDialog.Visible = shown;

    public void ShowDressDialog(bool shown) => dressDialog.Visible = shown;

    public void SetPickerColor(float r, float g, float b) => picker.SetColor(r, g, b);

    public void Open(string screenName) => SessionHost.Navigator.Open(screenName);

    private void Confirm()
    {
        if (editor is TeamEdit edit)
        {
            edit.ConfirmClick();
        }
        else
        {
            ((TeamHandler)editor).ConfirmClick();
        }
    }

    private void BuildDeleteDialog()
    {
        (deleteDialog, var box) = EditorKit.Modal(Root, "DeleteDialog", 600);
        box.Add(new Label("DeleteTitle", EditorKit.Text("DELETE_TEAM")) { Frame = new Rect(40, 30, box.Size.X - 80, 110), FontSize = 64, Bold = true, TextColor = Palette.Accent });
        box.Add(new Label("DeleteBody", EditorKit.Text("DELETE_TEAM_ASK")) { Frame = new Rect(40, 160, box.Size.X - 80, 200), FontSize = 46, Wrap = true });
        EditorKit.DialogButtons(box, "Delete", EditorKit.Text("DELETE"), () => deleteDialog.Visible = false, () => (editor as TeamHandler)?.DeleteTeam(), destructive: true);
    }

    private void BuildDressDialog()
    {
        (dressDialog, var box) = EditorKit.Modal(Root, "DressDialog", 760);
        box.Add(new Label("DressTitle", EditorKit.Text("KIT_COLOUR")) { Frame = new Rect(40, 30, box.Size.X - 80, 110), FontSize = 64, Bold = true, TextColor = Palette.Accent });
        picker = box.Add(new KitSliders("KitPicker") { Frame = new Rect(40, 160, box.Size.X - 80, 380) });
        EditorKit.DialogButtons(box, "Dress", EditorKit.Text("CONFIRM"), () => (editor as TeamEdit)?.CancelDress(), () => (editor as TeamEdit)?.ConfirmDress());
    }
}
