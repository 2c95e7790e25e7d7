using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay;

/// <summary>
/// The period break: the match statistics so far, and the way on to the next period. The shots it shows are
/// its own totals, grown at every break from the engine's count of the period just played.
/// </summary>
public static class PeriodOver
{
    public static int homeShots;
    public static int awayShots;

    /// <summary>Another period follows: after the first two, and after any later one that ended level.</summary>
    public static bool IsBreak => PlayMatch.period < 3 || PlayMatch.scoreHome == PlayMatch.scoreAway;

    public static void Reset()
    {
        homeShots = 0;
        awayShots = 0;
    }

    /// <summary>Adds one period's shown shots to a team's total and returns the total.</summary>
    public static int CalcShots(int shots, string homeAway)
    {
        float factor;
        if (shots is >= 1 and <= 2)
        {
            factor = GameRandom.Range(2.4f, 4.5f);
        }
        else if (shots >= 6)
        {
            factor = GameRandom.Range(1.9f, 2.6f);
        }
        else if (shots is >= 3 and <= 5)
        {
            factor = GameRandom.Range(2.4f, 3.9f);
        }
        else
        {
            shots = 1;
            factor = GameRandom.Range(2.3f, 5.2f);
        }

        var added = GameRandom.RoundEven(factor * shots);
        if (homeAway == "Home")
        {
            homeShots += added;
            return homeShots;
        }

        awayShots += added;
        return awayShots;
    }

    /// <summary>The six figures of the statistics block, shots first (which grows the shown totals).</summary>
    public static MatchStats DisplayStats() => new(
        CalcShots(PlayMatch.homeShoots, "Home"),
        CalcShots(PlayMatch.awayShoots, "Away"),
        PlayMatch.homeFouls,
        PlayMatch.awayFouls,
        PlayMatch.homeBulyWons,
        PlayMatch.awayBulyWons);

    /// <summary>The play button: the next period, then the match screen again.</summary>
    public static void Play(Action<string> openScreen)
    {
        ArgumentNullException.ThrowIfNull(openScreen);
        PlayMatch.InitializeNewPeriod();
        openScreen(ScreenNames.PlayMatch);
    }

    /// <summary>The match is over: the next opening of the match screen starts a new one.</summary>
    public static void ClearMatch()
    {
        PlayMatch.continuePlay = false;
        PlayMatch._PeriodOver = false;
        PlayMatch.events = null;
    }
}
