/*
 * Checks the form of the shipped text files by reading them straight from disk, with no match
 * started. ReadAsset loads nearly all of them and refuses a missing file, a byte order mark or
 * invalid UTF-8 before a test looks at the content. The Placeholders table does double duty: its
 * keys are the commentary files each language must have, and its values are the tokens allowed in
 * their lines. StripMarkers takes the leading markers off a line first, so that the token check
 * sees only the sentence. The remaining tests cover the word lists and the range of characters
 * used.
 */
using System.Text;
using System.Text.RegularExpressions;
using Ballhockey.I18n;

namespace Ballhockey.Tests.I18n;

/// <summary>
/// Keeps the shipped texts in step: every language has every key and every commentary table,
/// every commentary line uses only the names and markers its table is filled with, and the
/// word lists of generated teams can always be drawn from.
/// </summary>
public partial class TextAssetsTests
{
    /// <summary>
    /// The folder is looked up beside the test binaries, so the build must have copied the assets
    /// there; a file changed only in the source tree is not seen.
    /// </summary>
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Throws on invalid bytes. The default decoder would put U+FFFD in their place and let a file
    /// in another encoding go further.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // What the match engine fills into each commentary table.
    private static readonly Dictionary<string, string[]> Placeholders = new()
    {
        ["fouls"] = ["{0}", "{1}"],
        ["mid"] = ["{0}", "{1}", "{2}"],
        ["passing"] = ["{0}"],
        ["passing_fail"] = ["{0}", "{1}"],
        ["ball_changes"] = ["{0}", "{1}"],
        ["offense"] = ["{0}", "{2}"],
        ["goal"] = ["{0}"],
        ["no_goal"] = ["{1}", "{3}"],
        ["powerplay"] = ["{0}", "{2}"],
        ["offside"] = ["{0}"],
        ["flooring"] = ["{0}"],
        ["dribbling"] = ["{0}", "{1}"],
        ["dribbling_fail"] = ["{0}", "{1}"],
        ["common"] = ["{0}", "{00}", "{2}"],
    };

    // Keys the game's code asks for; the layouts' own keys are kept in step by the key-set check.
    private static readonly string[] KeysAskedByCode =
    [
        "WON_U", "LOST_U", "SAVE_U", "GOAL_U", "MISS_U", "SUCCESS_U", "FAIL_U", "SEASON_END_U", "NO_MATCH_U",
        "SEASON_U", "ROUND_U", "PER_MATCH", "PER_GOAL", "FOR_WIN", "PLAYERS_U", "ENERGY_D_U", "MATCHES_LEFT",
        "ON", "FACEOFF_WON", "FULL_STRENGTH",
        "MAIN_PLAY", "MAIN_PRACTICE", "MAIN_QUIT", "MAIN_LANGUAGE", "MAIN_SUBTITLE", "PAUSED", "RESUME", "SPEED",
        "GOAL_BANNER", "PERIOD_END", "PENALTY_BANNER", "READY", "GO", "TRAINING_TITLE", "PLAY_AGAIN", "BACK",
        "FACEOFF", "SHOOTING", "PASSING", "DRIBBLING", "WON", "LOST", "SAVED", "MISSED", "FACEOFF_HINT",
        "SHOOT_HINT", "PASS_HINT", "DRIBBLE_HINT", "ERROR_TITLE", "ERROR_BODY", "DAMAGED_LEAGUE", "OK",
        "CONTINUE", "PERIOD_1", "PERIOD_2", "PERIOD_3", "PERIOD_OT",
        "LEAGUE_NAME_EMPTY", "LEAGUE_NAME_CHARACTERS", "LEAGUE_NAME_END", "LEAGUE_NAME_RESERVED", "LEAGUE_NAME_TOO_LONG",
        "SAVE_FAILED_TITLE", "SAVE_FAILED_DISK_FULL", "SAVE_FAILED_NO_PERMISSION", "SAVE_FAILED_OTHER", "SAVE_FAILED_KEPT", "STORE_UNAVAILABLE", "CHARACTER_UNAVAILABLE",
        "POSITION_SHORT", "TEAM", "WINS_SHORT", "LOSSES_SHORT", "GOALS_SHORT", "POINTS_SHORT", "FINAL_STANDINGS",
        "CHAMPION", "YOUR_TEAM", "FINAL_POSITION", "CASH", "NEXT_SEASON", "HISTORY", "SEASON_IN_PROGRESS",
    ];

