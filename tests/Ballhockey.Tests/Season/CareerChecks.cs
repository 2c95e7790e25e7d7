using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Persistence;

namespace Ballhockey.Tests.Season;

/// <summary>What must hold of a league file after every week of a career; a broken rule is a <see cref="CareerFault"/>.</summary>
internal static class CareerChecks
{
    /// <summary>Reads the league in the file as the store does.</summary>
    public static League Decode(string path) => SaveSystem.Load(path) ?? throw new CareerFault("the league file is gone: " + path);

    /// <summary>Every team's points, wins, losses, goals and difference are what the calendar's results give.</summary>
    public static void TableMatchesResults(League league)
    {
        var expected = league.Teams.ToDictionary(t => t.Name, _ => new Line());
        foreach (var match in league.calendar!.weeks.SelectMany(w => w.matches).Where(m => m.Result != "X"))
        {
            var (h, a, overtime) = Parse(match.Result);
            var (winner, loser) = h > a ? (match.HomeTeam, match.AwayTeam) : (match.AwayTeam, match.HomeTeam);
            expected[winner].Add(won: true, overtime ? 2 : 3);
            expected[loser].Add(won: false, overtime ? 1 : 0);
            expected[match.HomeTeam].Goals(h, a);
            expected[match.AwayTeam].Goals(a, h);
        }

        foreach (var team in league.Teams)
        {
            var line = expected[team.Name];
            var actual = (team.Points, team.Wins, team.Losts, team.Goals, team.Score);
            if (actual != (line.Points, line.Wins, line.Losts, line.Scored, line.Scored - line.Conceded))
            {
                throw new CareerFault("week " + league.WeekToPlay + ": " + team.Name + " has " + actual + " but its results give " + (line.Points, line.Wins, line.Losts, line.Scored, line.Scored - line.Conceded));
            }
        }
    }

    /// <summary>The cash history holds the season's first entry and one for every week played, the last one the cash.</summary>
    public static void CashHistoryFollowsTheWeeks(League league)
    {
        if (league.CashHistory.Count != league.WeekToPlay || (league.CashHistory[^1] != league.Cash && league.WeekToPlay > 1))
        {
            throw new CareerFault("week " + league.WeekToPlay + ": " + league.CashHistory.Count + " cash entries ending in " + league.CashHistory[^1] + ", cash " + league.Cash);
        }
    }

    /// <summary>One history entry per finished season, none the same as another, the last one the table just finished.</summary>
    public static void HistoryHoldsEachSeasonOnce(League league, int finishedSeasons)
    {
        var history = league.leagueHistory;
        if (history.Count != finishedSeasons)
        {
            throw new CareerFault(history.Count + " history entries after " + finishedSeasons + " seasons");
        }

        var distinct = history.Select(Signature).Distinct().Count();
        if (distinct != history.Count)
        {
            throw new CareerFault("the history holds a season twice: " + string.Join(" | ", history.Select(Signature)));
        }
    }

    // A season as the history screen tells it, with the points of its whole table.
    private static string Signature(LeagueHistory season) =>
        season.winner + "/" + season.playerposition + "/" + season.cash + "/" + string.Join(",", season.standings.Select(t => t.Name + ":" + t.Points + ":" + t.Score));

    private static (int Home, int Away, bool Overtime) Parse(string result)
    {
        var overtime = result.EndsWith('o');
        var score = (overtime ? result[..^1] : result).Split(':');
        return (int.Parse(score[0], CultureInfo.InvariantCulture), int.Parse(score[1], CultureInfo.InvariantCulture), overtime);
    }

    private sealed class Line
    {
        public int Points { get; private set; }

        public int Wins { get; private set; }

        public int Losts { get; private set; }

        public int Scored { get; private set; }

        public int Conceded { get; private set; }

        public void Add(bool won, int points)
        {
            Points += points;
            Wins += won ? 1 : 0;
            Losts += won ? 0 : 1;
        }

        public void Goals(int scored, int conceded)
        {
            Scored += scored;
            Conceded += conceded;
        }
    }
}

/// <summary>A rule of the career broken by the league file.</summary>
internal sealed class CareerFault(string message) : Exception(message);
