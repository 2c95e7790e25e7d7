/*
 * Builds leagues in memory for tests and leaves saving to the caller. New generates clubs and
 * takes them through ConfirmLeague, which supplies the calendar, while OneWeek skips that step and
 * sets calendar, finances and cash history by hand, so its fixtures are fixed.
 */
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Season;

/// <summary>A confirmed league at the start of its season, every team without a point, managed by its first team.</summary>
internal static class SeasonLeague
{
    public static League New(int teams = 8, int seed = 5, float multiplier = 1f)
    {
        // Seeded before the league is confirmed, so the same seed and number of teams give the
        // same league again.
        GameRandom.InitState(seed);
        var league = new League("Spring Cup");
        for (var i = 0; i < teams; i++)
        {
            league.Teams.Add(new Team
            {
                Name = "Club " + i,
                Goalie = "Keeper " + i,
                FirstLine = [.. Enumerable.Range(0, 5).Select(p => $"A{i}.{p}")],
                SecondLine = [.. Enumerable.Range(0, 5).Select(p => $"B{i}.{p}")],
                ThirdLine = [.. Enumerable.Range(0, 5).Select(p => $"C{i}.{p}")],
                Strenght = 100,
                color = new Team.TeamColor(0.1f * i, 0.4f, 0.8f),
                stadiumCapacity = 100,
                multiplier = multiplier,
            });
        }

        // Confirmed only once the teams are in.
        league.ConfirmLeague();
        league.SelectedTeam = league.Teams[0].Name;
        FinanceHandler.GiveStartingFinances(league, multiplier);
        return league;
    }

    /// <summary>A one-week league of two fixtures: home v away (Home v Away unless named), and Other1 v Other2.</summary>
    public static League OneWeek(string managed = "Home", string home = "Home", string away = "Away")
    {
        var league = new League("Tiny")
        {
            Teams = [Team(home), Team(away), Team("Other1"), Team("Other2")],
            SelectedTeam = managed,
            calendar = new Calendar { weeks = [new Week { matches = [new Match(home, away, "X"), new Match("Other1", "Other2", "X")] }] },
        };
        // The first argument is twice the number of weeks, as in SeasonLeagues.Build: one week
        // gives 2.
        league.finance = new FinanceDataSheet(2, 1f, FinanceHandler.DefaultSalary(1f));
        // The history starts with an opening entry, so a season of n weeks ends with n + 1.
        league.CashHistory.Add(0);
        return league;
    }

    public static Team Team(string name) => new() { Name = name, multiplier = 1f, stadiumCapacity = 100 };
}
