/*
 * Checks what happens when one screen replaces another: the fade, the end of the old screen's
 * timers and objects, and the survival of an object marked to be kept. Each test registers screen
 * factories by name in a ScreenRegistry, wraps it in a HostFixture and opens the screens through
 * the host. Results are read from the host's drawn shapes and texts, or from counters the screens'
 * callbacks change.
 */
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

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
        // With scaled time stopped, the fade can only finish below if it runs on real time.
        host.Engine.Time.TimeScale = 0;
        host.Open("A");
        host.Advance(0.2);
        // A and B each hold a single label, so A's settled shape count also serves as the expected
        // count for B once its fade is over.
        var still = host.Painter.Shapes;

        host.Open("B");
        // Both values must be read before the next Advance, which carries the fade to its end.
        var fading = host.Engine.ScreenFading;
        var fadingShapes = host.Painter.Shapes;
        host.Advance(Engine.ScreenFadeSeconds);

        Assert.True(fading);
        Assert.Equal(still + 1, fadingShapes);
        Assert.False(host.Engine.ScreenFading);
        Assert.Equal(still, host.Painter.Shapes);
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

    [Fact]
    public void OpeningAnUnknownScreenFailsAtOnce()
    {
        using var fixture = new HostFixture(new ScreenRegistry());
        Assert.Throws<InvalidOperationException>(() => fixture.Host.Engine.Screens.Open("Nowhere"));
    }
}
