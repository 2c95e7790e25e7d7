/*
 * Builds the leagues that the persistence tests save, copy and read. Played seeds the shared
 * random generator, fills a league with teams from NewTeam, confirms it, and then adds finance,
 * finished seasons and some played results. Several tests rely on details set here, such as the
 * shared team object and the unset training results, so a change to them can break tests
 * elsewhere.
 */
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Persistence;

/// <summary>Leagues in the states the game saves them in, built from a fixed seed.</summary>
internal static class LeagueFixtures
{
    /// <summary>A league of <paramref name="teams"/> teams in its season, with played weeks and finished seasons.</summary>
    public static League Played(int teams = 6, int seasons = 2, int seed = 7)
    {
        // The seed must be set before the league is created, so that nothing drawn while building
        // it depends on tests that ran earlier.
        GameRandom.InitState(seed);
        var league = new League("Premier");
        for (var i = 0; i < teams; i++)
        {
            league.Teams.Add(NewTeam("Team " + i, i));
        }

        league.ConfirmLeague();
        // The second team is the managed one, which agrees with the position 2 in the archived
        // seasons. Played therefore needs at least two teams, and at least one season for the
        // archive entry changed below.
        league.SelectedTeam = league.Teams[1].Name;
        league.Cash = 2640;
        // Reads the number of weeks from the calendar, so it has to follow ConfirmLeague.
        league.finance = new FinanceDataSheet(2 * league.calendar!.weeks.Count, 1f, FinanceHandler.DefaultSalary(1f));
        for (var s = 0; s < seasons; s++)
        {
            // Each season gets new Team objects, so an archived table shares nothing with the
            // current one until the line below puts one team in both.
            var standings = league.Teams.Select(t => new Team(t)).ToList();
            league.leagueHistory.Add(new LeagueHistory
            {
                winner = standings[0].Name,
                playerposition = 2,
                playerTeam = league.SelectedTeam,
                teamsCount = standings.Count,
                standings = standings,
                cash = 1000 * s,
            });
        }

        // The current table is also archived once, so one team object is in two lists.
        league.leagueHistory[0].standings[0] = league.Teams[0];
        var week = league.calendar.weeks[0];
        week.matches[0].Result = "3:2o";
        week.trainingsDone = 2;
        week.trainingResults[0] = "+2";
        week.trainingResults[1] = "-1";
        league.WeekToPlay = 2;
        league.CashHistory.Add(2800);
        league.finance.energyDrinkActive[0] = true;
        return league;
    }

    /// <summary>
    /// Derives the numbers from i so that teams can be told apart: team 3 has strength 97, 9
    /// points, score 1, 6 wins and a multiplier of 1.75. A team read into the wrong place shows at
    /// once.
    /// </summary>
    public static Team NewTeam(string name, int i) => new()
    {
        Name = name,
        Goalie = "Goalie " + i,
        FirstLine = [.. Enumerable.Range(0, 5).Select(p => $"First {i}.{p}")],
        SecondLine = [.. Enumerable.Range(0, 5).Select(p => $"Second {i}.{p}")],
        ThirdLine = [.. Enumerable.Range(0, 5).Select(p => $"Third {i}.{p}")],
        Strenght = 100 - i,
        Points = 3 * i,
        Score = i - 2,
        Goals = 10 + i,
        Losts = i,
        Wins = 2 * i,
        color = new Team.TeamColor(0.1f * i, 0.5f, 1f - (0.1f * i)),
        stadiumCapacity = 100 + i,
        multiplier = 1f + (0.25f * i),
    };
}
