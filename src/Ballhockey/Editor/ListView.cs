using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Editor;

/// <summary>
/// The behaviour of the league list "Leagues", the team lists "Teams" and "NewSeason" and the choice of
/// the managed team "SelectTeam": which of them it is follows from the screen's name.
/// </summary>
public sealed partial class ListView
{
    /// <summary>A league needs at least this many teams.</summary>
    public const int MinTeams = 3;

    /// <summary>A club above this many seats has stopped growing.</summary>
    public const int LargestGrowingStadium = 9999;

    /// <summary>The range each growing club's money scale is multiplied by from one season to the next.</summary>
    public const float GrowthMin = 1.5f;
    public const float GrowthMax = 2.4f;

    private readonly string screenName;
    private readonly IListViewScreen view;
    private readonly TeamMaker maker;
    private List<Team> teams = [];
    private string? leagueToDelete;

    // "SelectTeam" of a league being created, which leaving would delete.
    private bool choosingForNewLeague;

    public ListView(string screenName, IListViewScreen view, TeamMaker maker)
    {
        ArgumentNullException.ThrowIfNull(screenName);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(maker);
        this.screenName = screenName;
        this.view = view;
        this.maker = maker;
    }

    /// <summary>The working list of the team screens.</summary>
    public IReadOnlyList<Team> Teams => teams;

    private bool IsNewSeason => screenName == ScreenNames.NewSeason;

    /// <summary>When the screen opens: what it shows follows from its name.</summary>
    public void Open()
    {
        switch (screenName)
        {
            case ScreenNames.Leagues:
                RefreshLeagues();
                break;
            case ScreenNames.Teams or ScreenNames.NewSeason:
                view.ShowLeagueName(Utils.SelectedLeague ?? string.Empty);
                if (Utils.storedTeams)
                {
                    Utils.storedTeams = false;
                    teams = [.. Utils.teams ?? []];
                }
                else
                {
                    teams = [];
                }

                RefreshTeams(false);
                break;
            case ScreenNames.SelectTeam:
                view.ShowLeagueName(Utils.SelectedLeague ?? string.Empty);
                RefreshTeams(true);
                break;
        }
    }

    /// <summary>
    /// Lists every league file. An abandoned new league (no managed team, no finished season) is
    /// removed; a next season whose team is not chosen yet, a file that cannot be read and an abandoned
    /// league the folder will not let go of are listed and kept.
    /// </summary>
    public void RefreshLeagues()
    {
        var rows = new List<LeagueRow>();
        foreach (var path in SaveSystem.LeagueFiles().OrderBy(Path.GetFileNameWithoutExtension, StringComparer.CurrentCultureIgnoreCase))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (SaveSystem.CheckLeagueName(name) is not null)
            {
                // A file put there by hand under a name no league can have: the game leaves it alone.
                GameLog.Write("Not a league name, the file is left out of the list: " + path);
                continue;
            }

            var league = TrySummary(path);
            if (league is null)
            {
                if (File.Exists(path))
                {
                    rows.Add(new LeagueRow(name, LeagueRowState.Damaged));
                }
            }
            else if (league.SelectedTeam is not null)
            {
                rows.Add(new LeagueRow(name, LeagueRowState.Ready, league.SelectedTeam, league.Kit, league.FinishedSeasons + 1, league.Cash));
            }
            else if (league.FinishedSeasons > 0 || !TryDeleteAbandoned(name))
            {
                rows.Add(new LeagueRow(name, LeagueRowState.ChooseTeam, null, default, league.FinishedSeasons + 1, league.Cash));
            }
        }

