using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// "Leagues": the player's leagues as cards, a new league by name, deleting one after asking by name (with an
/// undo for a few seconds), each league's backups, the deleted leagues, and leagues imported from a file.
/// </summary>
public sealed class LeaguesScreen : Platform.Screens.Screen, IListViewScreen
{
    // The narrowest a card of the grid gets, and the most columns: past three a league's name gets too far from its kit.
    private const float GridCardWidth = 900f;
    private const int GridColumns = 3;

    private ListView list = null!;
    private LeagueRecovery recovery = null!;
    private UndoBar undoBar = null!;
    private IReadOnlyList<LeagueRow> leagues = [];
    private CardList? cards;
    private Label empty = null!;
    private TextField nameField = null!;
    private Label addMessage = null!;
    /// <summary>
    /// Null while no add sheet is open; NameChanged relies on that.
    /// </summary>
    private EditorSheet? addSheet;
    private ConfirmDialog? deleteDialog;

    public override string? BackTo => ScreenNames.MainMenu;

    public string AddInputText
    {
        get => nameField.Text;
        set => nameField.Text = value;
    }

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        nameField = new TextField("NameField") { Size = new(0, Sizes.ButtonHeight), Placeholder = GameMultiLang.GetTraduction("LEAGUE_NAME"), MaxLength = LeagueName.MaxLength, CountsLetters = true };
        nameField.Changed += NameChanged;
        nameField.Submitted += _ => list.AddLeagueClick();
        nameField.Cancelled += () => list.HideAddDialogue();
        addMessage = new Label("AddMessage") { FontSize = Sizes.TextSmall, MinFontSize = Sizes.TextMinimum, Wrap = true, AutoHeight = true, TextColor = Platform.Drawing.Palette.Bad, Visible = false };
        list = new ListView(ScreenNames.Leagues, this, TeamMakers.For(Engine.Resources));

        // The undo bar keeps its seconds through a new layout: the same bar goes into each.
        undoBar = new UndoBar();
        var sheets = new RecoverySheets(this, undoBar, list.RefreshLeagues);
        recovery = new LeagueRecovery(sheets, Engine.System, Engine.Folders.Documents);
        sheets.Recovery = recovery;
        list.Open();
        recovery.OfferUndo();
    }

    // A league file dropped on the window is imported.
    protected override void Update(float dt)
    {
        foreach (var file in Engine.Input.DroppedFiles)
        {
            recovery.Import(file);
        }
    }

    // A wide window shows the cards in a grid of as many columns as fit, the buttons at a readable width under it.
    protected override void LayOut()
    {
        var page = EditorKit.Page(this, GameMultiLang.GetTraduction("LEAGUES_TITLE"), SessionHost.Navigator.Back);
        var columns = Wide ? Math.Clamp((int)((page.Size.X - page.Padding.Horizontal + Sizes.GapItem) / (GridCardWidth + Sizes.GapItem)), 1, GridColumns) : 1;
        empty = page.Add(EditorKit.Caption("EmptyLabel", GameMultiLang.GetTraduction("NO_LEAGUES"), TextAlign.Center));
        cards = page.Add(new CardList("LeagueList", columns) { Grow = 1 });
        page.Add(undoBar);
        var buttons = page.Add(new Row("Buttons") { Height = Sizes.ButtonHeight });
        var more = page.Add(new Row("MoreButtons") { Height = Sizes.DenseButtonHeight });
        if (Wide)
        {
            cards.MaxWidth = (columns * Sizes.PaneWidest) + ((columns - 1) * Sizes.GapItem);
            buttons.MaxWidth = Sizes.PaneWidest;
            more.MaxWidth = Sizes.PaneWidest;
            undoBar.MaxWidth = Sizes.PaneWidest;
        }

        more.Add(EditorKit.Action("ImportButton", GameMultiLang.GetTraduction("IMPORT"), ButtonStyle.Secondary, () => recovery.OpenImport()));
        more.Add(EditorKit.Action("BinButton", GameMultiLang.GetTraduction("DELETED_LEAGUES"), ButtonStyle.Secondary, () => recovery.OpenBin()));
        buttons.Add(EditorKit.Action("NewLeagueButton", GameMultiLang.GetTraduction("NEW_LEAGUE"), ButtonStyle.Primary, () => list.ShowAddDialogue()));
        ShowLeagues(leagues);
    }

    public void ShowLeagues(IReadOnlyList<LeagueRow> leagues)
    {
        this.leagues = leagues;
        if (cards is null)
        {
            return;
        }

        cards.Show(leagues.Select((league, i) => new LeagueCard(
            "LeagueRow" + i.ToString(CultureInfo.InvariantCulture),
            league,
            () => list.LeagueItemClick(league.Name),
            () => list.ShowDeleteLeagueDialogue(league.Name),
            () => recovery.OpenBackups(league.Name))));
        empty.Visible = leagues.Count == 0;
    }

    public void ShowAddDialog(bool shown)
    {
        addSheet?.Close();
        addSheet = null;
        if (!shown)
        {
            return;
        }

        nameField.Text = string.Empty;
        addSheet = Root.Add(new EditorSheet(Root.Size, "Add", GameMultiLang.GetTraduction("NEW_LEAGUE"), GameMultiLang.GetTraduction("CONFIRM"), list.AddLeagueClick, list.HideAddDialogue, nameField, addMessage) { AtTheSide = true });
        NameChanged(string.Empty);
        nameField.Focus(Engine.Ui.Context);
    }

    public void ShowAddMessage(string? text)
    {
        // Null hides the label, so a refusal needs a text that is not null.
        addMessage.Text = text ?? string.Empty;
        addMessage.Visible = text is not null;
    }

    public void ShowDeleteDialog(string? leagueName)
    {
        deleteDialog?.Remove();
        deleteDialog = leagueName is null ? null : EditorKit.AskToDelete(this, "Delete", leagueName, GameMultiLang.GetTraduction("DELETE_LEAGUE_ASK"), list.DeleteLeague, list.HideDeleteLeagueDialogue);
    }

    public void Inform(string text, Action? closed = null) => EditorKit.Inform(this, GameMultiLang.GetTraduction("LEAGUES_TITLE"), text, closed);

    public void ReportDamaged(string leagueName, LeagueFileException error) => OpenLeague.ReportDamaged(this, error, leagueName);

    public void Open(string screenName) => EditorKit.Open(screenName);

    // Confirm waits for a name; a new letter clears the reason the last name was refused.
    private void NameChanged(string text)
    {
        if (addSheet is not null)
        {
            addSheet.ConfirmButton.Interactable = text.Length > 0;
        }

        ShowAddMessage(null);
    }
}
