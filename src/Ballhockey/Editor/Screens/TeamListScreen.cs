/*
 * Shows one list of teams in three roles, picked by the screen name, and leaves the decisions to a
 * ListView that calls back through IListViewScreen. Build makes the parts that outlast a layout
 * (the name field, the picker and the ListView), and LayOut makes the labels and rows anew. What
 * the ListView reports is therefore also kept in fields, so that it can arrive before the first
 * layout and be shown again after a later one. Clicks go the other way, from the widgets to the
 * ListView, with teams identified by name.
 */
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// The team lists: "Teams" of a league being created and "NewSeason" of the next season, where teams are
/// added and edited, and "SelectTeam", where a tap chooses the team the player manages.
/// </summary>
public sealed class TeamListScreen : Platform.Screens.Screen, IListViewScreen
{
    private readonly string screenName;
    private ListView list = null!;
    /// <summary>
    /// Null until the first LayOut, and replaced by each later one.
    /// </summary>
    private RowList? rows;
    /// <summary>
    /// The teams behind the rows, in the same order, so a clicked row's index finds its team here.
    /// </summary>
    private IReadOnlyList<TeamRow> shown = [];
    /// <summary>
    /// Kept beside the label, since a new layout makes a new label that needs the text again.
    /// </summary>
    private string leagueNameText = string.Empty;
    private Label? leagueName;
    private Label empty = null!;
    private TextField nameField = null!;
    private RGBPicker picker = null!;
    private EditorSheet? addSheet;
    private MessageDialog? warning;
    private ConfirmDialog? leaveDialog;

    public TeamListScreen(string screenName) => this.screenName = screenName;

    /// <summary>
    /// "Teams" and "SelectTeam" both lead back to the leagues; "NewSeason" belongs to a running
    /// league and leads to its home.
    /// </summary>
    public override string? BackTo => screenName == ScreenNames.NewSeason ? ScreenNames.LeagueHome : ScreenNames.Leagues;

    public string AddInputText
    {
        get => nameField.Text;
        set => nameField.Text = value;
    }

    public Team.TeamColor PickerColor => picker.GetTeamColor();

