/*
 * Builds an in-memory league for the benchmarks to save, load and show on screen. Career adds the
 * teams first and then calls ConfirmLeague, since the finance sheet and the played weeks below
 * both read the calendar's weeks. It also sets the shared random state and Utils.multiplier, so
 * calling it changes state beyond the league it returns.
 */
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Benchmarks;

/// <summary>Leagues as a long career leaves them: a season half played, and a finished table for every season before.</summary>
internal static class BenchLeagues
{
    public static League Career(int teams, int seasons)
    {
        GameRandom.InitState(7);
        Utils.multiplier = 1f;
        var league = new League("Premier");
        for (var i = 0; i < teams; i++)
        {
            league.Teams.Add(new Team
            {
                Name = "Team " + i,
                Goalie = "Goalie " + i,
                FirstLine = [.. Enumerable.Range(0, 5).Select(p => $"First {i}.{p}")],
                SecondLine = [.. Enumerable.Range(0, 5).Select(p => $"Second {i}.{p}")],
                ThirdLine = [.. Enumerable.Range(0, 5).Select(p => $"Third {i}.{p}")],
                Strenght = 100,
                color = new Team.TeamColor(0.02f * i, 0.5f, 1f - (0.02f * i)),
                stadiumCapacity = 100 + (10 * i),
                multiplier = 1f,
            });
        }

        league.ConfirmLeague();
        league.SelectedTeam = league.Teams[0].Name;
        league.finance = new FinanceDataSheet(2 * league.calendar!.weeks.Count, 1f, FinanceHandler.DefaultSalary(1f));
        // Integer division rounds down: 39 weeks would give 19 played ones. The remaining weeks
        // get no result here.
        foreach (var week in league.calendar.weeks.Take(league.calendar.weeks.Count / 2))
        {
            foreach (var match in week.matches)
            {
                match.Result = "3:2";
            }

            league.CashHistory.Add(league.CashHistory[^1] + 500);
        }

        for (var season = 0; season < seasons; season++)
        {
            // The remainder wraps round the team list, so with 20 teams season 23 is won by
            // Teams[3] with playerposition 4. Each entry gets Team objects of its own, so 100
            // seasons of 40 teams add 4000 of them.
            league.leagueHistory.Add(new LeagueHistory
            {
                winner = league.Teams[season % teams].Name,
                playerposition = (season % teams) + 1,
                playerTeam = league.SelectedTeam,
                teamsCount = teams,
                standings = [.. league.Teams.Select(t => new Team(t))],
                cash = 1000 * season,
            });
        }

        return league;
    }
}
