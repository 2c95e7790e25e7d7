/*
 * Checks the money rules that scale with the multiplier and the purchase of an energy drink. The
 * first tests ask FinanceHandler for its amounts and then read the same amounts back from a newly
 * made league; the later ones call EnergyDrink.Buy and compare the league's cash and weekly drink
 * flags. MoneyTestRun resets the game state and pins the clock around each test, and the shared
 * collection keeps xUnit from running these beside the collection's other tests.
 */
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Finance;

[Collection("Static state")]
public sealed class FinanceRulesTests : MoneyTestRun
{
    /// <summary>
    /// The default salary is the middle of the range: (250 + 1000) / 2 = 625, and at 1.5 it is
    /// 937.5, expected as 938.
    /// </summary>
    [Theory]
    [InlineData(1f, 250f, 1000f, 625, 350, 2640)]
    [InlineData(1.5f, 375f, 1500f, 938, 525, 3960)]
    public void TheMoneyScaleSetsTheSalaryRangeTheDrinkPriceAndTheStartingCash(float m, float low, float high, int salary, int price, int cashFor8)
    {
        Assert.Equal((low, high), FinanceHandler.SalaryRange(m));
        Assert.Equal(salary, FinanceHandler.DefaultSalary(m));
        Assert.Equal(price, FinanceHandler.EnergyDrinkPrice(m));
        Assert.Equal(cashFor8, FinanceHandler.StartingCash(8, m));
    }

    [Fact]
    public void ChoosingTheManagedTeamGivesTheStartingCashAndARecordForTwiceTheWeeks()
    {
        var league = SeasonLeague.New(teams: 8, multiplier: 1.5f);

        Assert.Equal(3960, league.Cash);
        Assert.Equal(2 * league.calendar!.weeks.Count, league.finance.energyDrinkActive.Count);
        Assert.DoesNotContain(true, league.finance.energyDrinkActive);
        Assert.Equal(938, league.finance.playersSalary);
        Assert.Equal(2, league.finance.sponsors.Count);
    }

    /// <summary>
    /// Week 14 is the last of the calendar, so a free week there marks no following week, although
    /// the flag list runs on to 28.
    /// </summary>
    [Theory]
    [InlineData(4, false, new[] { 4, 5 })]
    [InlineData(14, false, new[] { 14 })]
    [InlineData(4, true, new[] { 4 })]
    [InlineData(1, true, new[] { 1 })]
    [InlineData(1, false, new[] { 1, 2 })]
    public void TheDrinkServesTheWeekToPlayAndAFreeWeeksDrinkAlsoTheNext(int week, bool matchThisWeek, int[] active)
    {
        var league = SeasonLeague.New(teams: 8);
        var weeks = league.calendar!.weeks;
        Assert.Equal(14, weeks.Count);
        if (!matchThisWeek)
        {
            // Weeks count from 1 and the list from 0. Taking out the managed team's match turns
            // this into its free week.
            weeks[week - 1].matches.RemoveAll(m => m.HomeTeam == league.SelectedTeam || m.AwayTeam == league.SelectedTeam);
        }

        league.WeekToPlay = week;
        league.Cash = 100;

        Assert.True(EnergyDrink.Buy(league, 1f));

        Assert.Equal(active, league.finance.energyDrinkActive.Select((on, i) => (on, i)).Where(f => f.on).Select(f => f.i + 1));
        // The price may push the cash below zero: 100 - 350 = -250.
        Assert.Equal(-250, league.Cash);
        Assert.True(EnergyDrink.IsActive(league));
    }

    [Fact]
    public void ASecondDrinkForAWeekWhoseDrinkIsActiveIsNotBoughtNorPaid()
    {
        var league = SeasonLeague.New(teams: 8);
        league.WeekToPlay = 2;
        Assert.True(EnergyDrink.Buy(league, 1.5f));
        var cash = league.Cash;
        var flags = league.finance.energyDrinkActive.ToList();

        Assert.False(EnergyDrink.Buy(league, 1.5f));
        // Week 15 lies past the 14 calendar weeks, and buying is refused there too.
        league.WeekToPlay = 15;
        Assert.False(EnergyDrink.Buy(league, 1.5f));

        Assert.Equal(cash, league.Cash);
        Assert.Equal(flags, league.finance.energyDrinkActive);
    }
}
