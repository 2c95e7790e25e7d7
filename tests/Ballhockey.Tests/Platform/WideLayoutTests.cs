/*
 * Checks how an open screen answers the shape of its window: wider than tall gives a screen that
 * has a wide layout a canvas 1920 high, and any other shape a canvas 1080 wide. Each test opens a
 * small screen through a HostFixture, and those that resize the host run a frame before they read
 * the screen and its widgets. Build is expected once per opening and LayOut once more for each new
 * layout, so what the screen object holds must outlive the widgets.
 */
using System.Numerics;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Platform;

/// <summary>A window's shape picks the layout; a resize across the line lays the open screen out again and keeps it.</summary>
public class WideLayoutTests
{
    /// <summary>A counter the layout shows: it lives in the screen, the widgets come and go.</summary>
    private sealed class CountingScreen : Screen
    {
        public int Count { get; set; }

        /// <summary>
        /// Stays at 1 through resizes while LayOuts grows; that difference tells a new layout from
        /// a screen opened afresh.
        /// </summary>
        public int Builds { get; private set; }

        public int LayOuts { get; private set; }

        public override bool HasWideLayout => true;

        protected override void Build() => Builds++;

        protected override void LayOut()
        {
            LayOuts++;
            var page = Root.Add(new Column("Page") { Frame = new(0, 0, Root.Size.X, Root.Size.Y), AutoHeight = false });
            // The text is taken from Count once, here. A click on the button raises Count but
            // leaves this label as it is, so a label reading the new number proves that LayOut ran
            // again.
            page.Add(new Label("CountText", Count.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Size = new(0, 100) });
            var more = page.Add(new Button("MoreButton", "+") { Size = new(0, Sizes.ButtonHeight) });
            more.Clicked += () => Count++;
            // The name carries the layout that was chosen, so a test can find out which one ran by
            // looking for the label.
            page.Add(new Label(Wide ? "WideText" : "TallText", "layout") { Size = new(0, 100) });
        }
    }

    /// <summary>One text field kept through every layout, and one made anew by each.</summary>
    private sealed class FieldsScreen : Screen
    {
        /// <summary>
        /// Created with the screen and put into each new column as the same object, which is what
        /// lets its text and focus carry over.
        /// </summary>
        public TextField Kept { get; } = new("KeptField") { Size = new(0, 150) };

        /// <summary>
        /// Null until the first LayOut and replaced by each later one, so a test that wants the old
        /// field must hold on to it before resizing.
        /// </summary>
        public TextField? Made { get; private set; }

        public override bool HasWideLayout => true;

        protected override void Build()
        {
        }

        protected override void LayOut()
        {
            var page = Root.Add(new Column("Page") { Frame = new(0, 0, Root.Size.X, Root.Size.Y), AutoHeight = false });
            page.Add(Kept);
            Made = page.Add(new TextField("MadeField") { Size = new(0, 150) });
        }
    }

    /// <summary>
    /// Opens the counting screen in a window of the given size; the caller owns the fixture and
    /// must dispose it.
    /// </summary>
    private static (HostFixture Fixture, Func<CountingScreen> Screen) Open(Vector2 window)
    {
        var registry = new ScreenRegistry();
        registry.Register("Counting", () => new CountingScreen());
        registry.Register("Plain", () => new LambdaScreen(s => s.Root.Add(new Label("PlainText", "plain"))));
        var fixture = new HostFixture(registry, window);
        fixture.Host.Open("Counting");
        // The screen is looked up at each call, not captured, so comparing a later call with an
        // earlier result shows whether the host still has the same screen.
        return (fixture, () => (CountingScreen)fixture.Host.Screen!);
    }

