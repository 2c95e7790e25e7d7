/*
 * Drives text fields, buttons and a scroll view the way a player would, with clicks, keys, typing
 * and the clipboard sent through a HostFixture, and compares the widgets' state, their events and
 * the texts drawn. Each of these tests registers a one-widget screen "A", opens it and then sends
 * input; a field has to be clicked before it is typed into. Captured locals carry the widget or a
 * count of its events out of the screen's build callback. Only the label test does without a host
 * and measures a bare node tree.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Tests.Platform;

public class WidgetInputTests
{
    [Fact]
    public void TypedTextWithEveryLetterOfTheSixLanguagesReachesTheFocusedField()
    {
        var submitted = string.Empty;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            var field = s.Root.Add(new TextField("Name") { Frame = new Rect(100, 100, 800, 140), MaxLength = 60 });
            field.Submitted += t => submitted = t;
        }));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Open("A");

        host.Click("Name");
        host.Type("Žluťoučký kůň Ñandú ßüö çœ ľô");
        // Takes away the final "ô" as one letter, so the submitted text ends in "ľ".
        host.Key(Key.Backspace);
        host.Key(Key.Enter);

        Assert.Equal("Žluťoučký kůň Ñandú ßüö çœ ľ", submitted);
    }

    [Fact]
    public void ANameFieldCountsTheLettersLeftWhileTypingAndShowsWhenItIsFull()
    {
        TextField? field = null;
        var registry = new ScreenRegistry();
        // MaxLength is what LettersLeft counts down from: "Kometa" uses 6 of the 12.
        registry.Register("A", () => new LambdaScreen(s => field = s.Root.Add(new TextField("Name") { Frame = new Rect(100, 100, 800, 140), MaxLength = 12, CountsLetters = true })));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Open("A");

        // Only while typing: a field at rest shows its text alone.
        Assert.DoesNotContain("12", host.DrawnTexts);
        host.Click("Name");
        host.Type("Kometa");
        host.Frames(1);
        Assert.Equal(6, field!.LettersLeft);
        Assert.Contains("6", host.DrawnTexts);

        // Eleven letters for six free places: "Brno Z" goes in and the rest is dropped, so a text
        // too long is cut and not refused whole.
        host.Type("Brno Znojmo");
        host.Frames(1);
        Assert.Equal(("KometaBrno Z", 0), (field.Text, field.LettersLeft));
        var full = host.Painter.Texts.Last(t => t.Text == "0");
        // At zero the count turns to the warning colour, which is how the player learns that the
        // field is full.
        Assert.Equal(Palette.Bad, full.Color);

        // The count keeps its own place: the text stops short of it.
        var typed = host.Painter.Texts.Last(t => t.Text == field.Text);
        Assert.True(typed.At.X + TextMetrics.Measure(typed.Text, typed.Size, false).X < full.At.X, "the text runs into the count");
    }

    /// <summary>
    /// The keys are traced from "Hašek": pasting at the start and a space give "Dominik Hašek",
    /// Backspace before the "k" gives "Dominik Hašk", then "!" goes to the end and Delete takes the
    /// first letter.
    /// </summary>
    [Fact]
    public void TheFieldEditsWhereTheCaretIsPastesTheClipboardAndEscPutsTheOldTextBack()
    {
        TextField? field = null;
        var cancelled = 0;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            field = s.Root.Add(new TextField("Name") { Frame = new Rect(100, 100, 800, 140), Text = "Hašek" });
            field.Cancelled += () => cancelled++;
        }));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Open("A");
        // The line break at the end must not get into the one-line field; the text expected below
        // has none.
        host.Clipboard = "Dominik\r\n";

        host.Click("Name");
        host.Key(Key.Home);
        host.Key(Key.V, Key.LeftControl);
        host.Type(" ");
        host.Key(Key.End);
        host.Key(Key.Left);
        host.Key(Key.Backspace);
        host.Key(Key.Right);
        host.Type("!");
        host.Key(Key.Home);
        host.Key(Key.Delete);
        Assert.Equal("ominik Hašk!", field!.Text);

        host.Key(Key.Escape);
        // Esc undoes all the edits since the click, not just the last one, gives up the focus and
        // raises Cancelled once.
        Assert.Equal(("Hašek", false, 1), (field.Text, field.Focused, cancelled));

        // A click near the end puts the caret there: typing lands after the last letter.
        host.ClickAt(new Vector2(field.Bounds.Right - 30, field.Bounds.Center.Y));
        host.Type("ová");
        Assert.Equal("Hašekov\u00e1", field.Text);
    }

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOverItAndEnabled()
    {
        var clicks = 0;
        Button? button = null;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            button = s.Root.Add(new Button("Go", "Go") { Frame = new Rect(100, 100, 400, 150) });
            button.Clicked += () => clicks++;
        }));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Open("A");

        host.Click("Go");
        // Pressed inside the button, which spans 100 to 500 across and 100 to 250 down, and
        // released far outside it: no click.
        host.Drag(new Vector2(300, 175), new Vector2(900, 1500));
        // From here even a full click must not count, so only the first of the three tries does.
        button!.Interactable = false;
        host.Click("Go");

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Press and release reach the button in the same frame, so it cannot rely on seeing the finger
    /// down in one frame and up in a later one. The third tap lies outside the button, hence two
    /// clicks.
    /// </summary>
    [Fact]
    public void APressAndReleaseWithinOneFrameIsAClick()
    {
        var clicks = 0;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
            s.Root.Add(new Button("Go", "Go") { Frame = new Rect(100, 100, 400, 150) }).Clicked += () => clicks++));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Open("A");

        host.QuickClickAt(new Vector2(300, 175));
        host.QuickClickAt(new Vector2(300, 175));
        host.QuickClickAt(new Vector2(900, 1500));

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AScrollViewDrawsOnlyTheRowsInView()
    {
        ScrollView? list = null;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            list = s.Root.Add(new ScrollView("List") { Frame = new Rect(0, 200, 1080, 1200), Spacing = 0 });
            // The test casts what AddRow returns to Label, so the template has to make labels.
            list.RowTemplate = () => new Label("Row") { Size = new Vector2(1080, 60) };
            for (var i = 0; i < 200; i++)
            {
                ((Label)list.AddRow()).Text = "row " + i;
            }
        }));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Open("A");

        Assert.Contains("row 0", host.DrawnTexts);
        Assert.DoesNotContain("row 150", host.DrawnTexts);
        // A view 1200 high holds 1200 / 60 = 20 rows without spacing; up to two more are allowed
        // for rows that just touch its edges.
        Assert.InRange(host.DrawnTexts.Count(t => t.StartsWith("row", StringComparison.Ordinal)), 20, 22);

        list!.ScrollToEnd();
        // The drawn texts are those of the last frame, so the scroll shows in them only after
        // another one.
        host.Frames(1);
        Assert.Contains("row 199", host.DrawnTexts);
        // Compares whole texts, so "row 190" does not count as "row 0".
        Assert.DoesNotContain("row 0", host.DrawnTexts);
    }

    [Fact]
    public void ALabelShrinksItsTextToFitItsBox()
    {
        var label = new Label("L", new string('W', 60)) { Frame = new Rect(0, 0, 400, 80), FontSize = 60, MinFontSize = 8 };
        var root = new Node("Root") { Size = new Vector2(1080, 1920) };
        root.Add(label);

        // Sixty letters in 400 leave under 6.7 for each, far less than they take at size 60; the
        // extra half allows for rounding in the measurement.
        Assert.True(TextMetrics.Measure(label.Text, label.FittedFontSize, false).X <= 400.5f);
    }

    /// <summary>
    /// Letters are refused one at a time and those around them stay: "Gól😀!" becomes "Gól!", with
    /// no half of the emoji's surrogate pair left behind. Pasted text goes by the same rule as
    /// typed text.
    /// </summary>
    [Theory]
    [InlineData("Ж Ω ё ά", "Ж Ω ё ά", false, false)]
    [InlineData("Ана 東京", "Ана ", false, true)]
    [InlineData("Gól😀!", "Gól!", false, true)]
    [InlineData("Ολυμπος 北", "Ολυμπος ", true, true)]
    public void TheFieldTakesLettersTheFontDrawsAndSaysSoWhenItRefusesOne(string typed, string kept, bool pasted, bool refused)
    {
        const string Note = "Not in the font";
        TextField? field = null;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s => field = s.Root.Add(new TextField("Name") { Frame = new Rect(100, 100, 800, 140) })));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Engine.Ui.Context.MissingLetterNote = () => Note;
        host.Open("A");

        host.Click("Name");
        if (pasted)
        {
            host.Clipboard = typed;
            host.Key(Key.V, Key.LeftControl);
        }
        else
        {
            host.Type(typed);
        }

        Assert.Equal(kept, field!.Text);
        // The note has to appear exactly when something was refused, so the row whose letters all
        // fit checks that it stays away.
        Assert.Equal(refused, host.DrawnTexts.Contains(Note));

        // The note goes after a few seconds, and typing on is not held up by it.
        host.Advance(seconds: 3.5);
        host.Type("a");
        Assert.Equal(kept + "a", field.Text);
        Assert.DoesNotContain(Note, host.DrawnTexts);
    }
}
