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
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            if (entry.Due > now)
            {
                pending[kept++] = entry;
                continue;
            }

            // A few at a time, mostly in order already: an insertion keeps them earliest first, then as added.
            var at = due.Count;
            while (at > 0 && due[at - 1].Due > entry.Due)
            {
                at--;
            }

            due.Insert(at, entry);
        }

        pending.RemoveRange(kept, pending.Count - kept);

        foreach (var entry in due)
        {
            entry.Action();
        }
    }

    private readonly record struct Entry(double Due, long Order, Action Action);
}
