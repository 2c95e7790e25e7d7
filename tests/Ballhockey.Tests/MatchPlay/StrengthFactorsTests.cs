/*
 * Checks how StrengthFactors.Compute turns salary, drink weeks, week number and money multiplier
 * into match factors, and when it falls back to neutral ones.
 */
using Ballhockey.MatchPlay;

namespace Ballhockey.Tests.MatchPlay;

public sealed class StrengthFactorsTests
{
    [Theory]
    [InlineData(250, false, 1f, 0.7f, 1f)]
    [InlineData(625, false, 1f, 1f, 1f)]
    [InlineData(1000, true, 1f, 1.3f, 1.2f)]
    [InlineData(375, true, 1.5f, 0.7f, 1.2f)]
    [InlineData(1200, false, 1f, 1.46f, 1f)]
    public void SalaryAndDrinkGiveTheMatchFactors(int salary, bool drink, float multiplier, float players, float energy)
    {
        // Week 2 reads the second flag. The player factor moves 0.0008 per salary unit away from
        // 625, after dividing by the multiplier: 375 / 1.5 = 250, and 1 - 375 * 0.0008 = 0.7.
        var factors = StrengthFactors.Compute(salary, [false, drink, false], 2, multiplier);

        Assert.Equal(players, factors.PlayersIncrease, 5);
        Assert.Equal(energy, factors.EnergyIncrease, 5);
        Assert.Equal(2f - players, factors.PlayersDecrease, 5);
        Assert.Equal(2f - energy, factors.EnergyDecrease, 5);
    }

    [Fact]
    public void AMissingMoneyScaleOrWeekLeavesTheMatchNeutral()
    {
        Assert.Equal(StrengthFactors.Neutral, StrengthFactors.Compute(625, [], 1, 0f));
        // Week 3 lies past the one-entry list, so its drink counts as off.
        Assert.Equal(1f, StrengthFactors.Compute(625, [true], 3, 1f).EnergyIncrease);
    }
}
