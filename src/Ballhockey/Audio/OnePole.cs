namespace Ballhockey.Audio;

/// <summary>The gentlest filter: one pole, 6 dB per octave. Chain two for a steeper slope.</summary>
internal struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float cutoffHz) => Cutoff(cutoffHz);

    /// <summary>Moves the corner frequency; safe to call every sample for a sweeping filter.</summary>
    public void Cutoff(float hz) => coefficient = 1f - MathF.Exp(-Synth.Tau * hz / Synth.Rate);

    public float Low(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float High(float x) => x - Low(x);
}
