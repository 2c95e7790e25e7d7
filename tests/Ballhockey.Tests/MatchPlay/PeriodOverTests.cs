/*
 * Checks two static rules of PeriodOver: how many shots a break adds for a given count, and
 * whether the match continues after a period.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class PeriodOverTests
{
    [Theory]
    [InlineData(0, 2, 5)]
    [InlineData(1, 2, 4)]
    [InlineData(2, 5, 9)]
    [InlineData(3, 7, 12)]
    [InlineData(7, 13, 18)]
    public void EachBreakAddsShotsWithinTheBandOfThePeriodsCount(int counted, int least, int most)
    {
        GameRandom.InitState(81);
        PeriodOver.Reset();
        var added = new HashSet<int>();
        // CalcShots returns the running total, so the total before is subtracted. With 3000 draws
        // from a fixed seed, both ends of the band turn up on each run.
        for (var i = 0; i < 3000; i++)
        {
            var before = PeriodOver.homeShots;
            added.Add(PeriodOver.CalcShots(counted, "Home") - before);
        }

        Assert.Equal(least, added.Min());
        Assert.Equal(most, added.Max());
        Assert.Equal(0, PeriodOver.awayShots);
    }

    /// <summary>
    /// Before period 3 the score does not matter; from then on only a level score continues, so 2-2
    /// after period 3 goes on and 3-2 after period 4 ends it.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, true)]
    [InlineData(2, 1, 1, true)]
    [InlineData(3, 1, 0, false)]
    [InlineData(3, 2, 2, true)]
    [InlineData(4, 3, 2, false)]
    public void TheMatchGoesOnAfterTwoPeriodsAndWhileLevel(int period, int home, int away, bool goesOn)
    {
        PlayMatch.Reset();
        PlayMatch.period = period;
        PlayMatch.scoreHome = home;
        PlayMatch.scoreAway = away;

        Assert.Equal(goesOn, PeriodOver.IsBreak);
    }
}
