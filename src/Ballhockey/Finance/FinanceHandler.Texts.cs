using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;

namespace Ballhockey.Finance;

// The words of the finance screen.
public static partial class FinanceHandler
{
    /// <summary>The help panel's text: the help itself, then what the salary and the drink give, in fixed English figures.</summary>
    public static string HelpText() =>
        GameMultiLang.GetTraduction("FINANCE_HELP") + "\n\n"
        + GameMultiLang.GetTraduction("PLAYERS_U") + " Boost: x0,7-1,3\n"
        + GameMultiLang.GetTraduction("ENERGY_D_U") + " - Boost: x1,2";

    /// <summary>A contract's matches left: "Matches left: 3".</summary>
    public static string MatchesLeft(Sponsor sponsor)
    {
        ArgumentNullException.ThrowIfNull(sponsor);
        return GameMultiLang.GetTraduction("MATCHES_LEFT") + " " + sponsor.contractLength.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The energy drink's price as its label shows it: "350 $".</summary>
    public static string PriceText(float multiplier) => EnergyDrinkPrice(multiplier).ToString(CultureInfo.InvariantCulture) + " $";

    /// <summary>A strength factor as the slider's caption shows it, written as the help writes the boosts: x1,12.</summary>
    public static string BoostText(float factor) => "x" + factor.ToString("0.00", CultureInfo.InvariantCulture).Replace('.', ',');
}
