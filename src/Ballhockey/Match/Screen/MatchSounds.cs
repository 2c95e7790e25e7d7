using Ballhockey.Platform.Audio;

namespace Ballhockey.Match.Screen;

/// <summary>The match's four sound cues, synthesised: stadium horn, period buzzer, referee's whistle and a short ready chime.</summary>
public static class MatchSounds
{
    private const int Rate = AudioClip.DefaultRate;

    /// <summary>Registers every cue the audio system does not have yet.</summary>
    public static void Register(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        foreach (var (name, make) in new (string, Func<float[]>)[] { ("Horn", Horn), ("Buzzer", Buzzer), ("Referee", Whistle), ("Ready", Ready) })
        {
            if (!audio.Has(name))
            {
                audio.Register(new AudioClip(name, make()));
            }
        }
    }

    /// <summary>A low, brassy chord that swells and fades, like a goal horn in a hall.</summary>
    public static float[] Horn() => Render(1.9f, t =>
    {
        var tone = 0f;
        foreach (var f in (ReadOnlySpan<float>)[116.5f, 146.8f, 174.6f])
        {
            for (var h = 1; h <= 5; h++)
            {
                tone += MathF.Sin(2 * MathF.PI * f * h * t) / (h * 1.4f);
            }
        }

        return tone * 0.16f * Envelope(t, 0.08f, 1.9f, 0.5f);
    });

    /// <summary>A harsh square-wave buzzer.</summary>
    public static float[] Buzzer() => Render(1.2f, t =>
    {
        var square = MathF.Sign(MathF.Sin(2 * MathF.PI * 196f * t)) + (0.5f * MathF.Sign(MathF.Sin(2 * MathF.PI * 201f * t)));
        return square * 0.22f * Envelope(t, 0.01f, 1.2f, 0.08f);
    });

    /// <summary>Two short blasts of a pea whistle with its trill.</summary>
    public static float[] Whistle() => Render(0.75f, t =>
    {
        var blast = t < 0.22f || t is > 0.32f and < 0.75f ? 1f : 0f;
        var trill = 1f + (0.035f * MathF.Sin(2 * MathF.PI * 28f * t));
        return MathF.Sin(2 * MathF.PI * 2900f * trill * t) * 0.3f * blast * Envelope(t, 0.01f, 0.75f, 0.05f);
    });

    /// <summary>Two bright bell notes rising a fifth.</summary>
    public static float[] Ready() => Render(0.5f, t =>
    {
        var second = t >= 0.16f ? 1f : 0f;
        var first = MathF.Sin(2 * MathF.PI * 880f * t) * MathF.Exp(-t * 9f);
        var next = MathF.Sin(2 * MathF.PI * 1318.5f * t) * MathF.Exp(-(t - 0.16f) * 8f) * second;
        return 0.35f * (first + next);
    });

    private static float Envelope(float t, float attack, float length, float release) =>
        MathF.Min(1f, t / attack) * MathF.Min(1f, MathF.Max(0f, (length - t) / release));

    private static float[] Render(float seconds, Func<float, float> sample)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(sample(i / (float)Rate), -1f, 1f);
        }

        return samples;
    }
}
