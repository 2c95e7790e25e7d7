using Ballhockey.Model;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;
using Ballhockey.Tests.Persistence;
using Calendar = Ballhockey.Model.Calendar;

namespace Ballhockey.Tests.Season;

/// <summary>Leagues at a season's end, built from a fixed seed, and small hand-made tables.</summary>
internal static class SeasonTables
{
    /// <summary>A confirmed league whose every week is played as a free week is: every result drawn and recorded.</summary>
    public static League Finished(int teams = 8, int seed = 11, string name = "Premier", string club = "Club ")
    {
        GameRandom.InitState(seed);
        var league = new League(name);
        for (var i = 0; i < teams; i++)
        {
            league.Teams.Add(LeagueFixtures.NewTeam(club + i, i));
            league.Teams[i].Points = league.Teams[i].Score = league.Teams[i].Goals = league.Teams[i].Wins = league.Teams[i].Losts = 0;
        }

        league.ConfirmLeague();
        league.SelectedTeam = league.Teams[0].Name;
        while (league.WeekToPlay <= league.calendar!.weeks.Count)
        {
            WeekSimulation.PlayFreeWeek(league);
        }

        return league;
    }

    /// <summary>A league of teams with these points, goal differences and goals, and no calendar.</summary>
    public static League Table(params (string Name, int Points, int Score, int Goals)[] teams)
    {
        var league = new League("Table");
        foreach (var (name, points, score, goals) in teams)
        {
            league.Teams.Add(new Team { Name = name, Points = points, Score = score, Goals = goals });
        }

        return league;
    }

    /// <summary>A calendar of one week per fixture, each written as "Home-Away=result".</summary>
    public static Calendar Weeks(params string[] fixtures) => new()
    {
        weeks = [.. fixtures.Select(f =>
        {
            var teams = f[..f.IndexOf('=', StringComparison.Ordinal)].Split('-');
            var week = new Week();
            week.matches.Add(new Match(teams[0], teams[1], f[(f.IndexOf('=', StringComparison.Ordinal) + 1)..]));
            return week;
        })],
    };
}
