using System.Globalization;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Finance;

// The players' salary: what the slider stores, and the strength it buys.
public static partial class FinanceHandler
{
    /// <summary>
    /// The strength factor of a salary: the rounded salary range mapped onto 0.7 to 1.3, not clamped. Without a
    /// money scale there is no range to place the salary in, and the salary changes nothing.
    /// </summary>
    public static float SalaryFactor(int playersSalary, float multiplier)
    {
        var lo = GameRandom.RoundEven(multiplier * MIN_SALARY);
        var hi = GameRandom.RoundEven(multiplier * MAX_SALARY);
        return hi > lo
            ? SALARY_MIN_MULTIPLIER + ((playersSalary - lo) / (float)(hi - lo) * (SALARY_MAX_MULTIPLIER - SALARY_MIN_MULTIPLIER))
            : 1f;
    }

    /// <summary>The salary a slider value stands for: the value rounded, halves to even.</summary>
    public static int SalaryOf(float sliderValue) => GameRandom.RoundEven(sliderValue);

    /// <summary>A salary as the slider's label shows it: 625$.</summary>
    public static string SalaryText(int salary) => salary.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>Stores the salary of a slider value; false when the league already pays it.</summary>
    public static bool SetSalary(League league, float sliderValue)
    {
        ArgumentNullException.ThrowIfNull(league);
        var salary = SalaryOf(sliderValue);
        if (league.finance.playersSalary == salary)
        {
            return false;
        }

        league.finance.playersSalary = salary;
        return true;
    }
}
