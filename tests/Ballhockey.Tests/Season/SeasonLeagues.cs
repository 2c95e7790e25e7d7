using Ballhockey.App;
using Ballhockey.Finance;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Season;

/// <summary>Confirmed leagues of a few clubs for the season screens, managed by "Club 0".</summary>
internal static class SeasonLeagues
{
    public const string Managed = "Club 0";

    /// <summary>A confirmed league of <paramref name="teams"/> clubs with 100 seats each, at week 1.</summary>
    public static League Build(int teams, int seed = 5, string name = "Spring Cup")
    {
        GameRandom.InitState(seed);
        var league = new League(name);
        for (var i = 0; i < teams; i++)
        {
            var team = LeagueFixtures.NewTeam("Club " + i, i);
            team.Points = team.Score = team.Goals = team.Wins = team.Losts = 0;
            team.stadiumCapacity = 100;
            team.multiplier = 1f;
            league.Teams.Add(team);
        }

        league.ConfirmLeague();
        league.SelectedTeam = Managed;
        league.Cash = 1320;
        league.finance = new FinanceDataSheet(2 * league.calendar!.weeks.Count, 1f, FinanceHandler.DefaultSalary(1f));
        return league;
    }

    /// <summary>The 1-based numbers of the weeks in which the managed team has no fixture.</summary>
    public static List<int> WeeksOff(League league) =>
        [.. Enumerable.Range(1, league.calendar!.weeks.Count)
            .Where(w => !league.calendar.weeks[w - 1].matches.Any(m => m.HomeTeam == Managed || m.AwayTeam == Managed))];

    /// <summary>Clears the class-wide state the season screens touch and gives the text lookup a few keys.</summary>
    public static void ResetSession()
    {
        GameState.ResetAll();
        GameLog.Echo = false;
        GameLog.Clear();
        GameMultiLang.Fields["SEASON_END_U"] = "The season is over!";
        GameMultiLang.Fields["NO_MATCH_U"] = "No match this week.";
        GameMultiLang.Fields["ROUND_U"] = "Round";
    }

    /// <summary>Writes the league into the scratch data folder and opens it in the session.</summary>
    public static void Store(League league)
    {
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
    }
}
