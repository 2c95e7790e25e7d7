using Ballhockey.I18n;
using Ballhockey.Platform.Resources;

namespace Ballhockey.Tests.I18n;

/// <summary>The texts the game ships for a language: its table's values and its commentary lines, as written.</summary>
internal static class ShippedTexts
{
    public static readonly string[] CommentaryTables =
        ["fouls", "mid", "passing", "passing_fail", "ball_changes", "offense", "goal", "no_goal", "powerplay", "offside", "flooring", "dribbling", "dribbling_fail", "common"];

    public static ResourceStore Resources => ResourceStore.BesideExecutable();

    public static IReadOnlyDictionary<string, string> Table(string code) => LanguageTable.Parse(Read("Languages/" + code));

    /// <summary>Every commentary line of the language, with its table's name.</summary>
    public static IEnumerable<(string Table, string Line)> CommentaryLines(string code) =>
        CommentaryTables.SelectMany(table => Read("EventTexts/" + code + "/" + table)
            .Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries)
            .Select(line => (table, line)));

    /// <summary>Every text of the language with where it comes from: a table key, or a commentary table and its line.</summary>
    public static IEnumerable<(string Where, string Text)> All(string code) =>
        Table(code).Select(pair => (pair.Key, pair.Value))
            .Concat(CommentaryLines(code).Select(entry => (entry.Table, entry.Line)));

    public static string Read(string name) => Resources.ReadText(name) ?? throw new InvalidOperationException("missing " + name);
}
