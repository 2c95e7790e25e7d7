namespace Ballhockey.Audio;

/// <summary>Attack, decay, sustain, release: how loud a note is over its life.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float Shortest = 1e-4f;

    /// <summary>Level at time t (seconds) of a note held for the given time and then let go.</summary>
    public float At(float t, float held)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t < held)
        {
            return Held(t);
        }

        var since = t - held;
        var release = MathF.Max(Release, Shortest);
        return since >= release ? 0f : Held(held) * (1f - (since / release));
    }

    /// <summary>Time from the start of the note until it falls silent.</summary>
    public float Length(float held) => held + Release;

    private float Held(float t)
    {
        var attack = MathF.Max(Attack, Shortest);
        if (t < attack)
        {
            return t / attack;
        }

        var decay = MathF.Max(Decay, Shortest);
        var intoDecay = t - attack;
        return intoDecay < decay ? 1f - ((1f - Sustain) * intoDecay / decay) : Sustain;
    }
}
