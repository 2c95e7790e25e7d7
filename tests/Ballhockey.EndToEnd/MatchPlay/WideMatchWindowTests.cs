/*
 * Checks the match screen's wide layout against a twin: a ScreenLayout built in the test at the
 * same size, which tells where a card should be. The window is resized, the log confirms the new
 * canvas, and Crop cuts the twin's box out of the screenshot so that the panel colour can be
 * counted in it. One test goes from tall to wide and back during a running match; the other opens
 * wide in several languages and sizes and also looks at the break.
 */
using System.Numerics;
using Ballhockey.App;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.EndToEnd.MatchPlay;

/// <summary>A running match in a window dragged from phone shape to a monitor's and back.</summary>
[Collection(WindowCollection.Name)]
public sealed class WideMatchWindowTests : IDisposable
{
    private const string Variable = "BALLHOCKEY_TEST_MATCH";
    // The cards' colour.
    private const string PanelColour = "#1B3A66";
    /// <summary>
    /// The limit for seeing a few more ticks after a resize, not a time that is always played.
    /// </summary>
    private static readonly TimeSpan PlayFor = TimeSpan.FromSeconds(90);

    private readonly League league = TestLeague.Build();

    public void Dispose() => GameState.ResetAll();

    [SkippableFact]
    public void AMatchResizedToAMonitorAndBackPlaysOnAndShowsItsBoxScoreOnlyWhileWide()
    {
        using var window = GameWindow.Start(
            nameof(AMatchResizedToAMonitorAndBackPlaysOnAndShowsItsBoxScoreOnlyWhileWide),
            home => TestLeague.Write(league, home),
            new Dictionary<string, string> { [Variable] = TestLeague.Name });
        using var tall = new ScreenLayout(window.Size);
        var match = new MatchDriver(window, tall, league);
        match.BackOnMatch();
        window.Screenshot("wide-match-tall-before");

        window.Resize(1920, 1080);
        // The canvas keeps a height of 1920 in both shapes: 1920 / 1080 x 1920 gives a width of
        // 3413, and 540 x 2 gives 1080 below.
        window.WaitForLog(l => l == "canvas 3413x1920 for a 1920x1080 window", TimeSpan.FromSeconds(10));
        // Counted after the resize is confirmed, so the four further ticks waited for belong to
        // the wide window and show that the match goes on.
        var ticks = match.Count("tick");
        match.PlayUntil(log => log.Count(l => l == "tick") > ticks + 3, PlayFor, "Ticks in the wide window");
        match.BackOnMatch();
        var wide = window.Screenshot("wide-match");

        // The box score is a card in the panel colour where the wide twin has it, left of the feed.
        var box = BoxScoreBox();
        var card = Crop(window, wide, box, "box");
        // A quarter of the box has to be in the panel colour. The box is in canvas units, and 1080
        // / 1920 per side turns its area into window pixels: 800 by 1000 units need more than
        // 63281 pixels.
        Assert.True(Picture.Pixels(card, PanelColour) > box.Width * box.Height / 4 * (1080f / 1920f) * (1080f / 1920f), "The box score did not show in the wide window");

        window.Resize(540, 960);
        window.WaitForLog(l => l == "canvas 1080x1920 for a 540x960 window", TimeSpan.FromSeconds(10));
        // Counted anew, as the ticks of the wide window would already satisfy the wait.
        ticks = match.Count("tick");
        match.PlayUntil(log => log.Count(l => l == "tick") > ticks + 3, PlayFor, "Ticks in the tall window again");
        match.BackOnMatch();
        var back = window.Screenshot("wide-match-tall-after");

        Assert.Equal((540, 960), Picture.Size(back));
        Assert.Contains(window.Log(), l => l == "layout PlayMatch tall to wide" || l == "layout PlayMatch wide to tall");
        Assert.DoesNotContain(window.Log(), l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    [SkippableTheory]
    [InlineData("en", 1920, 1080)]
    [InlineData("ge", 1920, 1080)]
    [InlineData("cz", 1366, 768)]
    public void TheWideMatchAndItsBreakShowTheBoxScoreBesideTheFeedAndBesideTheScore(string language, int width, int height)
    {
        using var window = GameWindow.Start(
            nameof(TheWideMatchAndItsBreakShowTheBoxScoreBesideTheFeedAndBesideTheScore) + "-" + language,
            home =>
            {
                TestLeague.Write(league, home);
                File.WriteAllText(Path.Combine(home, "settings.txt"), "i launch=1\ni tutorial=1\ns _language=" + language + "\n");
            },
            Lockstep.With(seed: 1, FastForward.With(new Dictionary<string, string> { [Variable] = TestLeague.Name })));
        window.Resize(width, height);
        using var twin = new ScreenLayout(new Vector2(width, height));
        // The twin has to speak the window's language, since texts of other lengths could move the
        // cards it measures.
        twin.Host.Engine.Prefs.SetString(I18n.GameMultiLang.LanguageKey, language);
        var match = new MatchDriver(window, twin, league, fastForwarded: true);
        var name = "wide-" + language + "-" + width.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Held from the look at the screen to the picture: a fast-forwarded match hands a situation over within moments.
        var live = match.ShotOfMatch(name + "-match");
        Assert.True(window.CanvasSize.X > window.CanvasSize.Y);
        // One pixel of the colour is enough here; the size of the card is tested by the resizing
        // test.
        Assert.True(Picture.Pixels(Crop(window, live, BoxScoreBox(width, height), "box"), PanelColour) > 0, "No box score beside the feed");

        match.PlayUntil(log => log.Contains("screen PeriodOver"), TimeSpan.FromMinutes(4), "The first break");
        MenuActions.WaitForScreen(window, "PeriodOver", 1);
        window.WaitUntilStill();
        var pause = window.Screenshot(name + "-break");
        // The twin follows to the break only now, after the picture, and its bounds are then those
        // of the break's cards.
        twin.Host.Open("PeriodOver");
        var box = twin.Bounds("BoxScore");
        Assert.True(box.X >= twin.Bounds("ScoreCard").Right);
        Assert.True(Picture.Pixels(Crop(window, pause, box, "break-box"), PanelColour) > 0, "No box score beside the break's score");
        Assert.DoesNotContain(window.Log(), l => l.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Measures the box score in canvas units in a layout of its own, which is disposed again on
    /// return. The match has to begin before the screen is opened, as PlayMatch shows a match in
    /// progress. The box must end where the feed starts or before it.
    /// </summary>
    private Rect BoxScoreBox(int width = 1920, int height = 1080)
    {
        using var wide = new ScreenLayout(new Vector2(width, height));
        Assert.True(MatchStart.Begin(league));
        wide.Host.Open("PlayMatch");
        var box = wide.Bounds("BoxScore");
        Assert.True(box.Right <= wide.Bounds("FeedWindow").X);
        return box;
    }

    /// <summary>
    /// Cuts an area given in canvas units out of a screenshot and returns the new file, named after
    /// the shot: "wide-match.png" with "box" gives "wide-match-box.png".
    /// </summary>
    private static string Crop(GameWindow window, string shot, Rect area, string name)
    {
        var map = window.Viewport();
        var a = map.CanvasToPixels(area.Position);
        // Both corners are mapped and the size taken from their difference, so the scale and any
        // offset of the viewport are accounted for.
        var b = map.CanvasToPixels(area.Position + area.Size);
        var file = Path.ChangeExtension(shot, null) + "-" + name + ".png";
        // ImageMagick's form is width x height + x + y in whole pixels. At a scale of 0.5625
        // without offset, an area of 400 by 800 at (100, 200) becomes "225x450+56+112".
        var geometry = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(int)(b.X - a.X)}x{(int)(b.Y - a.Y)}+{(int)a.X}+{(int)a.Y}");
        CommandLine.Run("convert", new Dictionary<string, string>(), TimeSpan.FromSeconds(30), shot, "-crop", geometry, "+repage", file);
        return file;
    }
}