    /// <summary>
    /// A wide canvas is 1920 high and as wide as the window's proportions make it, rounded: 1920 x
    /// 1080 gives 1920 * 1920 / 1080 = 3413, and 1000 x 999 gives 1922. A square window still
    /// counts as tall.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1080, 2280, 1080, 2280)]
    [InlineData(1920, 1080, 3413, 1920)]
    [InlineData(1366, 768, 3415, 1920)]
    [InlineData(1000, 999, 1922, 1920)]
    [InlineData(1000, 1000, 1080, 1920)]
    public void TheWindowsShapeGivesTheCanvas(int width, int height, int canvasWidth, int canvasHeight)
    {
        var (fixture, _) = Open(new(width, height));
        using var _f = fixture;

        Assert.Equal(new Vector2(canvasWidth, canvasHeight), fixture.Host.Screen!.CanvasSize);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), fixture.Host.Engine.CanvasSize);
    }

    /// <summary>
    /// The same window gives the counting screen a canvas 3413 wide; what keeps this one at 1080 is
    /// that it does not announce a wide layout.
    /// </summary>
    [Fact]
    public void AScreenWithoutAWideLayoutKeepsItsPhoneColumnInAWideWindow()
    {
        var (fixture, _) = Open(new(1920, 1080));
        using var _f = fixture;
        fixture.Host.Open("Plain");

        Assert.Equal(new Vector2(1080, 1920), fixture.Host.Screen!.CanvasSize);
        Assert.False(fixture.Host.Screen.Wide);
    }

    [Fact]
    public void AResizeAcrossTheLineLaysTheScreenOutAgainAndKeepsItsStateAndDialog()
    {
        var (fixture, screen) = Open(new(540, 960));
        using var _f = fixture;
        var host = fixture.Host;
        host.Click("MoreButton");
        host.Click("MoreButton");
        var opened = screen();
        // Added by the test and not by LayOut, so a new layout cannot recreate it and has to carry
        // it over.
        opened.Root.Add(new MessageDialog(opened.Root.Size, "Note", "kept", "OK"));
        host.Frames(1);

        host.Resize(new(1920, 1080));
        host.Frames(1);

        Assert.Same(opened, screen());
        // One build and two layouts: the resize must not build the screen a second time.
        Assert.Equal((1, 2), (opened.Builds, opened.LayOuts));
        Assert.Equal("2", host.Find<Label>("CountText")!.Text);
        Assert.NotNull(host.Find("WideText"));
        var dialog = Assert.Single(opened.Root.Children.OfType<Dialog>());
        // Last among the children means drawn over the page, though the new page was added after
        // the dialog.
        Assert.Same(opened.Root.Children[^1], dialog);
        Assert.Equal(opened.Root.Size, dialog.Size);
        // The dialog itself grows to the whole wide canvas, but its box must not stretch along
        // with it.
        Assert.True(dialog.Box.Size.X <= 900);

        host.Resize(new(540, 960));
        host.Frames(1);

        Assert.NotNull(host.Find("TallText"));
        Assert.Equal(new Vector2(1080, 1920), opened.CanvasSize);
        Assert.Equal(3, opened.LayOuts);
    }

    [Fact]
    public void ATallWindowResizedStaysOnItsCanvasAndAWideOneFollowsItsWidth()
    {
        var (fixture, screen) = Open(new(540, 960));
        using var _f = fixture;
        var host = fixture.Host;

        // Taller than wide before and after, so the widgets are left alone.
        host.Resize(new(600, 1200));
        host.Frames(1);
        Assert.Equal(1, screen().LayOuts);

        host.Resize(new(1920, 1080));
        host.Frames(1);
        // Wide before and after, yet the canvas width changes from 3413 to 1920 * 2560 / 1080 =
        // 4551, so a third layout is due.
        host.Resize(new(2560, 1080));
        host.Frames(1);
        Assert.Equal(3, screen().LayOuts);
        Assert.Equal(new Vector2(4551, 1920), screen().CanvasSize);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void ADialogSaidWhileTheScreenIsBuiltStaysOverTheWidgetsLaidOutAfterIt(int width, int height)
    {
        var registry = new ScreenRegistry();
        registry.Register("Damaged", () => new DamagedScreen());
        using var fixture = new HostFixture(registry, new(width, height));
        fixture.Host.Open("Damaged");
        fixture.Host.Frames(1);

        var root = fixture.Host.Screen!.Root;
        // Build adds the dialog before LayOut adds a button as large as the root. By order of
        // adding, the button would be last and cover the message.
        Assert.IsType<MessageDialog>(root.Children[^1]);
        Assert.NotNull(root.Find("PageButton"));
    }

    /// <summary>A screen whose file cannot be read: it says so as it builds, and lays its page out after.</summary>
    private sealed class DamagedScreen : Screen
    {
        public override bool HasWideLayout => true;

        protected override void Build() => Root.Add(new MessageDialog(Root.Size, "Damaged", "The file cannot be read.", "OK"));

        protected override void LayOut() => Root.Add(new Button("PageButton", "Play") { Frame = new(0, 0, Root.Size.X, Root.Size.Y) });
    }

    [Fact]
    public void AFieldKeptThroughANewLayoutKeepsTheKeyboardAndOneLeftBehindLosesIt()
    {
        var registry = new ScreenRegistry();
        registry.Register("Fields", () => new FieldsScreen());
        using var fixture = new HostFixture(registry, new Vector2(540, 960));
        var host = fixture.Host;
        host.Open("Fields");
        var screen = (FieldsScreen)host.Screen!;

        host.Click("KeptField");
        host.Type("Ha");
        host.Resize(new(1920, 1080));
        host.Frames(1);
        // Typed without clicking the field again: the letters arrive only if focus survived the
        // move into the new column.
        host.Type("šek");
        Assert.Equal("Hašek", screen.Kept.Text);

        var old = screen.Made!;
        host.Click("MadeField");
        host.Type("Jágr");
        host.Resize(new(540, 960));
        host.Frames(1);
        // Neither field may take this letter: the old one has left the screen, and the new one was
        // never clicked.
        host.Type("!");
        Assert.Equal("Jágr", old.Text);
        Assert.False(old.Focused);
        Assert.Equal(string.Empty, screen.Made!.Text);
    }
}