    public static TheoryData<string> LanguageCodes => new(Languages.Codes);

    /// <summary>
    /// Pairs every language with every commentary table, so that each file is a test case of its
    /// own and a failure names the language and the table.
    /// </summary>
    public static TheoryData<string, string> CommentaryTables
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var code in Languages.Codes)
            {
                foreach (var key in Placeholders.Keys)
                {
                    data.Add(code, key);
                }
            }

            return data;
        }
    }

    /// <summary>
    /// Demands the union of all languages' keys from each one. A key absent from every language
    /// would escape that comparison, which is why the keys asked by the code are added to the
    /// union.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void LanguageFileHasEveryKeyOfEveryOtherLanguageOnce(string code)
    {
        var lines = KeyLines(ReadAsset("Languages/" + code + ".txt"));
        var table = LanguageTable.Parse(ReadAsset("Languages/" + code + ".txt"));
        var allKeys = Languages.Codes.SelectMany(other => LanguageTable.Parse(ReadAsset("Languages/" + other + ".txt")).Keys)
            .Concat(KeysAskedByCode)
            .ToHashSet(StringComparer.Ordinal);

        // Listing the difference in a fixed order makes the failure message name the missing keys.
        Assert.Empty(allKeys.Except(table.Keys).Order(StringComparer.Ordinal));
        // A dictionary holds a key once, so a key written on two lines gives two lines but one
        // entry, and the counts differ.
        Assert.Equal(lines.Count, table.Count);
    }

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void LanguageTextsAreFilledWithoutPaddingOrPlaceholders(string code)
    {
        var table = LanguageTable.Parse(ReadAsset("Languages/" + code + ".txt"));

        // Collects the keys of all faulty entries instead of stopping at the first, so one run
        // shows everything to correct. An opening brace alone is enough to fail a value.
        var faulty = table
            .Where(pair => !KeyShape().IsMatch(pair.Key)
                || pair.Value.Length == 0
                || pair.Value.Trim() != pair.Value
                || pair.Value.Contains('{', StringComparison.Ordinal))
            .Select(pair => pair.Key);
        Assert.Empty(faulty);
    }

    [Fact]
    public void CommentaryFoldersHoldOnlyTheKnownTables()
    {
        // Both sides are sorted because the file system promises no order. Comparing whole
        // sequences catches an extra folder as well as a missing one.
        var folders = Directory.GetDirectories(Path.Combine(Assets, "EventTexts")).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(Languages.Codes.Order(StringComparer.Ordinal), folders);

        foreach (var code in Languages.Codes)
        {
            var files = Directory.GetFiles(Path.Combine(Assets, "EventTexts", code)).Select(Path.GetFileName).Order(StringComparer.Ordinal);
            Assert.Equal(Placeholders.Keys.Select(key => key + ".txt").Order(StringComparer.Ordinal), files);
        }
    }

    [Theory]
    [MemberData(nameof(CommentaryTables))]
    public void CommentaryLinesUseOnlyTheirTablesPlaceholdersAndMarkers(string code, string key)
    {
        var text = ReadAsset("EventTexts/" + code + "/" + key + ".txt");
        // Empty entries are kept on purpose: "a\nb\n" splits into "a", "b" and "", so the last
        // entry proves the final line break, and a blank line in the middle stays visible to the
        // checks below.
        var entries = text.Split(["\r\n", "\n"], StringSplitOptions.None);

        Assert.True(text.EndsWith('\n'), "the file must end with a line break");
        Assert.Equal("", entries[^1]);
        var lines = entries[..^1];
        Assert.True(lines.Length >= 8, $"only {lines.Length} lines");
        Assert.Equal(lines.Length, lines.Distinct(StringComparer.Ordinal).Count());

        foreach (var line in lines)
        {
            // Markers have the same braces as placeholders but are not listed in the Placeholders
            // table, so they must go before the tokens are compared.
            var sentence = StripMarkers(key, line);
            Assert.True(sentence.Length > 0 && sentence.Trim() == sentence, $"blank or padded line: \"{line}\"");

            // Tokens keep their braces and are compared as text, so "{0}" and "{00}" are
            // different. A line may leave out tokens its table allows; it fails only for one that
            // is not listed.
            var tokens = Token().Matches(sentence).Select(match => match.Value).ToArray();
            Assert.All(tokens, token => Assert.Contains(token, Placeholders[key]));
            // With whole tokens removed, any brace left over is unpaired: "{0} passes to {1"
            // leaves " passes to {1" and fails.
            var leftover = Token().Replace(sentence, "");
            Assert.False(leftover.Contains('{', StringComparison.Ordinal) || leftover.Contains('}', StringComparison.Ordinal), $"stray brace in \"{line}\"");
        }
    }

    [Theory]
    [InlineData("male-names", 200)]
    [InlineData("surnames", 200)]
    [InlineData("cities", 150)]
    [InlineData("nouns", 100)]
    public void WordListHasEnoughCleanEntriesAndEndsWithALineBreak(string name, int minimum)
    {
        var text = ReadAsset("Words/" + name + ".txt");
        var entries = text.Split(["\r\n", "\n"], StringSplitOptions.None);

        Assert.True(text.EndsWith('\n'), "the list must end with a line break");
        Assert.Equal("", entries[^1]);
        var words = entries[..^1];
        Assert.True(words.Length >= minimum, $"only {words.Length} entries");
        Assert.All(words, word => Assert.True(word.Length > 0 && word.Trim() == word, $"blank or padded entry \"{word}\""));
        // Grouping instead of comparing counts lets the failure name the repeated words.
        Assert.Empty(words.GroupBy(word => word, StringComparer.Ordinal).Where(group => group.Count() > 1).Select(group => group.Key));
    }

    [Theory]
    [InlineData("male-names")]
    [InlineData("surnames")]
    [InlineData("nouns")]
    public void NameWordsAreSingleCapitalisedWordsOfThreeLettersOrMore(string name)
    {
        // The final break is trimmed, or the split would add an empty word that fails the length
        // check. A carriage return would stay on the word and count as white space, so these lists
        // must use plain line feeds.
        var words = ReadAsset("Words/" + name + ".txt").TrimEnd('\n').Split('\n');

        // Player names are drawn until one has three characters; shorter entries would only be skipped.
        var faulty = words.Where(word => word.Length < 3 || !char.IsUpper(word[0]) || word.Any(char.IsWhiteSpace));
        Assert.Empty(faulty);
    }

    [Fact]
    public void EveryCityLineIsAOneWordPlaceAndItsRegion()
    {
        var lines = ReadAsset("Words/cities.txt").TrimEnd('\n').Split('\n');

        // The part before the first comma names the team; a "/" or "(" there would be skipped forever,
        // and the match shows only a team name's first word, so the place is one word.
        var faulty = lines.Where(line =>
        {
            // In "Oslo, Norway" the comma is at 4, the place is "Oslo" and the rest is " Norway".
            // A missing comma (-1) or a leading one (0) returns early, which keeps the slice below
            // valid and the place non-empty.
            var comma = line.IndexOf(',', StringComparison.Ordinal);
            if (comma <= 0 || !line[(comma + 1)..].StartsWith(' ') || line[(comma + 1)..].Trim().Length == 0)
            {
                return true;
            }

            var place = line[..comma];
            return place.IndexOfAny(['/', '(']) >= 0 || place.Any(char.IsWhiteSpace) || !char.IsUpper(place[0]);
        });
        Assert.Empty(faulty);
    }

    [Fact]
    public void NoPlaceOfATeamIsAPlayersNameOrRepeatedByItsNoun()
    {
        var places = ReadAsset("Words/cities.txt").TrimEnd('\n').Split('\n').Select(line => line.Split(',')[0]).ToList();
        var people = ReadAsset("Words/male-names.txt").TrimEnd('\n').Split('\n').Concat(ReadAsset("Words/surnames.txt").TrimEnd('\n').Split('\n'));
        var nouns = ReadAsset("Words/nouns.txt").TrimEnd('\n').Split('\n');

        // The feed names a team by its place alone: "Martin" there reads as a player, and "Buffalo Buffaloes" says it twice.
        Assert.Empty(places.Intersect(people, StringComparer.OrdinalIgnoreCase));
        // Compares by prefix, not equality, so that a plural or longer noun built on the place is
        // caught too.
        Assert.Empty(places.SelectMany(place => nouns.Where(noun => noun.StartsWith(place, StringComparison.OrdinalIgnoreCase)).Select(noun => place + " " + noun)));
    }

    [Fact]
    public void EveryTextUsesOnlyLettersTheGameFontLoads()
    {
        // Basic Latin, Latin-1 and Latin Extended-A are enough for all six languages, and the window
        // rasterises them as it opens; a curly quote or a dash from elsewhere would make a page more.
        var files = Directory.GetFiles(Assets, "*.txt", SearchOption.AllDirectories);
        // Without this, an empty assets folder would pass the check below with nothing examined.
        Assert.NotEmpty(files);

        // Line breaks are the only characters allowed below the space, so a tab is reported as
        // well. Distinct keeps one report for each file and character.
        var outside = files
            .SelectMany(file => ReadAsset(Path.GetRelativePath(Assets, file)).Where(c => c is not ('\n' or '\r') && (c < ' ' || c > '\u017F'))
                .Select(c => $"{Path.GetRelativePath(Assets, file)}: U+{(int)c:X4}"))
            .Distinct();
        Assert.Empty(outside);
    }

    /// <summary>
    /// Returns the sentence behind the markers and asserts that a required marker is there. Only
    /// two tables carry markers; lines of the others come back unchanged, so a marker in them fails
    /// later as an unknown token.
    /// </summary>
    private static string StripMarkers(string key, string line)
    {
        switch (key)
        {
            case "no_goal":
                Assert.True(line.StartsWith("{A}", StringComparison.Ordinal) || line.StartsWith("{D}", StringComparison.Ordinal), $"no side marker: \"{line}\"");
                // Each marker is three characters long. "{A}{S}Text" becomes "{S}Text" and then
                // "Text"; the second marker is optional and counts only directly after the side
                // marker.
                var rest = line[3..];
                return rest.StartsWith("{S}", StringComparison.Ordinal) ? rest[3..] : rest;
            case "powerplay":
                Assert.True(line.StartsWith("{G}", StringComparison.Ordinal) || line.StartsWith("{B}", StringComparison.Ordinal), $"no power-play marker: \"{line}\"");
                return line[3..];
            default:
                return line;
        }
    }

    /// <summary>
    /// Counts raw entries independently of the dictionary: lines with an equals sign that do not
    /// start with "#". The duplicate check relies on this count.
    /// </summary>
    private static List<string> KeyLines(string content) =>
        content.Split('\n').Where(line => !line.StartsWith('#') && line.Contains('=', StringComparison.Ordinal)).ToList();

    private static string ReadAsset(string relativePath)
    {
        var path = Path.Combine(Assets, relativePath);
        Assert.True(File.Exists(path), $"missing {relativePath}");
        var bytes = File.ReadAllBytes(path);
        // GetString does not remove a byte order mark; it would end up as an invisible character
        // in front of the first key or line.
        Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble), $"{relativePath} starts with a byte order mark");
        return StrictUtf8.GetString(bytes);
    }

    /// <summary>
    /// Matches the innermost pair of braces, even an empty one. In "{{0}}" it finds "{0}", and the
    /// outer braces remain to be reported as stray.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Token();

    /// <summary>
    /// A capital first, then capitals, digits or underscores: "PERIOD_1" passes, "1_PERIOD" does
    /// not.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Z0-9_]*$")]
    private static partial Regex KeyShape();
}
