using Ballhockey.Platform.Resources;

namespace Ballhockey.Editor;

/// <summary>
/// The four word lists generated teams are made from, split into lines once per run: a team needs
/// sixteen player names, and reading the files for each one would be wasted work.
/// </summary>
public sealed class WordLists
{
    public const string MaleNamesResource = "Words/male-names";
    public const string SurnamesResource = "Words/surnames";
    public const string CitiesResource = "Words/cities";
    public const string NounsResource = "Words/nouns";

    private static WordLists? shared;

    private WordLists(string maleNames, string surnames, string cities, string nouns)
    {
        // First and last names are trimmed as a whole before splitting; places and nouns are not.
        MaleNames = SplitLines(maleNames.Trim());
        Surnames = SplitLines(surnames.Trim());
        Cities = SplitLines(cities);
        Nouns = SplitLines(nouns);
    }

    public IReadOnlyList<string> MaleNames { get; }

    public IReadOnlyList<string> Surnames { get; }

    public IReadOnlyList<string> Cities { get; }

    public IReadOnlyList<string> Nouns { get; }

    /// <summary>The lists of the game's assets, read on first use and kept for the rest of the run.</summary>
    public static WordLists Shared(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        return shared ??= new WordLists(Read(resources, MaleNamesResource), Read(resources, SurnamesResource), Read(resources, CitiesResource), Read(resources, NounsResource));
    }

    /// <summary>Lists made from given texts (tests, or a build with other word files).</summary>
    public static WordLists FromTexts(string maleNames, string surnames, string cities, string nouns)
    {
        ArgumentNullException.ThrowIfNull(maleNames);
        ArgumentNullException.ThrowIfNull(surnames);
        ArgumentNullException.ThrowIfNull(cities);
        ArgumentNullException.ThrowIfNull(nouns);
        return new WordLists(maleNames, surnames, cities, nouns);
    }

    /// <summary>Forgets the lists read this run (tests).</summary>
    public static void Reset() => shared = null;

    private static string Read(ResourceStore resources, string name) =>
        resources.ReadText(name) ?? throw new InvalidOperationException("The word list " + name + " is missing from the game's assets.");

    private static string[] SplitLines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.None);
}
