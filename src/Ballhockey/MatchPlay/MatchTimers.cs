namespace Ballhockey.MatchPlay;

/// <summary>
/// Delayed calls of one match screen, on the match's scaled time: the frame loop feeds it the frame time,
/// so a paused game (no time) holds every call. Calls die with the screen object that owns them.
/// </summary>
public sealed class MatchTimers
{
    // Room for a rebuilt feed's pauses without growing: the screen opens again after every mini-game.
    private readonly List<Entry> pending = new(16);
    private readonly List<Entry> due = new(16);
    private double now;
    private long order;

    public void After(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Add(new Entry(now + seconds, order++, action));
    }

    /// <summary>Moves the clock on and runs every call that fell due, earliest first. Calls added meanwhile wait for the next frame.</summary>
    public void Advance(float seconds)
    {
        now += seconds;
        if (pending.Count == 0)
        {
            return;
        }

        due.Clear();
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due <= now)
            {
                due.Add(pending[i]);
                pending.RemoveAt(i);
            }
        }

        if (due.Count > 1)
        {
            due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        }

        foreach (var entry in due)
        {
            entry.Action();
        }
    }

    private readonly record struct Entry(double Due, long Order, Action Action);
}
