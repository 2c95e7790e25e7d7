namespace Ballhockey.MatchPlay;

/// <summary>
/// Delayed calls of one match screen, on the match's scaled time: the frame loop feeds it the frame time,
/// so a paused game (no time) holds every call. Calls die with the screen object that owns them.
/// </summary>
public sealed class MatchTimers
{
    // Room for a rebuilt feed's pauses without growing: the screen opens again after every mini-game.
    private readonly List<Entry> pending = new(16);
    private double now;

    public void After(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Add(new Entry(now + seconds, action));
    }

    /// <summary>Moves the clock on and runs every call that fell due, earliest first. Calls added meanwhile wait for the next frame.</summary>
    public void Advance(float seconds)
    {
        now += seconds;
        var count = pending.Count;
        if (count == 0)
        {
            return;
        }

        // Mostly they fell due in the order they were added: then they run in that order. Otherwise each
        // round runs the earliest call still due, the first added of equals. A call that ran is blanked.
        var order = DueOrder(count);
        if (order == Order.NoneDue)
        {
            return;
        }

        if (order == Order.AsAdded)
        {
            for (var i = 0; i < count; i++)
            {
                if (pending[i].Due <= now)
                {
                    Run(i);
                }
            }
        }
        else
        {
            while (EarliestDue(count) is var next and >= 0)
            {
                Run(next);
            }
        }

        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Action is not null)
            {
                pending[kept++] = pending[i];
            }
        }

        pending.RemoveRange(kept, pending.Count - kept);
    }

    private void Run(int index)
    {
        var action = pending[index].Action!;
        pending[index] = default;
        action();
    }

    private Order DueOrder(int count)
    {
        var order = Order.NoneDue;
        var last = double.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            var due = pending[i].Due;
            if (due <= now)
            {
                if (due < last)
                {
                    return Order.Mixed;
                }

                order = Order.AsAdded;
                last = due;
            }
        }

        return order;
    }

    private int EarliestDue(int count)
    {
        var next = -1;
        var due = now;
        for (var i = 0; i < count; i++)
        {
            var entry = pending[i];
            if (entry.Action is not null && (entry.Due < due || (next < 0 && entry.Due == due)))
            {
                next = i;
                due = entry.Due;
            }
        }

        return next;
    }

    private enum Order
    {
        NoneDue,
        AsAdded,
        Mixed,
    }

    private readonly record struct Entry(double Due, Action? Action);
}
