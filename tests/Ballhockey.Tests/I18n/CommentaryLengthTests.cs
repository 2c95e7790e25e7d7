using System.Numerics;
using Ballhockey.Editor;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Widgets;
using Ballhockey.Tests.Ui;

namespace Ballhockey.Tests.I18n;

/// <summary>
/// Every commentary line, filled with the widest names a generated team can have, fits its bar in the match's feed,
/// measured with the window's font in every window shape: the feed's text grows with a taller window while the
/// bar keeps its width, so the tallest holds the fewest letters a line, and a bar holds three lines.
/// </summary>
[Collection("Static state")]
public sealed class CommentaryLengthTests : IDisposable
{
    // Less than this over the bar is the air under the last line's letters, not a line too many.
    private const float Touch = 2f;

    private readonly OpenSansMeasure regular;

    public CommentaryLengthTests()
    {
        var (regularFont, bold) = OpenSansMeasure.Load();
        regular = regularFont;
        TextMetrics.Use((text, size, isBold) => (isBold ? bold : regularFont).Measure(text, size));
    }

    public static TheoryData<string> LanguageCodes => new(Languages.Codes);

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void EveryLineFilledWithTheWidestNamesFitsItsFeedBarInEveryWindow(string code)
    {
        // The match screen's own words (the speed caption, the pause menu) come from the language's table.
        var texts = ShippedTexts.Table(code);
        GameMultiLang.Fields.Clear();
        foreach (var (key, text) in texts)
        {
            GameMultiLang.Fields[key] = text;
        }

        var (player, team) = WidestNames();
        var lines = ShippedTexts.CommentaryLines(code)
            .Select(entry => Fill(Sentence(entry.Table, entry.Line), player, team))
            .Append(player + " " + texts["FACEOFF_WON"])
            .Append(team + " " + texts["FULL_STRENGTH"]);

        var faults = lines.Select(Overflow).OfType<string>().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} lines of {code} overflow:\n" + string.Join('\n', faults));
    }

    [Fact]
    public void ALineThatNeedsAFourthLineIsCaught()
    {
        var (player, team) = WidestNames();

        Assert.Null(Overflow(Fill("{0} and {00} swap places", player, team)));
        Assert.NotNull(Overflow(Fill("{0} and {00} swap places, and {2} wait for a gap", player, team)));
    }

    /// <summary>What is wrong with a feed line: the lines it needs where its bar holds fewer, in the worst window; null when it fits.</summary>
    private static string? Overflow(string text)
    {
        foreach (var height in new[] { 16, 18, 19 }.Select(Viewport.HeightFor))
        {
            var root = new Node("Root") { Size = new Vector2(Viewport.PortraitWidth, height) };
            var layout = new MatchScreenLayout(root, wide: false, new CelebrationOverlay());
            layout.AddItem(new FeedItem(Vector2.Zero, "12\"", text, Palette.Accent, Palette.Text, Palette.Background));
            var label = layout.Feed.Find<Label>("Text")!;
            var (size, lines) = TextLayout.Fit(label.Text, label.Bounds, label.FontSize, label.MinFontSize, label.Wrap, label.Bold);
            if (lines.Count * size * TextLayout.LineSpacing > label.Bounds.Height + Touch)
            {
                return $"[{text}] needs {lines.Count} lines in the canvas {height:0} high";
            }
        }

        return null;
    }

    /// <summary>The widest player name and the widest team name as the feed shows it (its place, the name's first word).</summary>
    private (string Player, string Team) WidestNames()
    {
        var words = WordLists.FromTexts(
            ShippedTexts.Read(WordLists.MaleNamesResource),
            ShippedTexts.Read(WordLists.SurnamesResource),
            ShippedTexts.Read(WordLists.CitiesResource),
            ShippedTexts.Read(WordLists.NounsResource));
        var place = Widest(words.Cities.Select(line => line.Split(',')[0]));
        return (Widest(words.MaleNames) + " " + Widest(words.Surnames), PlayMatch.ShortName(place + " " + Widest(words.Nouns)));
    }

    private string Widest(IEnumerable<string> words) => words.MaxBy(word => regular.Measure(word, MatchScreenLayout.ItemTextSize).X)!;

    private static string Fill(string sentence, string player, string team) => sentence
        .Replace("{00}", player, StringComparison.Ordinal)
        .Replace("{0}", player, StringComparison.Ordinal)
        .Replace("{1}", player, StringComparison.Ordinal)
        .Replace("{3}", player, StringComparison.Ordinal)
        .Replace("{2}", team, StringComparison.Ordinal);

    // The engine cuts a line's markers off before it shows it: three letters, and the face-off's three more after a shot.
    private static string Sentence(string table, string line) => table switch
    {
        "no_goal" when line[3..].StartsWith("{S}", StringComparison.Ordinal) => line[6..],
        "no_goal" or "powerplay" => line[3..],
        _ => line,
    };

    public void Dispose()
    {
        GameMultiLang.Reset();
        TextMetrics.Use(TextMetrics.Estimate);
    }
}
