/*
 * Checks the opening salary and the first sponsor offers of a new finance record. Offers draw from
 * a generator seeded with the clock's millisecond and the static Sponsor.rndMix, so the
 * constructor resets the game state and pins the clock, and Dispose resets both for the next test.
 */
using Ballhockey.App;
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;

namespace Ballhockey.Tests.Model;

[Collection("Static state")]
public sealed class FinanceDataSheetTests : IDisposable
{
    public FinanceDataSheetTests()
    {
        GameState.ResetAll();
        WallClock.Pin(() => new DateTime(2024, 3, 1, 10, 0, 0, 500, DateTimeKind.Local));
    }

    public void Dispose()
    {
        GameState.ResetAll();
        WallClock.Reset();
    }

    [Theory]
    [InlineData(1f, 625)]
    [InlineData(1.5f, 938)]
    [InlineData(2f, 1250)]
    public void ANewRecordPaysTheMiddleOfTheSalaryRange(float multiplier, int salary)
    {
        var league = new League("Salaries");

        FinanceHandler.GiveStartingFinances(league, multiplier);

        // The base of 625 is scaled by the multiplier and rounded: 625 * 1.5 = 937.5 becomes 938.
        Assert.Equal(salary, league.finance.playersSalary);
    }

    [Fact]
    public void ANewRecordHasItsDrinkWeeksOffAndTwoOffersDrawnWithSeeds11And107()
    {
        var sheet = new FinanceDataSheet(20, 1f, 625);

        Assert.Equal(Enumerable.Repeat(false, 20), sheet.energyDrinkActive);
        Assert.Equal(3, Sponsor.rndMix);
        // The two offers moved the mix from 1 to 3. It must go back to 1 before the expected pair
        // is drawn, in the same order, or the seeds would differ.
        Sponsor.Reset();
        var expected = new[] { new Sponsor(11, 1f), new Sponsor(107, 1f) };
        Assert.Equal(expected.Select(s => (s.sponsorType, s.reward, s.contractLength, s.details)), sheet.sponsors.Select(s => (s.sponsorType, s.reward, s.contractLength, s.details)));
        Assert.Empty(new FinanceDataSheet().energyDrinkActive);
        Assert.Equal(FinanceHandler.DefaultSalary(1f), new FinanceDataSheet().playersSalary);
    }
}
