using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.MatchPlay;

/// <summary>
/// Reads one commentary table, "EventTexts/&lt;language&gt;/&lt;key&gt;", one text per line. A table that is
/// missing or holds no text falls back to English (the shipped English file, then the built-in wording) and
/// says so in the log, so a match never runs without commentary.
/// </summary>
public sealed class EventTextLoader(Func<string, string?> readText, string language)
{
    public const string DefaultLanguage = "en";

    /// <summary>The built-in English wording per key. Keys without wording of their own borrow the nearest table.</summary>
    private static readonly Dictionary<string, string[]> BuiltIn = new()
    {
        ["fouls"] = EventTexts.FOULS_EN,
        ["mid"] = EventTexts.MID_EN,
        ["passing"] = EventTexts.PASSING_EN,
        ["passing_fail"] = EventTexts.PASSING_FAIL_EN,
        ["ball_changes"] = EventTexts.BALL_CHANGES_EN,
        ["offense"] = EventTexts.OFFENSE_EN,
        ["goal"] = EventTexts.GOAL_EN,
        ["no_goal"] = EventTexts.NO_GOAL,
        ["powerplay"] = EventTexts.POWERPLAY,
        ["offside"] = EventTexts.OFFSIDE,
        ["flooring"] = EventTexts.FLOORING,
        ["dribbling"] = [EventTexts.MID_EN[5]],
        ["dribbling_fail"] = EventTexts.PASSING_FAIL_EN,
        ["common"] = EventTexts.DEFENSE_EN,
    };

    public string Language { get; } = string.IsNullOrEmpty(language) ? DefaultLanguage : language;

    /// <summary>Splits a resource the way the tables are written: at every CR LF or LF, empty pieces kept.</summary>
    public static string[] SplitLines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.None);

    public string[] GetEvent(string name)
    {
        var lines = Read(Language, name);
        if (lines is not null)
        {
            return lines;
        }

        if (Language != DefaultLanguage)
        {
            lines = Read(DefaultLanguage, name);
        }

        // Shaped like a resource with its final line break, so the pick rule reaches every real line.
        lines ??= BuiltIn.TryGetValue(name, out var table) ? [.. table, string.Empty] : [name];
        GameLog.Write("Commentary \"EventTexts/" + Language + "/" + name + "\" is missing or empty; using English");
        return lines;
    }

    private string[]? Read(string code, string name)
    {
        var text = readText("EventTexts/" + code + "/" + name);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        return SplitLines(text);
    }
}
