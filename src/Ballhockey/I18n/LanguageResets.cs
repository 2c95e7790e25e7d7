namespace Ballhockey.I18n;

/// <summary>The loaded language, with its reset, for the start of a run.</summary>
public static class LanguageResets
{
    public static IReadOnlyList<(Type Owner, Action Reset)> All { get; } = [(typeof(GameMultiLang), GameMultiLang.Reset)];
}
