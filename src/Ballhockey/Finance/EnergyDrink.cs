using Ballhockey.Model;

namespace Ballhockey.Finance;

/// <summary>The energy drink: bought for the week to play, it lifts the managed team in that week's match.</summary>
public static class EnergyDrink
{
    /// <summary>Whether the drink is in effect for week number <paramref name="week"/> (1-based).</summary>
    public static bool IsActive(IReadOnlyList<bool>? energyDrinkActive, int week) =>
        energyDrinkActive is not null && week >= 1 && week <= energyDrinkActive.Count && energyDrinkActive[week - 1];

    /// <summary>Whether the drink is in effect for the league's week to play.</summary>
    public static bool IsActive(League league)
    {
        ArgumentNullException.ThrowIfNull(league);
        return IsActive(league.finance?.energyDrinkActive, league.WeekToPlay);
    }

    /// <summary>
    /// Buys the drink for the week to play and takes its price, even into debt. Bought in a week without a
    /// match of the managed team, it also serves the next week, where that match comes. A drink already in
    /// effect is not bought twice, and there is nothing to buy for a week that is not in the season: both
    /// leave the league as it was and answer false.
    /// </summary>
    public static bool Buy(League league, float multiplier)
    {
        ArgumentNullException.ThrowIfNull(league);
        var flags = league.finance?.energyDrinkActive;
        var weeks = league.calendar?.weeks;
        var week = league.WeekToPlay;
        if (flags is null || weeks is null || week < 1 || week > weeks.Count || week > flags.Count || IsActive(flags, week))
        {
            return false;
        }

        flags[week - 1] = true;
        var team = league.SelectedTeam;
        var freeWeek = !weeks[week - 1].matches.Exists(m => m.AwayTeam == team || m.HomeTeam == team);
        if (freeWeek && week < weeks.Count && week < flags.Count)
        {
            flags[week] = true;
        }

        league.Cash -= FinanceHandler.EnergyDrinkPrice(multiplier);
        return true;
    }
}
