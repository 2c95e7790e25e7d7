/*
 * Turns a period number into its translated name; 4 and anything else outside 1 to 3 becomes
 * overtime.
 */
using Ballhockey.I18n;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>The match screens' period names.</summary>
internal static class ScreenText
{
    public static string Period(int period) => GameMultiLang.GetTraduction(period switch
    {
        1 => "PERIOD_1",
        2 => "PERIOD_2",
        3 => "PERIOD_3",
        _ => "PERIOD_OT",
    });
}
