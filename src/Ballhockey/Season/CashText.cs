using System.Globalization;

namespace Ballhockey.Season;

/// <summary>Amounts of money as the season screens show them: digits grouped in threes with ".".</summary>
internal static class CashText
{
    public static string Of(int num)
    {
        if (num is >= -999 and <= 999)
        {
            return num.ToString(CultureInfo.InvariantCulture);
        }

        var digits = Math.Abs((long)num).ToString(CultureInfo.InvariantCulture);
        var grouped = new System.Text.StringBuilder(digits.Length + (digits.Length / 3) + 1);
        if (num < 0)
        {
            grouped.Append('-');
        }

        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                grouped.Append('.');
            }

            grouped.Append(digits[i]);
        }

        return grouped.ToString();
    }

    /// <summary>The cash of a season's end and of the history: the grouped amount and " $".</summary>
    public static string WithDollar(int num) => Of(num) + " $";
}
