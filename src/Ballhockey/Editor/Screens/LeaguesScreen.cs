using System.Globalization;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Editor.Screens;

/// <summary>"Leagues": the player's leagues as cards, a new league by name, and deleting one after asking.</summary>
public sealed class LeaguesScreen : Platform.Screens.Screen, IListViewScreen
{
    private const float CardHeight = 270f;

    private ListView list = null!;
    private ScrollView rows = null!;
    private Label empty = null!;
    private Panel addDialog = null!;
    private TextField nameField = null!;
    private Label addMessage = null!;
    private Button addConfirm = null!;
    private Panel deleteDialog = null!;
    private Label deleteTitle = null!;

    public override string? BackTo => ScreenNames.MainMenu;

    public ListView List => list;

    public string AddInputText
    {
        get => nameField.Text;
        set => nameField.Text = value;
    }

    protected override void Build()
    {
        ScreenKit.Backdrop(Root);
        EditorKit.Header(Root, EditorKit.Text("LEAGUES_TITLE"), () => SessionHost.Navigator.Back());
        var bottom = Root.Size.Y - ScreenKit.ButtonHeight - 80;
        rows = Root.Add(new ScrollView("LeagueList") { Frame = new Rect(ScreenKit.Margin, EditorKit.HeaderHeight + 40, Root.Size.X - (2 * ScreenKit.Margin), bottom - EditorKit.HeaderHeight - 80), Spacing = EditorKit.Spacing, Padding = 10 });
        empty = Root.Add(new Label("EmptyLabel", EditorKit.Text("NO_LEAGUES")) { Frame = new Rect(120, 600, Root.Size.X - 240, 300), Wrap = true, FontSize = 46, TextColor = Palette.TextMuted, Visible = false });
        ScreenKit.WideButton(Root, "NewLeagueButton", EditorKit.Text("NEW_LEAGUE"), bottom, () => list.ShowAddDialogue());
        BuildAddDialog();
        BuildDeleteDialog();
        list = new ListView(ScreenNames.Leagues, this, TeamMakers.For(Engine.Resources));
        list.Open();
    }

    public override bool CloseTopmost()
    {
        if (deleteDialog.Visible)
        {
            list.HideDeleteLeagueDialogue();
            return true;
        }

        if (addDialog.Visible)
        {
            list.HideAddDialogue();
            return true;
        }

        return false;
    }

    public void ShowLeagues(IReadOnlyList<LeagueRow> leagues)
    {
        rows.ClearRows();
        for (var i = 0; i < leagues.Count; i++)
        {
            rows.AddRow(Card(i, leagues[i]));
        }

        empty.Visible = leagues.Count == 0;
    }

    public void ShowAddDialog(bool shown)
    {
        addDialog.Visible = shown;
        if (shown)
        {
            nameField.Text = string.Empty;
            nameField.Focus(Engine.Ui.Context);
            NameChanged(string.Empty);
        }
    }

    public void ShowAddMessage(string? text)
    {
        addMessage.Text = text ?? string.Empty;
        addMessage.Visible = text is not null;
    }

    public void ShowDeleteDialog(string? leagueName)
    {
        deleteDialog.Visible = leagueName is not null;
        deleteTitle.Text = leagueName ?? string.Empty;
    }

    public void Inform(string text, Action? closed = null) =>
        Root.Add(new MessageDialog(Root.Size, EditorKit.Text("LEAGUES_TITLE"), text, EditorKit.Text("OK"), closed));

    public void Open(string screenName) => SessionHost.Navigator.Open(screenName);

