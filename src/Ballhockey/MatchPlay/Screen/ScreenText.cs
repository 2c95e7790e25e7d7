using Ballhockey.I18n;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>The match screens' words: the language table's text for a key, or the English wording while the table lacks it.</summary>
internal static class ScreenText
{
    public static string Get(string key, string english) => GameMultiLang.Text(key, english);

    public static string Period(int period) => period switch
    {
        1 => Get("PERIOD_1", "1st"),
        2 => Get("PERIOD_2", "2nd"),
        3 => Get("PERIOD_3", "3rd"),
        _ => Get("PERIOD_OT", "O"),
    };
}
