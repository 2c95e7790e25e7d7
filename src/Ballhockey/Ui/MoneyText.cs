using Ballhockey.Season;

namespace Ballhockey.Ui;

/// <summary>
/// The one way the game writes an amount of money where no label fixes its own form: the exact amount with its
/// thousands grouped by "." and " $" after it, 2.012 $. Only the cash graph's axis writes the short 2K.
/// </summary>
public static class MoneyText
{
    public static string Exact(int amount) => PlayMenu.IntToCash(amount) + SeasonOver.DollarSuffix;
}
