namespace Ballhockey.Platform.Timing;

/// <summary>
/// Delayed calls and step sequences, on scaled or real time. It takes its clock from outside and runs
/// what is due when the frame loop calls <see cref="Update"/>. A screen owns one; they die together.
/// </summary>
public sealed class Scheduler(GameTime time)
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> added = [];
    private bool updating;

    public int Count => routines.Count(r => r.Handle.Active) + added.Count(r => r.Handle.Active);

    /// <summary>Calls the action after the given scaled seconds (paused while the time scale is 0).</summary>
    public TimerHandle After(float seconds, Action action) => Start(Delayed(Wait.Seconds(seconds), action));

    /// <summary>Calls the action after the given real seconds, even while play is frozen.</summary>
    public TimerHandle AfterReal(float seconds, Action action) => Start(Delayed(Wait.RealSeconds(seconds), action));

    /// <summary>Runs a step sequence; each yielded wait holds it until done. The first step runs at once.</summary>
    public TimerHandle Start(IEnumerator<Wait> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(steps);
        if (!routine.Advance())
        {
            routine.Handle.Finished = true;
            return routine.Handle;
        }

        (updating ? added : routines).Add(routine);
        return routine.Handle;
    }

    /// <summary>Changes a value over time: apply gets the eased progress from 0 to 1, ending at exactly 1.</summary>
    public TimerHandle Tween(float duration, Action<float> apply, Func<float, float>? ease = null, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return Start(Tweening(duration, apply, ease ?? Ease.Linear, realTime));
    }

    public static void Cancel(TimerHandle? handle)
    {
        if (handle is not null)
        {
            handle.Cancelled = true;
        }
    }

    public void CancelAll()
    {
        foreach (var r in routines.Concat(added))
        {
            r.Handle.Cancelled = true;
        }

        routines.Clear();
        added.Clear();
    }

    /// <summary>Runs everything whose wait is over, in the order it was started.</summary>
    public void Update()
    {
        updating = true;
        try
        {
            for (var i = 0; i < routines.Count; i++)
            {
                var routine = routines[i];
                if (routine.Handle.Active && routine.WaitDone(time) && !routine.Advance())
                {
                    routine.Handle.Finished = true;
                }
            }
        }
        finally
        {
            updating = false;
            routines.RemoveAll(r => !r.Handle.Active);
            routines.AddRange(added);
            added.Clear();
        }
    }

    private static IEnumerator<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private IEnumerator<Wait> Tweening(float duration, Action<float> apply, Func<float, float> ease, bool realTime)
    {
        var elapsed = 0f;
        apply(ease(0));
        while (elapsed < duration)
        {
            yield return Wait.NextFrame;
            elapsed += realTime ? time.UnscaledDeltaTime : time.DeltaTime;
            apply(ease(Math.Clamp(duration <= 0 ? 1 : elapsed / duration, 0, 1)));
        }

        if (duration <= 0)
        {
            apply(ease(1));
        }
    }

    private sealed class Routine(IEnumerator<Wait> steps)
    {
        private float elapsed;

        public TimerHandle Handle { get; } = new();

        private Wait? Current { get; set; }

        public bool WaitDone(GameTime time) => Current is null || Current.Done(time, ref elapsed);

        /// <summary>Runs the next step; false when the sequence is over.</summary>
        public bool Advance()
        {
            if (Handle.Cancelled || !steps.MoveNext())
            {
                return false;
            }

            Current = steps.Current;
            elapsed = 0;
            return true;
        }
    }
}
