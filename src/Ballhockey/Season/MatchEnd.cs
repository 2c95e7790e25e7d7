using Ballhockey.Finance;
using Ballhockey.Model;

namespace Ballhockey.Season;

/// <summary>The managed team's match as it ended: the names of its sides, the score and the periods played.</summary>
public readonly record struct PlayedMatch(string HomeName, string AwayName, int HomeGoals, int AwayGoals, int Period)
{
    /// <summary>Decided after regulation time: an overtime period was played.</summary>
    public bool Overtime => Period >= 4;
}

/// <summary>
/// The end of the managed team's match, as one change of the league: the money settled, the result recorded,
/// the week's other fixtures drawn, the week advanced and noted in the cash history, expired sponsors renewed.
/// </summary>
public static class MatchEnd
{
    /// <summary>Closes the match into the league and returns the settlement the match end screen shows.</summary>
    /// <param name="league">The league, as loaded for this one change.</param>
    /// <param name="played">The match that just ended.</param>
    /// <param name="fans">The attendance of the match.</param>
    /// <param name="sponsorSeed">The seed of renewed sponsor offers.</param>
    /// <param name="multiplier">The managed team's money scale.</param>
    public static MatchSettlement Close(League league, PlayedMatch played, int fans, int sponsorSeed, float multiplier)
    {
        ArgumentNullException.ThrowIfNull(league);
        var week = WeekSimulation.WeekToPlay(league);
        var team = league.SelectedTeam;
        if (!week.matches.Exists(m => m.HomeTeam == team || m.AwayTeam == team))
        {
            // Settling now would pay for a match this week does not hold.
            throw new InvalidOperationException("Week " + league.WeekToPlay + " of league " + league.Name + " has no match of " + team + ".");
        }

        var settled = MatchSettlement.Settle(league, played.HomeName, played.HomeGoals, played.AwayGoals, fans, multiplier);
        foreach (var fixture in week.matches)
        {
            if (fixture.HomeTeam == team || fixture.AwayTeam == team)
            {
                WeekSimulation.RecordResult(league, fixture, played.HomeName, played.AwayName, played.HomeGoals, played.AwayGoals, played.Overtime);
            }
            else
            {
                WeekSimulation.SimulateAndRecord(league, fixture);
            }
        }

        league.WeekToPlay += 1;
        league.CashHistory.Add(league.Cash);
        MatchSettlement.RenewExpiredSponsors(league.finance, sponsorSeed, multiplier);
        return settled;
    }
}
