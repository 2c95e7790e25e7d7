namespace Ballhockey.Platform.Animation;

/// <summary>
/// Triggers and float parameters by name. A trigger starts whatever procedural tween was bound to it;
/// the tween reports back through <see cref="Finish"/> so the game knows the animation is over.
/// </summary>
public sealed class Animator
{
    private readonly Dictionary<string, List<Action>> handlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly List<string> fired = [];

    /// <summary>Raised with the name of a finished animation.</summary>
    public event Action<string>? Finished;

    /// <summary>Every trigger set so far, in order.</summary>
    public IReadOnlyList<string> FiredTriggers => fired;

    /// <summary>The last trigger set, or null.</summary>
    public string? LastTrigger => fired.Count == 0 ? null : fired[^1];

    public void On(string trigger, Action start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (!handlers.TryGetValue(trigger, out var list))
        {
            handlers[trigger] = list = [];
        }

        list.Add(start);
    }

    public void SetTrigger(string trigger)
    {
        fired.Add(trigger);
        if (handlers.TryGetValue(trigger, out var list))
        {
            foreach (var start in list.ToArray())
            {
                start();
            }
        }
    }

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>Called by an animation when it is over.</summary>
    public void Finish(string animation) => Finished?.Invoke(animation);
}
