namespace Ballhockey.I18n;

/// <summary>The six languages of the game, in the order of the language chooser.</summary>
public static class Languages
{
    public static readonly IReadOnlyList<string> Codes = ["en", "cz", "sp", "ge", "sl", "fr"];

    private static readonly string[] Names = ["English", "Čeština", "Español", "Deutsch", "Slovenčina", "Français"];

    public static bool IsKnown(string? code) => code is not null && Codes.Contains(code);

    /// <summary>The language's name in itself, as the chooser shows it.</summary>
    public static string DisplayName(string code) => Names[Math.Max(0, Codes.IndexOf(code))];

    /// <summary>The first-run choice from the desktop's language (its English name).</summary>
    public static (string Code, int Index) FromSystemLanguage(string systemLanguage)
    {
        var index = systemLanguage switch
        {
            "Czech" => 1,
            "Spanish" => 2,
            "German" => 3,
            "Slovak" => 4,
            "French" => 5,
            _ => 0,
        };
        return (Codes[index], index);
    }

    private static int IndexOf(this IReadOnlyList<string> list, string code)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == code)
            {
                return i;
            }
        }

        return -1;
    }
}
