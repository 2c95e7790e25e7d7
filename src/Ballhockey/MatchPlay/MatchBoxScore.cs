namespace Ballhockey.MatchPlay;

/// <summary>One team's line of the box score.</summary>
/// <param name="GoalsByPeriod">Goals in the first, second and third period, then in overtime.</param>
public sealed record BoxScoreSide(int[] GoalsByPeriod, int Shots, int FaceOffsWon, int Penalties, int PenaltyMinutes, int PowerPlayGoals)
{
    public int Goals => GoalsByPeriod.Sum();
}

/// <summary>A player on the penalty bench and the minutes he still has to sit.</summary>
public readonly record struct BoxPenalty(string Player, string HomeAway, int MinutesLeft);

/// <summary>
/// The box score of the running match, read off the match's own counts: its goals, shots, face-offs won,
/// fouls and the penalty bench. Nothing here is counted a second time.
/// </summary>
public sealed record MatchBoxScore(BoxScoreSide Home, BoxScoreSide Away, IReadOnlyList<BoxPenalty> PenaltyBox)
{
    /// <summary>Rows of goals: three periods and one for all of overtime.</summary>
    public const int PeriodRows = 4;

    /// <summary>
    /// During play: the shots are the shown totals of the breaks so far and this period's shots; the bench is
    /// who sits on it now.
    /// </summary>
    public static MatchBoxScore Live() => new(
        Side("Home", PeriodOver.homeShots + PlayMatch.homeShoots),
        Side("Away", PeriodOver.awayShots + PlayMatch.awayShoots),
        [.. PlayMatch.penaltyBench.Select(p => new BoxPenalty(p.name, p.homeAway, Math.Max(0, p.endTime - PlayMatch.time)))]);

    /// <summary>At a break or the match end: the shots as the break shows them; the bench empties with the period.</summary>
    public static MatchBoxScore AtBreak(MatchStats shown) => new(Side("Home", shown.HomeShots), Side("Away", shown.AwayShots), []);

    private static BoxScoreSide Side(string homeAway, int shots)
    {
        var byPeriod = new int[PeriodRows];
        var powerPlay = 0;
        foreach (var goal in PlayMatch.goals)
        {
            if (goal.homeAway == homeAway)
            {
                byPeriod[Math.Clamp(goal.period, 1, PeriodRows) - 1]++;
                powerPlay += goal.powerPlay ? 1 : 0;
            }
        }

        var home = homeAway == "Home";
        var fouls = home ? PlayMatch.homeFouls : PlayMatch.awayFouls;
        return new BoxScoreSide(byPeriod, shots, home ? PlayMatch.homeBulyWons : PlayMatch.awayBulyWons, fouls, fouls * PlayMatch.PenaltyMinutes, powerPlay);
    }
}