    private Node Card(int index, LeagueRow league)
    {
        var card = new Button("LeagueRow" + index.ToString(CultureInfo.InvariantCulture), string.Empty) { Size = new(rows.Size.X - 20, CardHeight), Color = index % 2 == 0 ? Palette.Panel : Palette.PanelLight.Shade(-0.1f) };
        card.Position = card.Position with { X = 10 };
        card.Label.Visible = false;
        var name = league.Name;
        card.Clicked += () => list.LeagueItemClick(name);
        var textWidth = card.Size.X - 420;
        if (league.State == LeagueRowState.Damaged)
        {
            card.Add(new DrawNode("Warning", Warning) { Frame = new Rect(40, 75, 120, 120) });
            card.Add(Line("LeagueName", league.Name, new Rect(200, 24, textWidth + 60, 80), 52, true));
            card.Add(Line("LeagueDetail", EditorKit.Text("DAMAGED_LEAGUE"), new Rect(200, 110, textWidth + 60, 140), 36, false, wrap: true));
        }
        else
        {
            card.Add(EditorKit.Jersey("Kit", new Rect(30, 65, 140, 140), () => league.State == LeagueRowState.Ready ? EditorKit.Kit(league.Kit) : Palette.TextMuted));
            card.Add(Line("LeagueName", league.Label, new Rect(200, 20, textWidth + 60, 150), 52, true, wrap: true));
            var detail = EditorKit.Text("SEASON_U") + " " + league.Season.ToString(CultureInfo.InvariantCulture) + "   " + (league.State == LeagueRowState.Ready ? EditorKit.Cash(league.Cash) : EditorKit.Text("SELECT_TEAM"));
            card.Add(Line("LeagueDetail", detail, new Rect(200, 180, textWidth + 60, 70), 40, false));
        }

        var delete = card.Add(new Button("DeleteLeague" + index.ToString(CultureInfo.InvariantCulture), "×") { Frame = new Rect(card.Size.X - 150, (CardHeight - 120) / 2f, 120, 120), Color = Palette.Bad });
        delete.Label.TextColor = Palette.Text;
        delete.Clicked += () => list.ShowDeleteLeagueDialogue(name);
        return card;
    }

    private static Label Line(string name, string text, Rect frame, float size, bool bold, bool wrap = false) =>
        new(name, text) { Frame = frame, FontSize = size, MinFontSize = 32, Bold = bold, Wrap = wrap, Align = TextAlign.Left, VerticalAlign = wrap ? 0.3f : 0.5f };

    private static void Warning(IPainter p, Rect box, float opacity)
    {
        var c = box.Center;
        var r = box.Width / 2f;
        p.FillPolygon([new(c.X, c.Y - r), new(c.X + r, c.Y + (r * 0.8f)), new(c.X - r, c.Y + (r * 0.8f))], Palette.Accent.Faded(opacity));
        p.FillRoundedRect(new Rect(c.X - 7, c.Y - (r * 0.45f), 14, r * 0.75f), 7, Palette.TextDark.Faded(opacity));
        p.FillCircle(new(c.X, c.Y + (r * 0.52f)), 9, Palette.TextDark.Faded(opacity));
    }

    private void BuildAddDialog()
    {
        (addDialog, var box) = EditorKit.Modal(Root, "AddDialog", 640);
        box.Add(new Label("AddTitle", EditorKit.Text("NEW_LEAGUE")) { Frame = new Rect(40, 30, box.Size.X - 80, 110), FontSize = 64, Bold = true, TextColor = Palette.Accent });
        nameField = box.Add(new TextField("NameField") { Frame = new Rect(40, 170, box.Size.X - 80, 140), Placeholder = EditorKit.Text("LEAGUE_NAME"), MaxLength = 40 });
        nameField.Changed += NameChanged;
        nameField.Submitted += _ => list.AddLeagueClick();
        nameField.Cancelled += () => list.HideAddDialogue();
        addMessage = box.Add(new Label("AddMessage") { Frame = new Rect(40, 320, box.Size.X - 80, 100), FontSize = 38, MinFontSize = 32, Wrap = true, TextColor = Palette.Bad, Visible = false });
        (_, addConfirm) = EditorKit.DialogButtons(box, "Add", EditorKit.Text("CONFIRM"), () => list.HideAddDialogue(), () => list.AddLeagueClick());
    }

    private void NameChanged(string text)
    {
        addConfirm.Interactable = text.Length > 0;
        ShowAddMessage(null);
    }

    private void BuildDeleteDialog()
    {
        (deleteDialog, var box) = EditorKit.Modal(Root, "DeleteDialog", 600);
        deleteTitle = box.Add(new Label("DeleteTitle") { Frame = new Rect(40, 30, box.Size.X - 80, 110), FontSize = 64, Bold = true, TextColor = Palette.Accent });
        box.Add(new Label("DeleteBody", EditorKit.Text("DELETE_LEAGUE_ASK")) { Frame = new Rect(40, 160, box.Size.X - 80, 200), FontSize = 46, Wrap = true });
        EditorKit.DialogButtons(box, "Delete", EditorKit.Text("DELETE"), () => list.HideDeleteLeagueDialogue(), () => list.DeleteLeague(), destructive: true);
    }
}
