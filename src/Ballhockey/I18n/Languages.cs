namespace Ballhockey.I18n;

/// <summary>A language the game speaks: its file code and its name written in that language.</summary>
public sealed record Language(string Code, string DisplayName);

/// <summary>The six languages in the order the language chooser lists them.</summary>
public static class Languages
{
    public static IReadOnlyList<Language> All { get; } =
    [
        new("en", "English"),
        new("cz", "Čeština"),
        new("sp", "Español"),
        new("ge", "Deutsch"),
        new("sl", "Slovenčina"),
        new("fr", "Français"),
    ];

    public static IReadOnlyList<string> Codes { get; } = All.Select(language => language.Code).ToArray();

    public static bool IsKnown(string? code) => code is not null && Codes.Contains(code, StringComparer.Ordinal);
}