        LeagueSummaries.Keep();
        view.ShowLeagues(rows);
    }

    /// <summary>The add button: shows the add dialog (on "Teams" with the kit picker back at white).</summary>
    public void ShowAddDialogue()
    {
        view.ShowAddMessage(null);
        view.ShowAddDialog(true);
        if (screenName == ScreenNames.Teams)
        {
            view.ResetPicker();
        }
    }

    /// <summary>Hides the add dialog.</summary>
    public void HideAddDialogue() => view.ShowAddDialog(false);

    /// <summary>
    /// Creates a league of the typed name and opens its team list. A name that cannot be a league file
    /// and a name already taken are refused with a word; an unreadable file of that name is set aside.
    /// </summary>
    public void AddLeagueClick()
    {
        var name = view.AddInputText;
        if (name.Length == 0)
        {
            return;
        }

        if (SaveSystem.CheckLeagueName(name) is { } refusal)
        {
            view.ShowAddMessage(GameMultiLang.GetTraduction(refusal));
            return;
        }

        string? setAside = null;
        try
        {
            if (SaveSystem.Load(SaveSystem.FullPathOf(name)) is not null)
            {
                view.ShowAddMessage(GameMultiLang.GetTraduction("LEAGUE_EXISTS"));
                return;
            }
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("The league file of the new name cannot be read; it is set aside", e);
            setAside = DamagedLeagues.SetAside(name);
        }

        var created = new League(name);
        OpenLeague.Select(name, created);
        OpenLeague.Save(created);
        view.ShowAddDialog(false);
        if (setAside is null)
        {
            view.Open(ScreenNames.Teams);
        }
        else
        {
            view.Inform(GameMultiLang.GetTraduction("LEAGUE_SET_ASIDE") + " " + setAside, () => view.Open(ScreenNames.Teams));
        }
    }

    /// <summary>Opens a league of the list: its home screen, or the choice of its team for a next season not finished.</summary>
    public void LeagueItemClick(string name)
    {
        League league;
        try
        {
            league = OpenLeague.Open(name);
        }
        catch (LeagueFileException e)
        {
            view.ReportDamaged(name, e);
            return;
        }

        view.Open(league.SelectedTeam is null ? ScreenNames.SelectTeam : ScreenNames.LeagueHome);
    }

    /// <summary>Asks whether to delete the named league.</summary>
    public void ShowDeleteLeagueDialogue(string name)
    {
        leagueToDelete = name;
        view.ShowDeleteDialog(name);
    }

    public void HideDeleteLeagueDialogue()
    {
        leagueToDelete = null;
        view.ShowDeleteDialog(null);
    }

    /// <summary>Deletes the league the dialog named, and only that one; then the list again.</summary>
    public void DeleteLeague()
    {
        if (leagueToDelete is not { } name)
        {
            return;
        }

        leagueToDelete = null;
        view.ShowDeleteDialog(null);
        if (!LeagueDeletion.TryDelete(name, text => view.Inform(text)))
        {
            return;
        }

        if (Utils.SelectedLeague == name)
        {
            Utils.SelectedLeague = null;
        }

        view.Open(ScreenNames.Leagues);
    }

    /// <summary>
    /// Confirms the teams: builds the season and opens the choice of the managed team. The next season
    /// lets the clubs grow and carries the history and the closing cash over.
    /// </summary>
    public void Confirm()
    {
        if (teams.Count < MinTeams)
        {
            view.ShowWarning(true);
            return;
        }

        if (Utils.SelectedLeague is not { } name)
        {
            return;
        }

        var league = new League(name);
        if (IsNewSeason)
        {
            if (!CarryOver(league, name))
            {
                return;
            }
        }
        else
        {
            league.Teams.AddRange(teams);
        }

        league.ConfirmLeague();
        OpenLeague.Save(league);
        view.Open(ScreenNames.SelectTeam);
    }

    /// <summary>Hides the too-few-teams warning.</summary>
    public void Ok() => view.ShowWarning(false);

    internal static Team? FirstNamed(IEnumerable<Team> list, string name) => list.FirstOrDefault(t => t.Name == name);

    // The teams of the next season: grown clubs with fresh statistics, the finished seasons and the closing cash.
    private bool CarryOver(League league, string name)
    {
        League previous;
        try
        {
            previous = OpenLeague.Load();
        }
        catch (LeagueFileException e)
        {
            view.ReportDamaged(name, e);
            return false;
        }

        foreach (var team in teams)
        {
            var next = new Team(team);
            if (next.stadiumCapacity <= LargestGrowingStadium)
            {
                next.multiplier *= GameRandom.Range(GrowthMin, GrowthMax);
                next.stadiumCapacity = GameRandom.RoundEven(next.multiplier * TeamMaker.NewStadiumCapacity);
            }

            league.Teams.Add(next);
        }

        league.leagueHistory = previous.leagueHistory;

        // The cash the season closed with, as the season-end screen archived it.
        league.Cash = previous.leagueHistory.Count > 0 ? previous.leagueHistory[^1].cash : previous.Cash;

        return true;
    }

    // A refused delete is only logged: the listing goes on, and the league is listed as it is.
    private static bool TryDeleteAbandoned(string name)
    {
        try
        {
            SaveSystem.Delete(SaveSystem.PathOf(name));
            return true;
        }
        catch (LeagueSaveException e)
        {
            GameLog.Write("An abandoned league stays, the folder refused its removal: " + e.Message);
            return false;
        }
    }

    // What the list shows of a file, without reading the league whole when the file is as it was listed
    // before; null when there is none or it cannot be read (logged, the file kept).
    private static LeagueSummary? TrySummary(string fullPath)
    {
        try
        {
            return LeagueSummaries.Read(fullPath);
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("A league file cannot be read", e);
            return null;
        }
    }
}
