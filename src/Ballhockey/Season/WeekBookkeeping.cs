using Ballhockey.Career;
using Ballhockey.Finance;
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Season;

// What the period break does to the open league: the end of a match and a free week, each one load, change and save.
public static class WeekBookkeeping
{
    /// <summary>
    /// The match is over: settle its money, record it with the week's other results, move on a week and renew
    /// expired sponsors, all in one save, so a game closed midway never keeps the money of an unplayed week.
    /// Then the next opening of the match screen starts a new match.
    /// </summary>
    /// <param name="sponsorSeed">The seed of renewed sponsor offers: the last frame's length in milliseconds.</param>
    public static MatchSettlement EndMatch(int sponsorSeed)
    {
        var league = OpenLeague.Load();
        var played = new PlayedMatch(
            PlayMatch.homeTeam?.Name ?? string.Empty,
            PlayMatch.awayTeam?.Name ?? string.Empty,
            PlayMatch.scoreHome,
            PlayMatch.scoreAway,
            PlayMatch.period);
        var before = CareerStore.ProgressOf(league);
        var settled = MatchEnd.Close(league, played, MatchSetup.fans, sponsorSeed, Utils.multiplier);
        CareerStore.SaveWeek(OpenLeague.Name, league, before, MatchTally.Counted, played: true);
        GameLog.Write("match end " + played.HomeName + " " + played.HomeGoals + ":" + played.AwayGoals + " " + played.AwayName + ", cash " + league.Cash);
        PeriodOver.ClearMatch();
        return settled;
    }

    /// <summary>A week without a match of the managed team: every fixture drawn, the league a week further, one save.</summary>
    public static void SimulateWeek()
    {
        var league = OpenLeague.Load();
        var before = CareerStore.ProgressOf(league);
        WeekSimulation.PlayFreeWeek(league);
        CareerStore.SaveWeek(OpenLeague.Name, league, before, new Dictionary<PlayerKey, PlayerFigures>(), played: false);
        PeriodOver.ClearMatch();
    }
}
