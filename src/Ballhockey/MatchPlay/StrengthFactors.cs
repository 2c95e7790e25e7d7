using Ballhockey.Finance;

namespace Ballhockey.MatchPlay;

/// <summary>
/// How the managed team's salary level and energy drink tilt the chances of a match. The Increase pair
/// makes the team better at what it tries, the Decrease pair makes the opponent worse against it.
/// </summary>
public readonly record struct StrengthFactors(float PlayersIncrease, float EnergyIncrease, float PlayersDecrease, float EnergyDecrease)
{
    /// <summary>No effect either way.</summary>
    public static readonly StrengthFactors Neutral = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The factors of the match of week <paramref name="weekToPlay"/>: the salary mapped linearly from the
    /// rounded salary range onto 0.7 to 1.3 (not clamped), and the drink when it was bought for that week.
    /// </summary>
    public static StrengthFactors Compute(int playersSalary, IReadOnlyList<bool>? energyDrinkActive, int weekToPlay, float multiplier)
    {
        var players = FinanceHandler.SalaryFactor(playersSalary, multiplier);
        var energy = EnergyDrink.IsActive(energyDrinkActive, weekToPlay) ? FinanceHandler.ENERGY_MULTIPLIER : 1f;
        return new StrengthFactors(players, energy, 1f - (players - 1f), 1f - (energy - 1f));
    }
}
