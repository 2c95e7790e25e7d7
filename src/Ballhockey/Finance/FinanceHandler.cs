using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Finance;

/// <summary>
/// The club's money rules: the salary range and its strength factors, the energy drink, the starting cash.
/// Every amount is scaled by the money multiplier, the managed team's money scale.
/// </summary>
public static partial class FinanceHandler
{
    /// <summary>Upper end of the salary range, before the multiplier.</summary>
    public const int MAX_SALARY = 1000;

    /// <summary>Lower end of the salary range, before the multiplier.</summary>
    public const int MIN_SALARY = 250;

    /// <summary>Strength factor at the lowest salary.</summary>
    public const float SALARY_MIN_MULTIPLIER = 0.7f;

    /// <summary>Strength factor at the highest salary.</summary>
    public const float SALARY_MAX_MULTIPLIER = 1.3f;

    /// <summary>Strength factor of a match played with the energy drink.</summary>
    public const float ENERGY_MULTIPLIER = 1.2f;

    /// <summary>The energy drink's price before the multiplier.</summary>
    public const int EnergyDrinkBasePrice = 350;

    /// <summary>Ticket income per spectator of a home match, before the multiplier.</summary>
    public const float TicketPerFan = 7.5f;

    /// <summary>The starting cash per team of the league, before the multiplier.</summary>
    public const int StartingCashPerTeam = 330;

    /// <summary>The salary range the player chooses from, unrounded: m × 250 to m × 1000.</summary>
    public static (float Low, float High) SalaryRange(float multiplier) => (multiplier * MIN_SALARY, multiplier * MAX_SALARY);

    /// <summary>The middle of the salary range, the salary of a new finance record (625 at m = 1).</summary>
    public static int DefaultSalary(float multiplier)
    {
        var (lo, hi) = SalaryRange(multiplier);
        return GameRandom.RoundEven(lo + ((hi - lo) * 0.5f));
    }

    /// <summary>The energy drink's price: m × 350.</summary>
    public static int EnergyDrinkPrice(float multiplier) => GameRandom.RoundEven(multiplier * EnergyDrinkBasePrice);

    /// <summary>The cash a club starts with: m × teams × 330.</summary>
    public static int StartingCash(int teamCount, float multiplier) => GameRandom.RoundEven(multiplier * teamCount * StartingCashPerTeam);

    /// <summary>
    /// The managed team is chosen: the starting cash, and a new finance record with drink flags for twice
    /// the season's weeks, at the chosen team's money scale.
    /// </summary>
    public static void GiveStartingFinances(League league, float multiplier)
    {
        ArgumentNullException.ThrowIfNull(league);
        var weeks = league.calendar?.weeks.Count ?? 0;
        league.Cash = StartingCash(league.Teams.Count, multiplier);
        league.finance = new FinanceDataSheet(2 * weeks, multiplier, DefaultSalary(multiplier));
    }
}
