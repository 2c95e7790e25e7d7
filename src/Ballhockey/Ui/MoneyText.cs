using System.Globalization;
using System.Text;

namespace Ballhockey.Ui;

/// <summary>
/// The one way the game writes an amount of money where no label fixes its own form: the exact amount with its
/// thousands grouped by "." and " $" after it, 2.012 $. Only the cash graph's scale writes the short 2K.
/// </summary>
public static class MoneyText
{
    /// <summary>What follows an amount of money.</summary>
    public const string Sign = " $";

    public static string Exact(int amount) => Grouped(amount) + Sign;

    /// <summary>An amount with its digits grouped in threes by ".", the minus sign in front: -1234 gives -1.234.</summary>
    public static string Grouped(int amount)
    {
        if (amount is >= -999 and <= 999)
        {
            return amount.ToString(CultureInfo.InvariantCulture);
        }

        var digits = Math.Abs((long)amount).ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder(digits.Length + (digits.Length / 3) + 1);
        if (amount < 0)
        {
            text.Append('-');
        }

        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                text.Append('.');
            }

            text.Append(digits[i]);
        }

        return text.ToString();
    }
}
