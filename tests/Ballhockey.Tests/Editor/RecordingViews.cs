/*
 * Stands in for the league and team lists, the roster editor and a running league's team list in
 * tests. A test hands one of these objects to a behaviour, sets its input properties as a user
 * would, and then reads what was shown. A Show call replaces the last value, while messages,
 * damaged leagues and opened screens are appended in call order, so a test can check the whole
 * path or its last step.
 */
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.Tests.Editor;

/// <summary>A league or team list screen that remembers what the behaviour showed and opened.</summary>
internal sealed class RecordingListView : IListViewScreen
{
    public string AddInputText { get; set; } = string.Empty;

    public Team.TeamColor PickerColor { get; set; } = new(0.2f, 0.4f, 0.6f);

    public bool PickerReset { get; private set; }

    public string? LeagueName { get; private set; }

    public IReadOnlyList<LeagueRow> Leagues { get; private set; } = [];

    public IReadOnlyList<TeamRow> TeamRows { get; private set; } = [];

    public bool AddDialog { get; private set; }

    public string? AddMessage { get; private set; }

    public string? DeleteDialog { get; private set; }

    public bool Warning { get; private set; }

    public List<string> Messages { get; } = [];

    public List<string> Opened { get; } = [];

    public void ResetPicker() => PickerReset = true;

    public void ShowLeagueName(string name) => LeagueName = name;

    public void ShowLeagues(IReadOnlyList<LeagueRow> rows) => Leagues = rows;

    /// <summary>
    /// selectTeam is dropped, so a test sees the rows but not which mode they were asked for in.
    /// </summary>
    public void ShowTeams(IReadOnlyList<TeamRow> rows, bool selectTeam) => TeamRows = rows;

    public void ShowAddDialog(bool shown) => AddDialog = shown;

    public void ShowAddMessage(string? text) => AddMessage = text;

    public void ShowDeleteDialog(string? leagueName) => DeleteDialog = leagueName;

    public void ShowWarning(bool shown) => Warning = shown;

    /// <summary>
    /// The message counts as dismissed at once: closed runs before Inform returns, so whatever
    /// should follow the dismissal happens inside the same call. A null closed only records the
    /// text.
    /// </summary>
    public void Inform(string text, Action? closed = null)
    {
        Messages.Add(text);
        closed?.Invoke();
    }

    /// <summary>The leagues the behaviour said it could not use.</summary>
    public List<string> Damaged { get; } = [];

    public void ReportDamaged(string leagueName, LeagueFileException error) => Damaged.Add(leagueName);

    public void Open(string screenName) => Opened.Add(screenName);
}

/// <summary>A roster editor whose fields a test types into.</summary>
internal sealed class RecordingRosterView : IRosterView
{
    /// <summary>
    /// The entries stay null until ShowPlayers or Type fills them. Players hands out this same
    /// array, so a reference taken earlier sees later changes.
    /// </summary>
    private readonly string[] players = new string[5];

    public string Goalie { get; set; } = string.Empty;

    public IReadOnlyList<string> Players => players;

    public string TeamName { get; private set; } = string.Empty;

    public int ShownLine { get; private set; }

    public Team.TeamColor? Kit { get; private set; }

    public bool DeleteDialog { get; private set; }

    public bool DressDialog { get; private set; }

    public Team.TeamColor PickerColor { get; set; }

    public List<string> Opened { get; } = [];

    public void Type(int field, string name) => players[field] = name;

    public void ShowTeamName(string name) => TeamName = name;

    public void ShowPlayers(IReadOnlyList<string> names)
    {
        // Names are copied one by one, so typing into a field does not write into the behaviour's
        // own list. Fewer than five names throw; names past the fifth are ignored.
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = names[i];
        }
    }

    public void ShowLine(int line) => ShownLine = line;

    public void ShowKit(Team.TeamColor color) => Kit = color;

    public void ShowDeleteDialog(bool shown) => DeleteDialog = shown;

    public void ShowDressDialog(bool shown) => DressDialog = shown;

    public void SetPickerColor(float r, float g, float b) => PickerColor = new Team.TeamColor(r, g, b);

    public void Open(string screenName) => Opened.Add(screenName);
}

internal sealed class RecordingEditTeamsView : IEditTeamsView
{
    public IReadOnlyList<TeamRow> Rows { get; private set; } = [];

    public string? DeleteDialog { get; private set; }

    public List<string> Messages { get; } = [];

    public List<string> Opened { get; } = [];

    public void ShowTeams(IReadOnlyList<TeamRow> rows) => Rows = rows;

    /// <summary>
    /// Keeps the league's name while the dialog is up and null once it is hidden, so one property
    /// tells both whether it shows and what it names.
    /// </summary>
    public void ShowDeleteDialog(bool shown, string leagueName) => DeleteDialog = shown ? leagueName : null;

    public void Inform(string text) => Messages.Add(text);

    /// <summary>The leagues the behaviour said it could not use.</summary>
    public List<string> Damaged { get; } = [];

    public void ReportDamaged(string leagueName, LeagueFileException error) => Damaged.Add(leagueName);

    public void Open(string screenName) => Opened.Add(screenName);
}
