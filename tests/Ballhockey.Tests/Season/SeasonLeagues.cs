using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;
using Ballhockey.Tests.Persistence;
using Calendar = Ballhockey.Model.Calendar;

namespace Ballhockey.Tests.Season;

/// <summary>Leagues at a season's end, built from a fixed seed, and small hand-made tables.</summary>
internal static class SeasonLeagues
{
    /// <summary>A confirmed league whose every fixture is played, the statistics following the results.</summary>
    public static League Finished(int teams = 8, int seed = 11, string name = "Premier")
    {
        GameRandom.InitState(seed);
        var league = new League(name);
        for (var i = 0; i < teams; i++)
        {
            league.Teams.Add(LeagueFixtures.NewTeam("Club " + i, i));
            league.Teams[i].Points = league.Teams[i].Score = league.Teams[i].Goals = league.Teams[i].Wins = league.Teams[i].Losts = 0;
        }

        league.ConfirmLeague();
        league.SelectedTeam = league.Teams[0].Name;
        foreach (var match in league.calendar!.weeks.SelectMany(w => w.matches))
        {
            var home = GameRandom.Range(0, 7);
            var away = GameRandom.Range(0, 7);
            var overtime = home == away;
            if (overtime)
            {
                home += GameRandom.Value() < 0.5f ? 1 : 0;
                away += home == away ? 1 : 0;
            }

            Play(league, match, home, away, overtime);
        }

        league.WeekToPlay = league.calendar.weeks.Count + 1;
        return league;
    }

    /// <summary>Writes a result and gives both teams what it earns: 3 and 0 in regulation time, 2 and 1 after it.</summary>
    public static void Play(League league, Match match, int home, int away, bool overtime)
    {
        match.Result = home.ToString(CultureInfo.InvariantCulture) + ":" + away.ToString(CultureInfo.InvariantCulture) + (overtime ? "o" : string.Empty);
        var h = league.Teams.First(t => t.Name == match.HomeTeam);
        var a = league.Teams.First(t => t.Name == match.AwayTeam);
        var (winner, loser) = home > away ? (h, a) : (a, h);
        winner.Points += overtime ? 2 : 3;
        loser.Points += overtime ? 1 : 0;
        winner.Wins++;
        loser.Losts++;
        h.Goals += home;
        a.Goals += away;
        h.Score += home - away;
        a.Score += away - home;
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
