/*
 * Checks timers, step sequences and tweens against game time. The first test goes through a hosted
 * screen, where opening the screen registers its timers and the host advances the clock. The other
 * two drive a Scheduler directly on their own GameTime, in steps of a sixtieth of a second through
 * Tick.
 */
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Timing;

namespace Ballhockey.Tests.Platform;

public class SchedulerTests
{
    [Fact]
    public void ScaledTimersWaitWhilePausedAndRealTimeOnesDoNot()
    {
        var scaled = false;
        var real = false;
        var registry = new ScreenRegistry();
        registry.Register("A", () => new LambdaScreen(s =>
        {
            s.Engine.Time.TimeScale = 0;
            s.Timers.After(0.5f, () => scaled = true);
            s.Timers.AfterReal(0.5f, () => real = true);
        }));
        using var fixture = new HostFixture(registry);

        fixture.Host.Open("A");
        fixture.Host.Advance(1);
        Assert.True(real);
        Assert.False(scaled);

        fixture.Host.Engine.Time.TimeScale = 1;
        // The second spent at scale 0 added nothing to the scaled timer, so it needs its whole 0.5
        // s now; 0.6 s covers that.
        fixture.Host.Advance(0.6);
        Assert.True(scaled);
    }

    [Fact]
    public void StepSequencesRunInOrderAndStopWhenCancelled()
    {
        var time = new GameTime();
        var scheduler = new Scheduler(time);
        var steps = new List<string>();
        IEnumerator<Wait> Sequence()
        {
            steps.Add("start");
            yield return Wait.Seconds(1);
            steps.Add("after one second");
            yield return Wait.Seconds(1);
            steps.Add("after two seconds");
        }

        var handle = scheduler.Start(Sequence());
        // Start runs the sequence up to its first yield at once, before any tick.
        Assert.Equal(["start"], steps);
        // 70 ticks are about 1.17 s: past the first wait, short of the second, which ends near 2
        // s.
        for (var i = 0; i < 70; i++)
        {
            Tick(time, scheduler);
        }

        Assert.Equal(["start", "after one second"], steps);
        Scheduler.Cancel(handle);
        // Brings the total to about 2.8 s, when an uncancelled sequence would have added its third
        // step.
        for (var i = 0; i < 100; i++)
        {
            Tick(time, scheduler);
        }

        Assert.Equal(2, steps.Count);
        Assert.Equal(0, scheduler.Count);
    }

    [Fact]
    public void ATweenEndsExactlyAtItsTarget()
    {
        var time = new GameTime();
        var scheduler = new Scheduler(time);
        // Starts outside the target so that a tween that never ran cannot pass.
        var value = -1f;
        scheduler.Tween(0.25f, t => value = t, Ease.OutBack);
        // 0.5 s is twice the tween's length, and OutBack overshoots 1 on its way, so the last
        // value delivered must be the exact end.
        for (var i = 0; i < 30; i++)
        {
            Tick(time, scheduler);
        }

        Assert.Equal(1f, value);
    }

    private static void Tick(GameTime time, Scheduler scheduler)
    {
        time.Advance(1f / 60f);
        scheduler.Update();
    }
}
