namespace Ballhockey.Audio;

/// <summary>
/// One running waveform. Each call returns the current sample and moves on by one sample at the
/// given pitch, so a sweep or vibrato is just a changing pitch. Saw and square are band-limited
/// at their jumps so high notes do not alias into a hiss.
/// </summary>
internal struct Oscillator(double startPhase = 0)
{
    private double phase = startPhase;

    public float Sine(float hz)
    {
        var value = MathF.Sin((float)phase * Synth.Tau);
        Advance(hz);
        return value;
    }

    public float Saw(float hz)
    {
        var step = hz / (double)Synth.Rate;
        var value = (2.0 * phase) - 1.0 - Blep(phase, step);
        Advance(hz);
        return (float)value;
    }

    public float Square(float hz, float duty = 0.5f)
    {
        var step = hz / (double)Synth.Rate;
        var value = phase < duty ? 1.0 : -1.0;
        value += Blep(phase, step);
        value -= Blep(Wrap(phase + 1.0 - duty), step);
        Advance(hz);
        return (float)value;
    }

    private void Advance(float hz) => phase = Wrap(phase + (hz / (double)Synth.Rate));

    private static double Wrap(double x) => x - Math.Floor(x);

    // Smooths the one-sample jump of a saw or square edge (polynomial band-limited step).
    private static double Blep(double t, double step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - (t * t) - 1.0;
        }

        if (t > 1.0 - step)
        {
            t = (t - 1.0) / step;
            return (t * t) + t + t + 1.0;
        }

        return 0.0;
    }
}
