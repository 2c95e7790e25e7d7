using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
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
    /// <summary>
    /// Indexed by tab, so it needs at least RosterEditor.Lines entries.
    /// </summary>
    private static readonly string[] TabKeys = ["LINE_1", "LINE_2", "LINE_3"];

    private readonly string screenName;
    private readonly TextField[] players = new TextField[TeamMaker.LinePlayers];
    private readonly Button[] tabs = new Button[RosterEditor.Lines];
    private RosterEditor editor = null!;
    private HeaderBar? header;
    private KitJersey? kit;
    private RowList? teamList;
    private IReadOnlyList<TeamRow> listed = [];
    private string teamName = string.Empty;
    private Color kitColor = Color.White;
    private int shownLine = 1;
    private TextField goalie = null!;
    /// <summary>
    /// Kept apart from the sheet that shows it: TeamEdit closes the kit dialog first and only then
    /// reads PickerColor.
    /// </summary>
    private RGBPicker picker = null!;
    private ConfirmDialog? deleteDialog;
    private EditorSheet? dressSheet;

    public RosterScreen(string screenName) => this.screenName = screenName;

    public string Goalie
    {
        get => goalie.Text;
        set => goalie.Text = value;
    }

    /// <summary>
    /// Builds a new list from the fields at each read, in field order, with an empty string for a
    /// blank field.
    /// </summary>
    public IReadOnlyList<string> Players => [.. players.Select(p => p.Text)];

    public Team.TeamColor PickerColor => picker.GetTeamColor();

    /// <summary>
    /// Null when the editor is a TeamHandler, so it also tells which of the two modes the screen is
    /// in.
    /// </summary>
    private TeamEdit? InSeason => editor as TeamEdit;

    public override bool HasWideLayout => true;

    // The open league and its statistics for the players' figures in a season, read once for every layout.
    private (Model.League League, Career.CareerBook? Book)? career;

    // The name fields live as long as the screen, so a new layout keeps what is typed in them.
    protected override void Build()
    {
        editor = screenName == ScreenNames.TeamEdit ? new TeamEdit(this) : new TeamHandler(this);
        goalie = new TextField("GoalieField") { Size = new(0, Sizes.DenseButtonHeight), MaxLength = 40, CountsLetters = true };
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = new TextField("PlayerField" + i.ToString(CultureInfo.InvariantCulture)) { Size = new(0, Sizes.DenseButtonHeight), MaxLength = 40, CountsLetters = true };
        }

        picker = EditorKit.KitPicker();
        editor.Open();
        if (screenName == ScreenNames.TeamEdit)
        {
            career = Career.Screen.OpenCareer.Read();
        }
    }

    // A wide window shows the working list of teams beside the sheet: a click there edits another team without leaving.
    protected override void LayOut()
    {
        var page = EditorKit.Page(this, teamName, Confirm);
        header = (HeaderBar)page.Children[0];
        var sheet = page;
        if (Wide)
        {
            (var list, sheet) = EditorKit.MasterDetail(page);
            list.Add(EditorKit.TeamListHeader());
            teamList = list.Add(EditorKit.TeamList(index => editor.ChooseTeam(listed[index].Name)));
            ShowTeamList();
        }
        else
        {
            page.Spacing = Sizes.GapInside;
            teamList = null;
        }

        AddSheet(sheet);
        ShowLine(shownLine);
    }

    private void AddSheet(Column column)
    {
        kit = column.Add(new KitJersey("Kit") { Size = new(EditorKit.KitSide, EditorKit.KitSide), MaxWidth = EditorKit.KitSide, Kit = kitColor });
        column.Add(new FormRow("GoalieRow", GameMultiLang.GetTraduction("GOALIE"), goalie, captionWidth: 260));
        var tabRow = column.Add(new Row("LineTabs") { Height = Sizes.DenseButtonHeight });
        for (var i = 0; i < tabs.Length; i++)
        {
            var line = i + 1;
            tabs[i] = tabRow.Add(EditorKit.Action("LineTab" + line.ToString(CultureInfo.InvariantCulture), GameMultiLang.GetTraduction(TabKeys[i]), ButtonStyle.Secondary, () => editor.LoadLine(line)));
        }

        var sheet = column.Add(new Card("LineSheet"));
        foreach (var player in players)
        {
            sheet.Add(player);
        }

        if (career is var (league, book) && RosterEditor.LoadTeam() is { } team)
        {
            Career.Screen.RosterFiguresSection.AddTo(column, team, book, Career.CareerStore.ProgressOf(league).Season);
        }

        column.Add(new Node("Space") { Grow = 1 });
        var buttons = column.Add(new Row("Buttons") { Height = Sizes.ButtonHeight });
        if (InSeason is { } edit)
        {
            buttons.Add(EditorKit.Action("ChangeKitButton", GameMultiLang.GetTraduction("CHANGE_KIT"), ButtonStyle.Secondary, edit.ChangeDress));
        }
        else
        {
            buttons.Add(EditorKit.Action("DeleteTeamButton", GameMultiLang.GetTraduction("DELETE_TEAM"), ButtonStyle.Destructive, ((TeamHandler)editor).ShowDeleteDialogue));
        }

        buttons.Add(EditorKit.Action("ConfirmButton", GameMultiLang.GetTraduction("CONFIRM"), ButtonStyle.Primary, Confirm));
    }

    // The teams of the working list, the one on the sheet highlighted; generated ones are told apart only before a season has run.
    private void ShowTeamList()
    {
        if (teamList is null)
        {
            return;
        }

        var teams = Utils.teams ?? [];
        var firstSeason = InSeason is null && !Utils.newSeason;
        listed = [.. teams.Select(t => new TeamRow(t.Name, t.color, t.Strenght, firstSeason && t.Strenght == TeamMaker.GeneratedTeamStrength))];
        teamList.Fill(listed, EditorKit.ShowTeam);
        teamList.Highlighted = teams.FindIndex(t => t.Name == Utils.SelectedTeam);
    }

    /// <summary>Esc with no dialog open returns to the team list with the edits, as confirming does.</summary>
    public override bool OnBack()
    {
        Confirm();
        return true;
    }

    public void ShowTeamName(string name)
    {
        teamName = name;
        header?.Title.Text = name;
        ShowTeamList();
    }

    public void ShowPlayers(IReadOnlyList<string> names)
    {
        // Goes over the fields and not the names, so a short list clears the rest: three names
        // leave the last two fields empty, and names beyond the fifth are not shown.
        for (var i = 0; i < players.Length; i++)
        {
            players[i].Text = i < names.Count ? names[i] : string.Empty;
        }
    }

    /// <summary>The shown line's tab is the chosen one: in the accent, and pressing it does nothing.</summary>
    public void ShowLine(int line)
    {
        shownLine = line;
        for (var i = 0; i < tabs.Length; i++)
        {
            var chosen = i + 1 == line;
            tabs[i]?.Style = chosen ? ButtonStyle.Primary : ButtonStyle.Secondary;
        }
    }

    public void ShowKit(Team.TeamColor color)
    {
        kitColor = EditorKit.Kit(color);
        kit?.Kit = kitColor;
        ShowTeamList();
    }

    public void ShowDeleteDialog(bool shown)
    {
        deleteDialog?.Remove();
        deleteDialog = shown && editor is TeamHandler handler
            ? EditorKit.AskToDelete(this, "Delete", teamName, GameMultiLang.GetTraduction("DELETE_TEAM_ASK"), handler.DeleteTeam, handler.HideDeleteDialogue)
            : null;
    }

    public void ShowDressDialog(bool shown)
    {
        dressSheet?.Close();
        dressSheet = shown && InSeason is { } edit
            ? Root.Add(new EditorSheet(Root.Size, "Dress", GameMultiLang.GetTraduction("KIT_COLOUR"), GameMultiLang.GetTraduction("CONFIRM"), edit.ConfirmDress, edit.CancelDress, picker))
            : null;
    }

    public void SetPickerColor(float r, float g, float b) => picker.SetColor(r, g, b);

    public void Open(string screenName) => EditorKit.Open(screenName);

    private void Confirm()
    {
        // The two editors share no ConfirmClick through their base here, so the type decides:
        // TeamEdit goes on to "EditTeams", TeamHandler to the list the team came from.
        if (editor is TeamEdit edit)
        {
            edit.ConfirmClick();
        }
        else
        {
            ((TeamHandler)editor).ConfirmClick();
        }
    }
}
