using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Model;

/// <summary>The club's finance record: energy drink weeks, the salary level and the two sponsor contracts.</summary>
[Serializable]
public sealed class FinanceDataSheet
{
    /// <summary>Ends of the salary range before the money multiplier.</summary>
    public const int MinSalary = 250;
    public const int MaxSalary = 1000;

    /// <summary>Entry i is true when the energy drink is in effect for week number i + 1.</summary>
    public List<bool> energyDrinkActive;
    public int playersSalary;
    public List<Sponsor> sponsors;

    /// <summary>A record with no energy drink weeks.</summary>
    public FinanceDataSheet()
        : this(0)
    {
    }

    /// <summary>A record with <paramref name="count"/> weeks without the drink, the middle salary and two fresh sponsors.</summary>
    public FinanceDataSheet(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        energyDrinkActive = new List<bool>(count);
        for (var i = 0; i < count; i++)
        {
            energyDrinkActive.Add(false);
        }

        var lo = Utils.multiplier * MinSalary;
        var hi = Utils.multiplier * MaxSalary;
        playersSalary = GameRandom.RoundEven(lo + ((hi - lo) * 0.5f));
        sponsors = [];
        sponsors.Add(new Sponsor(11));
        sponsors.Add(new Sponsor(107));
    }

    /// <summary>A record as stored, drawing nothing.</summary>
    internal FinanceDataSheet(List<bool> energyDrinkActive, int playersSalary, List<Sponsor> sponsors)
    {
        this.energyDrinkActive = energyDrinkActive;
        this.playersSalary = playersSalary;
        this.sponsors = sponsors;
    }
}
