/*
 * Conditions that a Scheduler routine polls in Update before it runs its next step. The routine
 * owns the elapsed counter and zeroes it at each step, so a wait holds no progress itself and one
 * NextFrame instance can serve every routine.
 */
namespace Ballhockey.Platform.Timing;

/// <summary>What a step sequence waits for before its next step.</summary>
public abstract class Wait
{
    public static Wait NextFrame { get; } = new FrameWait();

    public static Wait Seconds(float seconds) => new TimeWait(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new TimeWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal abstract bool Done(GameTime time, ref float elapsed);

    private sealed class FrameWait : Wait
    {
        internal override bool Done(GameTime time, ref float elapsed) => true;
    }

    private sealed class TimeWait(float seconds, bool realTime) : Wait
    {
        internal override bool Done(GameTime time, ref float elapsed)
        {
            // Adds the frame before comparing, so a wait of 0 seconds ends at its first poll, even
            // while paused.
            elapsed += realTime ? time.UnscaledDeltaTime : time.DeltaTime;
            return elapsed >= seconds;
        }
    }

    private sealed class ConditionWait(Func<bool> condition) : Wait
    {
        internal override bool Done(GameTime time, ref float elapsed) => condition();
    }
}
