using System.Text.RegularExpressions;

namespace Ballhockey.Tests.App;

/// <summary>
/// The folders of the game point one way: a file may use the folders below its own, never one above, so no
/// import loop can come back. Read from the source itself, as using lines and qualified names.
/// </summary>
public sealed partial class FolderOrderTests
{
    // Lowest first. "" is the game's own namespace (its name and version), which every folder may use.
    private static readonly string[] Order =
    [
        "", "I18n", "Audio", "Model", "Persistence", "Ui", "Session", "Career", "Finance", "Training", "Editor", "MatchPlay", "Season", "Shell", "App",
    ];

    private static readonly string GameSource = RepositoryFolder.PathOf("src", "Ballhockey");

    [Fact]
    public void EveryFileUsesOnlyFoldersBelowItsOwn()
    {
        var backArrows =
            from path in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories)
            where !IsBuildOutput(path)
            let folder = FolderOf(path)
            from used in FoldersUsed(File.ReadAllText(path))
            where used != folder && Rank(used) > Rank(folder)
            select Path.GetRelativePath(GameSource, path) + ": " + folder + " -> " + used;

        Assert.Empty(backArrows);
    }

    [Fact]
    public void EveryFolderOfTheGameHasItsPlaceInTheOrder()
    {
        var folders = Directory.EnumerateDirectories(GameSource).Select(Path.GetFileName).OfType<string>()
            .Where(f => f is not ("bin" or "obj")).Order();

        Assert.Equal(Order.Where(f => f.Length > 0).Order(), folders);
    }

    [Theory]
    [InlineData("using Ballhockey.Season;", "Season")]
    [InlineData("using Ballhockey.Season.Screen;\nusing Ballhockey.Platform.Widgets;", "Season")]
    [InlineData("using N = Ballhockey.Persistence.NrbfNames;", "Persistence")]
    [InlineData("var t = Ballhockey.Shell.SFX.instance;", "Shell")]
    [InlineData("var t = global::Ballhockey.Shell.SFX.instance;", "Shell")]
    [InlineData("private Column Side(Model.League league) => engine.Audio.Play();", "Model")]
    [InlineData("// Season.Close() is said in a comment\nvar s = \"Ballhockey.Shell.SFX\"; var q = '\"'; /* Ui.Theme */", "")]
    public void ItFindsTheFoldersAFileUses(string code, string expected)
    {
        Assert.Equal(expected, string.Join(",", FoldersUsed(code).Order()));
    }

    // The game's folders a file reaches: by using line or full name (Ballhockey.X), or by a name qualified from
    // inside the game's namespace (X.Type). Texts and comments say nothing.
    private static HashSet<string> FoldersUsed(string code)
    {
        var bare = TextOrComment().Replace(code, " ");
        return FullName().Matches(bare).Concat(PartialName().Matches(bare))
            .Select(m => m.Groups["folder"].Value)
            .Where(f => Array.IndexOf(Order, f) > 0)
            .ToHashSet();
    }

    private static int Rank(string folder) => Array.IndexOf(Order, folder) is var rank and >= 0
        ? rank
        : throw new InvalidOperationException("The folder " + folder + " has no place in the order.");

    private static string FolderOf(string path)
    {
        var relative = Path.GetRelativePath(GameSource, path);
        var slash = relative.IndexOfAny(['/', '\\']);
        return slash < 0 ? string.Empty : relative[..slash];
    }

    private static bool IsBuildOutput(string path) =>
        FolderOf(path) is "bin" or "obj";

    [GeneratedRegex(@"'(?:[^'\\\n]|\\.)'|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""|//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex TextOrComment();

    [GeneratedRegex(@"\bBallhockey\.(?<folder>\w+)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])(?<folder>[A-Z]\w*)\.[A-Za-z_]")]
    private static partial Regex PartialName();
}
