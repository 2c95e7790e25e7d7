namespace Ballhockey.Audio;

/// <summary>The match's four cues and the button click, each built from oscillators, noise and filters.</summary>
internal static class EffectSounds
{
    private const float EffectPeak = 0.9f;

    private static readonly Echo[] ArenaEchoes =
    [
        new(0.083f, 0.34f), new(0.131f, 0.25f), new(0.197f, 0.18f), new(0.263f, 0.12f), new(0.331f, 0.07f),
    ];

    /// <summary>The goal horn: a brassy detuned B major chord low in the register, swelling up to pitch, ringing in the arena.</summary>
    public static float[] Horn()
    {
        ReadOnlySpan<float> chord = [123.47f, 155.56f, 185.00f];
        var envelope = new Envelope(0.04f, 0.25f, 0.85f, 0.3f);
        const float held = 1.5f;
        var samples = new float[Synth.Samples(2.2f)];
        Span<Oscillator> voices = stackalloc Oscillator[(chord.Length * 2) + 1];
        for (var v = 0; v < voices.Length; v++)
        {
            voices[v] = new Oscillator(v * 0.137);
        }

        var first = new OnePole(400f);
        var second = new OnePole(400f);
        var voiced = Synth.Samples(envelope.Length(held));
        for (var i = 0; i < voiced; i++)
        {
            var t = Synth.Time(i);
            var level = envelope.At(t, held);

            // The air pressure builds: the horn starts flat and slides up, then wavers a little.
            var bend = 1f - (0.05f * Synth.Decay(t, 0.12f)) + (0.004f * MathF.Sin(Synth.Tau * 5.5f * t) * MathF.Min(1f, t / 0.4f));
            var tone = 0f;
            for (var n = 0; n < chord.Length; n++)
            {
                tone += voices[2 * n].Saw(chord[n] * bend * 0.997f);
                tone += voices[(2 * n) + 1].Saw(chord[n] * bend * 1.003f);
            }

            tone += 0.8f * voices[^1].Square(chord[0] * bend * 0.5f);

            // Brass brightens as it gets louder.
            var cutoff = 300f + (1100f * level);
            first.Cutoff(cutoff);
            second.Cutoff(cutoff);
            tone = second.Low(first.Low(tone));
            samples[i] = MathF.Tanh(1.4f * tone * level / chord.Length);
        }

        Mix.AddEchoes(samples, ArenaEchoes);
        return Finish(samples, EffectPeak);
    }

    /// <summary>The period siren: a rasping square and saw buzz that cuts off almost at once.</summary>
    public static float[] Buzzer()
    {
        var envelope = new Envelope(0.008f, 0.05f, 0.9f, 0.025f);
        const float held = 1.55f;
        const float pitch = 250f;
        var samples = new float[Synth.Samples(1.6f)];
        var square = new Oscillator();
        var saw = new Oscillator(0.31);
        var sub = new Oscillator(0.5);
        var rasp = new Oscillator();
        var smooth = new OnePole(4500f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var level = envelope.At(t, held);
            var tone = (0.6f * square.Square(pitch)) + (0.5f * saw.Saw(pitch * 1.01f)) + (0.3f * sub.Square(pitch * 0.5f, 0.4f));
            var flutter = 0.7f + (0.3f * rasp.Sine(37f));
            samples[i] = MathF.Tanh(2f * smooth.Low(tone) * flutter) * level;
        }

        return Finish(samples, EffectPeak);
    }

    /// <summary>The referee's pea whistle: two short blasts and a long one, high and warbling, with breath behind it.</summary>
    public static float[] Referee()
    {
        ReadOnlySpan<(float Start, float Length)> blasts = [(0f, 0.13f), (0.19f, 0.13f), (0.38f, 0.47f)];
        var envelope = new Envelope(0.012f, 0.04f, 0.9f, 0.025f);
        var samples = new float[Synth.Samples(0.9f)];
        var whistle = new Oscillator();
        var overtone = new Oscillator();
        var breath = new Noise(0x5EEDu);
        var breathLow = new OnePole(2500f);
        var breathLower = new OnePole(2500f);
        var breathHigh = new OnePole(7000f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var level = 0f;
            var sinceBlast = 0f;
            foreach (var (start, length) in blasts)
            {
                var here = envelope.At(t - start, length);
                if (here > level)
                {
                    level = here;
                    sinceBlast = t - start;
                }
            }

            // The pea rattles round the chamber about thirty times a second, shaking pitch and loudness.
            var pea = MathF.Sin(Synth.Tau * 31f * t);
            var pitch = 3000f * (1f - (0.06f * Synth.Decay(sinceBlast, 0.025f))) * (1f + (0.035f * pea));
            var tone = whistle.Sine(pitch) + (0.12f * overtone.Sine(pitch * 2f));
            tone *= 0.75f + (0.25f * MathF.Sin((Synth.Tau * 31f * t) + 0.6f));
            var hiss = breathHigh.Low(breathLower.High(breathLow.High(breath.Next())));
            samples[i] = (tone + (0.5f * hiss)) * level;
        }

        return Finish(samples, EffectPeak);
    }

    /// <summary>The kick-off chime: three rising bell strikes with inharmonic partials that die away.</summary>
    public static float[] Ready()
    {
        ReadOnlySpan<(float Start, float Pitch, float Ring)> strikes = [(0f, 659.26f, 0.18f), (0.09f, 880f, 0.18f), (0.18f, 1318.5f, 0.3f)];
        ReadOnlySpan<(float Ratio, float Gain, float Ring)> partials = [(1f, 1f, 1f), (2f, 0.35f, 0.6f), (2.76f, 0.25f, 0.4f), (5.4f, 0.1f, 0.2f)];
        var samples = new float[Synth.Samples(0.6f)];
        foreach (var (start, pitch, ring) in strikes)
        {
            var from = Synth.Samples(start);
            for (var p = 0; p < partials.Length; p++)
            {
                var partial = partials[p];
                var bell = new Oscillator();
                var fade = new Fall(ring * partial.Ring);
                for (var i = from; i < samples.Length; i++)
                {
                    var strike = MathF.Min(1f, Synth.Time(i - from) / 0.003f);
                    samples[i] += 0.4f * partial.Gain * strike * fade.Next() * bell.Sine(pitch * partial.Ratio);
                }
            }
        }

        return Finish(samples, EffectPeak);
    }

    /// <summary>A soft tick for buttons: a tiny falling tone over a breath of filtered noise.</summary>
    public static float[] Click()
    {
        var samples = new float[Synth.Samples(0.04f)];
        var tick = new Oscillator();
        var noise = new Noise(0xC11Cu);
        var soften = new OnePole(3000f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var tone = tick.Sine(900f + (600f * Synth.Decay(t, 0.008f))) * Synth.Decay(t, 0.006f);
            var tap = soften.Low(noise.Next()) * Synth.Decay(t, 0.002f);
            samples[i] = tone + (0.6f * tap);
        }

        return Finish(samples, 0.45f);
    }

    private static float[] Finish(float[] samples, float peak)
    {
        Mix.FadeEdges(samples, 0.0005f, 0.004f);
        Mix.Normalize(samples, peak);
        return samples;
    }
}
