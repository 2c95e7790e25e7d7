using Ballhockey.Model;

namespace Ballhockey.Career;

/// <summary>One finished season of the managed club: its place out of the teams, its points and the cash it ended on.</summary>
public readonly record struct ClubSeason(int Season, int Place, int Teams, int Points, int Cash);

/// <summary>The managed club's biggest win: the season, the opponent and the score from the club's side.</summary>
public readonly record struct BiggestWin(int Season, string Opponent, int GoalsFor, int GoalsAgainst);

/// <summary>The all-time records of a league, from its history and its kept results.</summary>
public sealed class CareerRecords
{
    private CareerRecords(League league, IReadOnlyList<(int Season, KeptResult Result)> results)
    {
        Club = league.SelectedTeam ?? string.Empty;
        Titles = [.. league.leagueHistory.Where(h => h.winner.Length > 0).GroupBy(h => h.winner, StringComparer.Ordinal)
            .Select(g => (Club: g.Key, Count: g.Count())).OrderByDescending(t => t.Count).ThenBy(t => t.Club, StringComparer.CurrentCulture)];
        Seasons = [.. league.leagueHistory.Select((h, i) => new ClubSeason(
            i + 1, h.playerposition, h.teamsCount, h.standings.FirstOrDefault(t => t.Name == h.playerTeam)?.Points ?? 0, h.cash))];
        var placed = Seasons.Where(s => s.Place > 0).ToList();
        Best = placed.OrderBy(s => s.Place).ThenByDescending(s => s.Points).ThenBy(s => s.Season).Cast<ClubSeason?>().FirstOrDefault();
        Worst = placed.OrderByDescending(s => s.Place).ThenBy(s => s.Points).ThenBy(s => s.Season).Cast<ClubSeason?>().FirstOrDefault();
        Win = results
            .SelectMany(r => HeadToHead.ResultsOf([r.Result], Club).Where(t => t.Won).Select(t => new BiggestWin(r.Season, t.Opponent, t.GoalsFor, t.GoalsAgainst)))
            .OrderByDescending(w => w.GoalsFor - w.GoalsAgainst).ThenByDescending(w => w.GoalsFor).ThenBy(w => w.Season)
            .Cast<BiggestWin?>().FirstOrDefault();
        HeadToHeadTable = HeadToHead.Table(results.Select(r => r.Result), Club);
    }

    /// <summary>The managed club.</summary>
    public string Club { get; }

    /// <summary>The champions and their titles, the most first.</summary>
    public IReadOnlyList<(string Club, int Count)> Titles { get; }

    /// <summary>The managed club's finished seasons, oldest first.</summary>
    public IReadOnlyList<ClubSeason> Seasons { get; }

    public ClubSeason? Best { get; }

    public ClubSeason? Worst { get; }

    public BiggestWin? Win { get; }

    /// <summary>The managed club against every club it has met, in every kept result.</summary>
    public IReadOnlyList<HeadToHeadRow> HeadToHeadTable { get; }

    /// <summary>The records of <paramref name="league"/>, its results those of <paramref name="book"/>, or its calendar's alone when it has none.</summary>
    public static CareerRecords Of(League league, CareerBook? book)
    {
        ArgumentNullException.ThrowIfNull(league);
        return new CareerRecords(league, AllResults(league, book));
    }

    /// <summary>Every kept result with its season; without statistics, the results of the calendar on file.</summary>
    public static List<(int Season, KeptResult Result)> AllResults(League league, CareerBook? book)
    {
        ArgumentNullException.ThrowIfNull(league);
        if (book is not null)
        {
            return [.. book.Results.SelectMany(s => s.Value.Select(r => (s.Key, r)))];
        }

        var season = CareerStore.ProgressOf(league).Season;
        return [.. (league.calendar?.weeks ?? []).SelectMany(w => w.matches).Where(m => HeadToHead.Score(m.Result) is not null)
            .Select(m => (season, new KeptResult(m.HomeTeam, m.AwayTeam, m.Result)))];
    }
}