    private bool Choosing => screenName == ScreenNames.SelectTeam;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        nameField = new TextField("NameField") { Size = new(0, Sizes.ButtonHeight), Placeholder = GameMultiLang.GetTraduction("TEAM_NAME"), MaxLength = 40, CountsLetters = true };
        // Does nothing while no add sheet is open. With one open, clearing the name disables its
        // confirm button again.
        nameField.Changed += text => addSheet?.ConfirmButton.Interactable = text.Length > 0;
        nameField.Submitted += _ => list.AddTeamClick();
        nameField.Cancelled += () => list.HideAddDialogue();
        picker = EditorKit.KitPicker();
        list = new ListView(screenName, this, TeamMakers.For(Engine.Resources));
        // Comes last, because opening may call back into this screen, which by then has its field,
        // its picker and the list itself.
        list.Open();
    }

    // A wide window keeps the list at a readable width on the left and says beside it what a click on a team does.
    protected override void LayOut()
    {
        var title = screenName switch
        {
            ScreenNames.SelectTeam => GameMultiLang.GetTraduction("SELECT_TEAM"),
            ScreenNames.NewSeason => GameMultiLang.GetTraduction("NEW_SEASON"),
            _ => GameMultiLang.GetTraduction("TEAMS_TITLE"),
        };
        var page = EditorKit.Page(this, title, SessionHost.Navigator.Back);
        var column = page;
        if (Wide)
        {
            (column, var detail) = EditorKit.MasterDetail(page);
            if (Choosing)
            {
                detail.Visible = false;
            }
            else
            {
                EditorKit.ChooseTeamHint(detail);
            }
        }

        leagueName = column.Add(EditorKit.Caption("LeagueName", leagueNameText));
        empty = column.Add(EditorKit.Caption("EmptyLabel", GameMultiLang.GetTraduction("NO_TEAMS"), TextAlign.Center));
        column.Add(EditorKit.TeamListHeader());
        rows = column.Add(EditorKit.TeamList(TeamClicked));
        if (!Choosing)
        {
            var add = column.Add(new Row("AddButtons") { Height = Sizes.ButtonHeight });
            add.Add(EditorKit.Action("AddTeamButton", GameMultiLang.GetTraduction("ADD_TEAM"), ButtonStyle.Secondary, () => list.ShowAddDialogue()));
            add.Add(EditorKit.Action("RandomTeamButton", GameMultiLang.GetTraduction("RANDOM_TEAM"), ButtonStyle.Secondary, () => list.AddRandomTeam()));
            var confirm = column.Add(new Row("ConfirmButtons") { Height = Sizes.ButtonHeight });
            confirm.Add(EditorKit.Action("ConfirmButton", GameMultiLang.GetTraduction("CONFIRM"), ButtonStyle.Primary, () => list.Confirm()));
        }

        // Fills the new rows from the stored teams. The count can't have grown against itself, so
        // a change of layout doesn't scroll the list to its end.
        ShowTeams(shown, Choosing);
    }

    /// <summary>Esc and back while choosing the team ask first when leaving would delete the new league.</summary>
    public override bool OnBack()
    {
        // False leaves going back to the caller; true below means that the ListView has taken over
        // and decides whether to ask.
        if (!Choosing)
        {
            return false;
        }

        list.LeaveChoice();
        return true;
    }

    public void AskToLeaveWithoutTeam()
    {
        // Removes an earlier question first, so that repeated presses of Esc don't stack dialogs.
        leaveDialog?.Remove();
        leaveDialog = EditorKit.AskToDelete(this, "Leave", GameMultiLang.GetTraduction("SELECT_TEAM"), GameMultiLang.GetTraduction("LEAVE_WITHOUT_TEAM_ASK"), list.LeaveAndDelete, () => leaveDialog = null);
    }

    public void ResetPicker() => picker.InitSlider();

    public void ShowLeagueName(string name)
    {
        leagueNameText = name;
        leagueName?.Text = name;
    }

    public void ShowTeams(IReadOnlyList<TeamRow> teams, bool selectTeam)
    {
        // Has to be worked out before shown is replaced. Going from 4 teams to 5 in a list that
        // already has a height counts as an addition; a refill with 5 or fewer after 5 doesn't,
        // nor does the first fill, which would otherwise start at the bottom.
        var added = rows is { Size.Y: > 0 } && teams.Count > shown.Count;
        shown = teams;
        // Before the first layout there is neither a row list nor an empty label to update; LayOut
        // calls again with the stored teams.
        if (rows is null)
        {
            return;
        }

        rows.Fill(teams, EditorKit.ShowTeam);
        if (added)
        {
            // The team just added comes into view.
            rows.Scroll.ScrollToEnd();
        }

        empty.Visible = teams.Count == 0 && !Choosing;
    }

    public void ShowAddDialog(bool open)
    {
        // The name field and the picker are reused in each add sheet, so the old sheet is closed
        // before they go into a new one.
        addSheet?.Close();
        addSheet = null;
        if (!open)
        {
            return;
        }

        nameField.Text = string.Empty;
        var caption = EditorKit.Caption("KitLabel", GameMultiLang.GetTraduction("KIT_COLOUR"));
        addSheet = Root.Add(new EditorSheet(Root.Size, "Add", GameMultiLang.GetTraduction("ADD_TEAM"), GameMultiLang.GetTraduction("CONFIRM"), list.AddTeamClick, list.HideAddDialogue, nameField, caption, picker));
        // Set here because the field was cleared while addSheet was null, when the Changed handler
        // had no button to disable.
        addSheet.ConfirmButton.Interactable = false;
        nameField.Focus(Engine.Ui.Context);
    }

    public void ShowWarning(bool open)
    {
        warning?.Remove();
        warning = open ? Root.Add(new MessageDialog(Root.Size, GameMultiLang.GetTraduction("TEAMS_TITLE"), GameMultiLang.GetTraduction("TOO_FEW_TEAMS"), GameMultiLang.GetTraduction("OK"), list.Ok)) : null;
    }

    public void Inform(string text, Action? closed = null) => EditorKit.Inform(this, GameMultiLang.GetTraduction("TEAMS_TITLE"), text, closed);

    public void ReportDamaged(string leagueName, LeagueFileException error) => OpenLeague.ReportDamaged(this, error, leagueName);

    public void Open(string screenName) => EditorKit.Open(screenName);

    /// <summary>
    /// Handles a click on a row: when choosing, the team becomes the player's choice, otherwise it
    /// is passed on as a team of the working list.
    /// </summary>
    private void TeamClicked(int index)
    {
        var name = shown[index].Name;
        if (Choosing)
        {
            list.SelectTeamClick(name);
        }
        else
        {
            list.TeamItemClick(name);
        }
    }
}
