using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Platform;

public class ScreenManagerTests
{
    /// <summary>
    /// Counts its own updates, which shows whether the engine still runs it after a screen change.
    /// </summary>
    private sealed class Probe : ScreenObject
    {
        public int Frames { get; private set; }

        protected override void Update(float dt) => Frames++;
    }

    [Fact]
    public void ANewScreenFadesInOnRealTimeEvenWhilePlayIsFrozen()
    {
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s => s.Root.Add(new Label("OnA", "a"))));
        registry.Register("B", () => new LambdaScreen(s => s.Root.Add(new Label("OnB", "b"))));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Engine.ScreenFades = true;
        host.Engine.Time.TimeScale = 0;
        host.Open("A");
        host.Advance(0.2);
        var still = host.Painter.Shapes;

        host.Open("B");
        var firstShapes = host.Painter.Shapes;
        var firstTexts = host.DrawnTexts.ToList();
        host.Frames(1);
        var fading = host.Engine.ScreenFading;
        var fadingShapes = host.Painter.Shapes;
        host.Advance(Engine.ScreenFadeSeconds);

        // The first frame is the background alone; then the screen shows through it.
        Assert.Equal(1, firstShapes);
        Assert.Empty(firstTexts);
        Assert.True(fading);
        Assert.Equal(still + 1, fadingShapes);
        Assert.False(host.Engine.ScreenFading);
        Assert.Equal(still, host.Painter.Shapes);
    }

    [Fact]
    public void AHostThatClearsToTheBackgroundGetsAnEmptyFirstFrameAndTheVeilAfterIt()
    {
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s => s.Root.Add(new Label("OnA", "a"))));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Engine.ScreenFades = true;
        host.Engine.HostClearsToBackground = true;

        host.Open("A");
        var first = (Shapes: host.Painter.Shapes, Texts: host.DrawnTexts.Count());
        host.Frames(1);

        Assert.Equal((0, 0), first);
        Assert.True(host.Engine.ScreenFading);
        Assert.Equal(1, host.Painter.Shapes);
        Assert.Contains("a", host.DrawnTexts);
    }

    /// <summary>
    /// A press on "A" opens "B", whose button lies under the same point. How many frames after the
    /// opening click the next press comes, and whether screens fade in, decide if "B" takes it.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0)] // a double click: the second press 80 ms after the first, while "B" fades in
    [InlineData(true, 7, 0)]
    [InlineData(true, 12, 1)] // after the fade
    [InlineData(false, 0, 0)] // in the very frame "B" opens, before it was ever drawn
    [InlineData(false, 1, 1)]
    public void AFreshScreenTakesNoPressUntilItHasBeenShown(bool fades, int framesBetween, int clicksOnB)
    {
        var (fixture, onB) = TwoButtonScreens();
        using var _ = fixture;
        var host = fixture.Host;
        host.Engine.ScreenFades = fades;
        host.Open("A");
        host.Advance(0.2);
        host.MoveTo(new Vector2(540, 500));
        host.Frames(1);

        host.Press();
        host.Release();
        host.Frames(framesBetween);
        host.Press();
        host.Release();
        host.Advance(0.5);

        Assert.Equal("B", host.ScreenName);
        Assert.Equal((clicksOnB, clicksOnB), onB());
    }

    /// <summary>The frame that takes the release of a click on "A" draws "B": a held click, and a tap within one frame.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFrameOfAClickDrawsTheScreenItOpens(bool withinOneFrame)
    {
        var (fixture, onB) = TwoButtonScreens();
        using var _ = fixture;
        var host = fixture.Host;
        host.Open("A");
        host.MoveTo(new Vector2(540, 500));
        host.Frames(1);

        if (withinOneFrame)
        {
            host.QuickClickAt(new Vector2(540, 500));
        }
        else
        {
            host.Press();
            host.Release();
        }

        Assert.Equal("B", host.ScreenName);
        Assert.Contains("count", host.DrawnTexts);
        host.Advance(0.5);
        Assert.Equal((0, 0), onB());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressHeldFromTheScreenBeforeDoesNotCountOnTheNext(bool fades)
    {
        var (fixture, onB) = TwoButtonScreens();
        using var _ = fixture;
        var host = fixture.Host;
        host.Engine.ScreenFades = fades;
        host.Open("A");
        host.MoveTo(new Vector2(540, 1500));
        host.Press();

        host.Engine.Screens.Open("B");
        host.Advance(0.5);
        host.MoveTo(new Vector2(540, 500));
        host.Frames(1);
        host.Release();
        host.ClickAt(new Vector2(540, 500));

        Assert.Equal((1, 1), onB());
    }

    /// <summary>
    /// The click on "Go" leaves for "B"; in the same frame something else asks for "C": the click's own
    /// handler, Esc (whose way back is "C"), or Enter on a question whose answer is "C". The first ask wins.
    /// </summary>
    [Theory]
    [InlineData("handler")]
    [InlineData("escape")]
    [InlineData("enter")]
    public void AScreenLeavesOnceForTheFirstScreenAskedForInAFrame(string secondAsk)
    {
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            var go = s.Root.Add(new Button("Go", "go") { Frame = new Rect(0, 0, 1080, 400) });
            go.Clicked += () =>
            {
                s.Engine.Screens.Open("B");
                if (secondAsk == "handler")
                {
                    s.Engine.Screens.Open("C");
                }
            };
            if (secondAsk == "enter")
            {
                // A question low on the screen, under which the button stays clickable.
                var question = s.Root.Add(new ConfirmDialog(new Vector2(1080, 400), "Go on?", string.Empty, "yes", "no", () => s.Engine.Screens.Open("C")));
                question.Position = new Vector2(0, 1400);
            }
        }));
        registry.Register("B", () => new LambdaScreen(_ => { }));
        registry.Register("C", () => new LambdaScreen(_ => { }));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Engine.Back = () => host.Engine.Screens.Open("C");
        host.Open("A");
        host.MoveTo(new Vector2(540, 200));
        host.Frames(1);

        host.Press();
        host.Release(secondAsk == "escape" ? Key.Escape : Key.Enter);
        host.Frames(1);

        Assert.Equal("B", host.ScreenName);
    }

    [Fact]
    public void AnErrorsWayOutReplacesTheScreenAlreadyAskedFor()
    {
        var registry = new ScreenRegistry();
        foreach (var name in new[] { "A", "B", "Menu" })
        {
            registry.Register(name, () => new LambdaScreen(_ => { }));
        }

        using var fixture = new HostFixture(registry);
        var host = fixture.Host;
        host.Open("A");

        host.Engine.Screens.Open("B");
        host.Engine.Screens.OpenInstead("Menu");
        host.Frames(1);

        Assert.Equal("Menu", host.ScreenName);
    }

    [Fact]
    public void OpeningAScreenReplacesTheOldOneAndCancelsItsTimers()
    {
        var fired = 0;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            s.Root.Add(new Label("OnA", "a"));
            s.Timers.After(1f, () => fired++);
        }));
        registry.Register("B", () => new LambdaScreen(s => s.Root.Add(new Label("OnB", "b"))));
        using var fixture = new HostFixture(registry);
        var host = fixture.Host;

        host.Open("A");
        // Taken before B opens, because host.Screen then refers to the new screen.
        var first = host.Screen!;
        host.Open("B");
        // Two seconds outlast A's one-second timer, so a timer that survived the change would have
        // fired.
        host.Advance(2);

        Assert.Equal("B", host.ScreenName);
        Assert.False(first.IsOpen);
        Assert.Null(host.Find("OnA"));
        Assert.Equal(0, fired);
        Assert.Contains("b", host.DrawnTexts);
    }

    [Fact]
    public void AKeptAliveObjectSurvivesScreenChangesAndOthersDie()
    {
        var kept = new Probe();
        var dropped = new Probe();
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            s.AddObject(kept);
            s.AddObject(dropped);
            s.Engine.Screens.KeepAlive(kept);
        }));
        registry.Register("B", () => new LambdaScreen(_ => { }));
        using var fixture = new HostFixture(registry);

        fixture.Host.Open("A");
        fixture.Host.Open("B");
        // Opening the screens may already have updated the probe, so only the five frames that
        // follow are counted.
        var before = kept.Frames;
        fixture.Host.Frames(5);

        Assert.True(kept.Alive);
        Assert.False(dropped.Alive);
        Assert.Equal(before + 5, kept.Frames);
    }

    // "A" has a button that opens "B"; "B" has a button at the same place that counts its clicks, and
    // counts every release of the finger it sees, as a game that reads the finger itself would.
    private static (HostFixture Fixture, Func<(int Clicks, int Releases)> OnB) TwoButtonScreens()
    {
        var (clicks, releases) = (0, 0);
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            var go = s.Root.Add(new Button("Go", "go") { Frame = new Rect(0, 0, 1080, 1000) });
            go.Clicked += () => s.Engine.Screens.Open("B");
        }));
        registry.Register("B", () => new LambdaScreen(
            s =>
            {
                var count = s.Root.Add(new Button("Count", "count") { Frame = new Rect(0, 0, 1080, 1920) });
                count.Clicked += () => clicks++;
            },
            (s, _) => releases += s.Engine.Input.Touches.Count(t => t.Phase == TouchPhase.Ended)));
        return (new HostFixture(registry), () => (clicks, releases));
    }

    [Fact]
    public void OpeningAnUnknownScreenFailsAtOnce()
    {
        using var fixture = new HostFixture(new ScreenRegistry());
        Assert.Throws<InvalidOperationException>(() => fixture.Host.Engine.Screens.Open("Nowhere"));
    }
}
