/*
 * Checks the random numbers the game depends on: a generator rebuilt from its saved state, the
 * index pick and the rounding rule. The pick test seeds the shared GameRandom first, so its counts
 * are the same on every run.
 */
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Randomness;

public class SubtractiveGeneratorTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-7)]
    [InlineData(int.MinValue)]
    public void RestoredStateContinuesTheSameSequence(int seed)
    {
        var original = new SubtractiveGenerator(seed);
        for (var i = 0; i < 100; i++)
        {
            original.Next(1000);
        }

        // The two indices and the seed array are the whole state; after 100 draws they differ from
        // those of a fresh generator.
        var copy = new SubtractiveGenerator(original.Inext, original.Inextp, original.SeedArray);
        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(original.InternalSample(), copy.InternalSample());
        }
    }

    [Fact]
    public void PickRuleNeverTakesTheLastEntry()
    {
        GameRandom.InitState(3);
        var seen = new int[4];
        for (var i = 0; i < 3000; i++)
        {
            seen[GameRandom.PickIndex(4)]++;
        }

        Assert.Equal(0, seen[3]);
        // 3000 picks over the three reachable entries average 1000 each, with 150 allowed either
        // way.
        Assert.All(seen[..3], n => Assert.InRange(n, 850, 1150));
        // A single entry is the exception: it is both first and last, and is still picked.
        Assert.Equal(0, GameRandom.PickIndex(1));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    public void RoundEvenSendsHalvesToTheEvenNeighbour(float x, int expected) => Assert.Equal(expected, GameRandom.RoundEven(x));
}
