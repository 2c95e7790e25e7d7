using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Model;

/// <summary>One league: the root of everything its file stores.</summary>
[Serializable]
public sealed partial class League
{
    public const string GameVersion = "1.3.3";

    public string Name;

    /// <summary>The managed team; null until the player has chosen it (the league is incomplete until then).</summary>
    public string? SelectedTeam;
    public List<Team> Teams;
    public int Cash;
    public List<int> CashHistory;

    /// <summary>The season's weeks; null until the league is confirmed.</summary>
    public Calendar? calendar;

    // The league's own generator: it shuffles the teams, and its state travels with the file.
    private SubtractiveGenerator rng;
    public int WeekToPlay;
    public List<LeagueHistory> leagueHistory;
    private readonly List<string> SITUATIONS;
    public FinanceDataSheet finance;
    public bool financeEnabled;
    public string gameVersion;

    /// <summary>A new league with no teams, seeded from the clock.</summary>
    public League(string name)
    {
        SITUATIONS = ["Shooting", "Buly", "Passing", "Dribbling"];
        Name = name;
        Teams = [];
        var ticks = WallClock.Ticks;
        rng = new SubtractiveGenerator(unchecked((int)ticks ^ (int)(ticks >> 32)));
        WeekToPlay = 1;
        CashHistory = [];
        leagueHistory = [];
        finance = new FinanceDataSheet();
        financeEnabled = true;
        gameVersion = GameVersion;
    }

    /// <summary>A league as stored, drawing nothing.</summary>
    internal League(LeagueState state)
    {
        Name = state.Name;
        SelectedTeam = state.SelectedTeam;
        Teams = state.Teams;
        Cash = state.Cash;
        CashHistory = state.CashHistory;
        calendar = state.Calendar;
        rng = state.Rng;
        WeekToPlay = state.WeekToPlay;
        leagueHistory = state.LeagueHistory;
        SITUATIONS = state.Situations;
        finance = state.Finance;
        financeEnabled = state.FinanceEnabled;
        gameVersion = state.GameVersion;
    }

    /// <summary>The league's generator, for the file store.</summary>
    internal SubtractiveGenerator Rng => rng;

    /// <summary>The situation names the trainings are drawn from, for the file store.</summary>
    internal List<string> Situations => SITUATIONS;

    /// <summary>Builds the season's calendar and takes the first cash snapshot.</summary>
    public void ConfirmLeague()
    {
        var (autumn, spring) = GenerateCalendar();
        calendar = autumn + spring;
        CashHistory.Add(Cash);
    }

    /// <summary>Shuffles a list in place with the league's own generator.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var n = list.Count; n >= 2; n--)
        {
            var k = rng.Next(n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }

    /// <summary>Every stored field of a league, in file order.</summary>
    internal readonly record struct LeagueState(
        string Name,
        string? SelectedTeam,
        List<Team> Teams,
        int Cash,
        List<int> CashHistory,
        Calendar? Calendar,
        SubtractiveGenerator Rng,
        int WeekToPlay,
        List<LeagueHistory> LeagueHistory,
        List<string> Situations,
        FinanceDataSheet Finance,
        bool FinanceEnabled,
        string GameVersion);
}
