namespace Ballhockey.Audio;

/// <summary>A delayed, quieter copy of a sound: one reflection of a hall.</summary>
internal readonly record struct Echo(float Seconds, float Gain);

/// <summary>Whole-buffer steps after the voices are written: room, loudness and the safety limit.</summary>
internal static class Mix
{
    /// <summary>Adds decaying reflections in place; the tail runs into the silence at the end of the buffer.</summary>
    public static void AddEchoes(float[] samples, ReadOnlySpan<Echo> echoes)
    {
        Span<int> delays = stackalloc int[echoes.Length];
        for (var e = 0; e < echoes.Length; e++)
        {
            delays[e] = Synth.Samples(echoes[e].Seconds);
        }

        // Walking backwards every source sample is still dry when it is read.
        for (var i = samples.Length - 1; i >= 0; i--)
        {
            var wet = 0f;
            for (var e = 0; e < echoes.Length; e++)
            {
                var from = i - delays[e];
                if (from >= 0)
                {
                    wet += samples[from] * echoes[e].Gain;
                }
            }

            samples[i] += wet;
        }
    }

    /// <summary>Adds the reflections of a looping stem to a mix: what runs past the end comes back at the start.</summary>
    public static void AddLoopedEchoes(float[] mix, float[] stem, ReadOnlySpan<Echo> echoes)
    {
        var length = stem.Length;
        foreach (var echo in echoes)
        {
            var delay = Synth.Samples(echo.Seconds) % length;
            for (var i = 0; i < length; i++)
            {
                var from = i - delay;
                mix[i] += stem[from < 0 ? from + length : from] * echo.Gain;
            }
        }
    }

    /// <summary>Adds a note's sample into a loop at a position; a tail that runs past the end comes round to the start.</summary>
    public static void Stamp(float[] loop, float[] sound, int start, float gain)
    {
        var length = loop.Length;
        var at = start % length;
        foreach (var sample in sound)
        {
            loop[at] += sample * gain;
            if (++at == length)
            {
                at = 0;
            }
        }
    }

    public static void Add(float[] mix, float[] stem, float gain)
    {
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] += stem[i] * gain;
        }
    }

    /// <summary>Rounds off peaks above the knee so nothing can pass full scale, leaving quieter parts untouched.</summary>
    public static void SoftLimit(float[] samples, float knee)
    {
        var room = 1f - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var size = MathF.Abs(samples[i]);
            if (size > knee)
            {
                samples[i] = MathF.CopySign(knee + (room * MathF.Tanh((size - knee) / room)), samples[i]);
            }
        }
    }

    /// <summary>Scales the buffer so its loudest sample sits at the given peak.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Ramps both ends to silence so a clip never starts or stops with a click.</summary>
    public static void FadeEdges(float[] samples, float inSeconds, float outSeconds)
    {
        var fadeIn = Math.Min(Synth.Samples(inSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= i / (float)fadeIn;
        }

        var fadeOut = Math.Min(Synth.Samples(outSeconds), samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        }
    }
}
