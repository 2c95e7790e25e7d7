using Ballhockey.I18n;

namespace Ballhockey.Editor;

/// <summary>Whether a typed name can be a league: it is also the league's file name.</summary>
public static class LeagueNames
{
    /// <summary>The longest name the league file's name can take.</summary>
    public const int MaxLength = 100;

    /// <summary>Why the name cannot be a league, or null when it can.</summary>
    public static string? Refusal(string name) =>
        name.Contains('/', StringComparison.Ordinal) ? GameMultiLang.GetTraduction("LEAGUE_NAME_REFUSED") : null;
}
