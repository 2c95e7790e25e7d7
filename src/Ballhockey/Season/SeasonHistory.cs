using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.Season;

/// <summary>What the season history shows: a finished season's four figures, or the season in progress.</summary>
public interface ISeasonHistoryView
{
    void ShowHeader(string text);

    /// <summary>A finished season's figures; <paramref name="podium"/> holds the top of its final table.</summary>
    void ShowFinishedSeason(string winner, string playerTeam, string position, string cash, IReadOnlyList<StandingsRow> podium);

    void ShowSeasonInProgress();
}

/// <summary>The history of the open league, one finished season at a time, paged back and forth.</summary>
public sealed class SeasonHistory(ISeasonHistoryView view)
{
    /// <summary>The open league's finished seasons, oldest first, loaded when the screen opens.</summary>
    public static List<LeagueHistory> leagueHistory = [];

    /// <summary>The number of the season being played: the finished ones + 1.</summary>
    public int actualSeason;

    /// <summary>The number of the season shown.</summary>
    public int loadedSeason;

    /// <summary>The club's cash now, for the header.</summary>
    public int Cash { get; private set; }

    /// <summary>How many places of a finished season's table its page shows.</summary>
    public const int PodiumPlaces = 3;

    public static void Reset() => leagueHistory = [];

    /// <summary>The opening sequence: the last finished season, or season 1 when there is none.</summary>
    public void Open() => Open(OpenLeague.Load());

    public void Open(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        leagueHistory = league.leagueHistory;
        Cash = league.Cash;
        actualSeason = leagueHistory.Count + 1;
        LoadSeason(Math.Max(1, leagueHistory.Count));
    }

    public void LoadSeason(int number)
    {
        loadedSeason = number;
        view.ShowHeader(GameMultiLang.GetTraduction("SEASON_U") + " " + number.ToString(CultureInfo.InvariantCulture));
        if (number == actualSeason)
        {
            view.ShowSeasonInProgress();
            return;
        }

        var entry = leagueHistory[number - 1];
        view.ShowFinishedSeason(
            entry.winner,
            entry.playerTeam,
            entry.playerposition.ToString(CultureInfo.InvariantCulture) + "/" + entry.teamsCount.ToString(CultureInfo.InvariantCulture),
            PlayMenu.IntToCash(entry.cash) + SeasonOver.DollarSuffix,
            StandingsHandler.RowsOf(entry.standings, entry.playerTeam).Take(PodiumPlaces).ToList());
    }

    public void LoadNext()
    {
        if (loadedSeason + 1 <= actualSeason)
        {
            LoadSeason(loadedSeason + 1);
        }
    }

    public void LoadPrevious()
    {
        if (loadedSeason - 1 >= 1)
        {
            LoadSeason(loadedSeason - 1);
        }
    }
}
