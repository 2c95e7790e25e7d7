namespace Ballhockey.Audio;

/// <summary>An exponential fade from 1, one multiply a sample: the ring of a drum or a bell.</summary>
internal struct Fall(float tau)
{
    private readonly float factor = MathF.Exp(-1f / (tau * Synth.Rate));
    private float level = 1f;

    public float Next()
    {
        var value = level;
        level *= factor;
        return value;
    }
}
