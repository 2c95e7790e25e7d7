namespace Ballhockey.Audio;

/// <summary>
/// One running waveform. Each call returns the current sample and moves on by one sample at the
/// given pitch, so a sweep or vibrato is just a changing pitch. Saw and square are band-limited
/// at their jumps so high notes do not alias into a hiss.
/// </summary>
internal struct Oscillator(double startPhase = 0)
{
    private double phase = startPhase - Math.Floor(startPhase);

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
        var afterFall = phase - duty;
        value -= Blep(afterFall < 0.0 ? afterFall + 1.0 : afterFall, step);
        Advance(hz);
        return (float)value;
    }

    // Pitches are positive and below the sample rate, so one step never wraps more than once.
    private void Advance(float hz)
    {
        phase += hz / (double)Synth.Rate;
        if (phase >= 1.0)
        {
            phase -= 1.0;
        }
    }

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
