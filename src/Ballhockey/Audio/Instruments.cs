namespace Ballhockey.Audio;

/// <summary>
/// The band of the background track. Each instrument renders one note as a short sample, the way a
/// drum machine or sampler works; the arrangement stamps the same sample wherever the note repeats.
/// </summary>
internal static class Instruments
{
    public static float[] Kick()
    {
        var samples = new float[Synth.Samples(0.35f)];
        var body = new Oscillator();
        var drop = new Fall(0.03f);
        var ring = new Fall(0.16f);
        for (var i = 0; i < samples.Length; i++)
        {
            var pitch = 48f + (110f * drop.Next());
            var punch = Onset(i, 0.001f) * ring.Next();
            samples[i] = punch * MathF.Tanh(1.5f * body.Sine(pitch));
        }

        return samples;
    }

    public static float[] Snare(uint seed)
    {
        var samples = new float[Synth.Samples(0.25f)];
        var noise = new Noise(seed);
        var body = new Oscillator();
        var crack = new OnePole(1200f);
        var rattleRing = new Fall(0.07f);
        var toneRing = new Fall(0.045f);
        for (var i = 0; i < samples.Length; i++)
        {
            var rattle = crack.High(noise.Next()) * rattleRing.Next();
            var tone = body.Sine(185f) * toneRing.Next();
            samples[i] = Onset(i, 0.001f) * ((0.7f * rattle) + (0.5f * tone));
        }

        return samples;
    }

    public static float[] Hat(float ring, uint seed)
    {
        var samples = new float[Synth.Samples(ring * 6f)];
        var noise = new Noise(seed);
        var first = new OnePole(6500f);
        var second = new OnePole(6500f);
        var fade = new Fall(ring);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Onset(i, 0.0005f) * fade.Next() * second.High(first.High(noise.Next()));
        }

        return samples;
    }

    /// <summary>A round plucked bass: saw and a square an octave down, closed by a low-pass.</summary>
    public static float[] Bass(float held, float note)
    {
        var envelope = new Envelope(0.003f, 0.09f, 0.55f, 0.04f);
        var samples = new float[Synth.Samples(envelope.Length(held))];
        var saw = new Oscillator();
        var sub = new Oscillator();
        var filter = new OnePole(700f);
        var pitch = Synth.Pitch(note);
        for (var i = 0; i < samples.Length; i++)
        {
            var tone = (0.7f * saw.Saw(pitch)) + (0.5f * sub.Square(pitch * 0.5f));
            samples[i] = envelope.At(Synth.Time(i), held) * filter.Low(tone);
        }

        return samples;
    }

    /// <summary>A soft chord: two detuned saws per note behind a dark filter, slow to swell.</summary>
    public static float[] Pad(float held, ReadOnlySpan<float> notes)
    {
        var envelope = new Envelope(0.12f, 0.4f, 0.7f, 0.25f);
        var samples = new float[Synth.Samples(envelope.Length(held))];
        foreach (var note in notes)
        {
            var pitch = Synth.Pitch(note);
            var low = new Oscillator(note * 0.071);
            var high = new Oscillator(note * 0.113);
            var first = new OnePole(1400f);
            var second = new OnePole(1400f);
            for (var i = 0; i < samples.Length; i++)
            {
                var tone = low.Saw(pitch * 0.996f) + high.Saw(pitch * 1.004f);
                samples[i] += second.Low(first.Low(tone));
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= envelope.At(Synth.Time(i), held);
        }

        return samples;
    }

    /// <summary>The tune: a short bright pulse with a sine under it, plucked.</summary>
    public static float[] Lead(float held, float note)
    {
        var envelope = new Envelope(0.005f, 0.12f, 0.45f, 0.07f);
        var samples = new float[Synth.Samples(envelope.Length(held))];
        var pulse = new Oscillator();
        var under = new Oscillator();
        var filter = new OnePole(3500f);
        var pitch = Synth.Pitch(note);
        for (var i = 0; i < samples.Length; i++)
        {
            var tone = (0.5f * pulse.Square(pitch, 0.25f)) + (0.6f * under.Sine(pitch));
            samples[i] = envelope.At(Synth.Time(i), held) * filter.Low(tone);
        }

        return samples;
    }

    // A ramp over the first moment so a hit starts from silence instead of a click.
    private static float Onset(int sample, float seconds) => MathF.Min(1f, Synth.Time(sample) / seconds);
}
