/*
 * Checks that adding two calendars joins their weeks in order, and that a new week starts
 * untrained with stakes drawn from the shared generator, which each test seeds first to be
 * repeatable.
 */
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Model;

[Collection("Static state")]
public class CalendarTests
{
    [Fact]
    public void JoiningTwoHalvesKeepsTheSameWeeksAutumnFirst()
    {
        GameRandom.InitState(1);
        var autumn = new Calendar { weeks = [.. Enumerable.Range(0, 5).Select(_ => new Week())] };
        var spring = new Calendar { weeks = [.. Enumerable.Range(0, 5).Select(_ => new Week())] };

        var season = autumn + spring;
        // Index 6 is the second spring week, 6 - 5 = 1. The change shows up in spring because the
        // joined list is new but holds the same Week objects.
        season.weeks[6].trainingsDone = 3;

        Assert.Equal(autumn.weeks.Concat(spring.weeks), season.weeks);
        Assert.Equal(3, spring.weeks[1].trainingsDone);
        Assert.NotSame(autumn.weeks, season.weeks);
    }

    [Fact]
    public void ANewWeekHasThreeStakesOfOneOrTwoAboutHalfOfThemOne()
    {
        GameRandom.InitState(5);
        var stakes = new List<int>();

        for (var i = 0; i < 20000; i++)
        {
            var week = new Week();
            Assert.Equal([null, null, null], week.trainingResults);
            Assert.Equal(0, week.trainingsDone);
            stakes.AddRange(week.trainingsBet);
        }

        Assert.Equal(60000, stakes.Count);
        Assert.All(stakes, s => Assert.InRange(s, 1, 2));

        // 51 % of 60000 is 30600; a coin toss (30000) or a swapped rule (29400) falls outside.
        Assert.InRange(stakes.Count(s => s == 1), 30150, 31050);
    }
}
