namespace Ballhockey.Model;

/// <summary>The club's finance record: energy drink weeks, the salary level and the two sponsor contracts.</summary>
[Serializable]
public sealed class FinanceDataSheet
{
    /// <summary>Entry i is true when the energy drink is in effect for week number i + 1.</summary>
    public List<bool> energyDrinkActive;
    public int playersSalary;
    public List<Sponsor> sponsors;

    /// <summary>
    /// A new league's record at the first season's money scale, with no energy drink weeks. Choosing the
    /// managed team replaces it, so its content does not matter.
    /// </summary>
    public FinanceDataSheet()
        : this(0, 1f, FirstSeasonSalary)
    {
    }

    /// <summary>The middle of the salary range at the first season's money scale.</summary>
    public const int FirstSeasonSalary = 625;

    /// <summary>A record with <paramref name="count"/> weeks without the drink, the given salary and two fresh sponsors.</summary>
    /// <param name="count">Drink flags to make, all off.</param>
    /// <param name="multiplier">The managed team's money scale.</param>
    /// <param name="playersSalary">The salary the record starts with; the finance rules give the middle of the range.</param>
    public FinanceDataSheet(int count, float multiplier, int playersSalary)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        energyDrinkActive = new List<bool>(count);
        for (var i = 0; i < count; i++)
        {
            energyDrinkActive.Add(false);
        }

        this.playersSalary = playersSalary;
        sponsors = [];
        sponsors.Add(new Sponsor(11, multiplier));
        sponsors.Add(new Sponsor(107, multiplier));
    }

    /// <summary>A record as stored, drawing nothing.</summary>
    internal FinanceDataSheet(List<bool> energyDrinkActive, int playersSalary, List<Sponsor> sponsors)
    {
        this.energyDrinkActive = energyDrinkActive;
        this.playersSalary = playersSalary;
        this.sponsors = sponsors;
    }
}
