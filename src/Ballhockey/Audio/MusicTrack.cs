namespace Ballhockey.Audio;

/// <summary>
/// The background loop: twelve bars of a light, sporty tune in D major at 126 beats a minute,
/// with four-on-the-floor drums, a bouncing bass, a soft pad and a plucked lead. Mixed low so
/// the horn and whistle cut through it.
/// </summary>
internal static class MusicTrack
{
    private const int StepsPerBar = 16;
    private const int Bars = 12;

    // 126 beats a minute divides the rate exactly: 5250 samples a sixteenth, so the loop lands on a whole sample.
    private const int StepSamples = Synth.Rate * 60 / 126 / 4;

    private const float MusicPeak = 0.5f;

    // Root note and minor third of each bar's chord: I V vi IV twice, then IV V vi V back to the top.
    private static readonly (int Root, bool Minor)[] Chords =
    [
        (50, false), (45, false), (47, true), (43, false),
        (50, false), (45, false), (47, true), (43, false),
        (43, false), (45, false), (47, true), (45, false),
    ];

    // Bar, sixteenth, MIDI note, length in sixteenths.
    private static readonly (int Bar, int Step, int Note, int Steps)[] Tune =
    [
        (0, 0, 69, 2), (0, 2, 66, 2), (0, 4, 69, 2), (0, 6, 74, 4), (0, 10, 73, 2), (0, 12, 74, 4),
        (1, 0, 73, 2), (1, 2, 69, 2), (1, 4, 64, 2), (1, 6, 69, 4), (1, 10, 71, 2), (1, 12, 73, 4),
        (2, 0, 74, 2), (2, 2, 71, 2), (2, 4, 66, 2), (2, 6, 71, 4), (2, 10, 73, 2), (2, 12, 74, 2), (2, 14, 76, 2),
        (3, 0, 78, 4), (3, 4, 76, 2), (3, 6, 74, 2), (3, 8, 71, 6), (3, 14, 69, 2),
        (4, 0, 69, 2), (4, 2, 66, 2), (4, 4, 69, 2), (4, 6, 74, 4), (4, 10, 73, 2), (4, 12, 74, 4),
        (5, 0, 73, 2), (5, 2, 69, 2), (5, 4, 64, 2), (5, 6, 69, 4), (5, 10, 71, 2), (5, 12, 73, 4),
        (6, 0, 74, 2), (6, 2, 71, 2), (6, 4, 66, 2), (6, 6, 71, 4), (6, 10, 73, 2), (6, 12, 74, 2), (6, 14, 76, 2),
        (7, 0, 78, 4), (7, 4, 79, 2), (7, 6, 78, 2), (7, 8, 76, 8),
        (8, 0, 71, 3), (8, 3, 74, 3), (8, 6, 79, 2), (8, 8, 78, 2), (8, 10, 76, 2), (8, 12, 74, 4),
        (9, 0, 73, 3), (9, 3, 76, 3), (9, 6, 81, 2), (9, 8, 79, 2), (9, 10, 78, 2), (9, 12, 76, 4),
        (10, 0, 74, 3), (10, 3, 78, 3), (10, 6, 83, 2), (10, 8, 81, 2), (10, 10, 78, 2), (10, 12, 74, 4),
        (11, 0, 76, 4), (11, 4, 73, 4), (11, 8, 69, 4), (11, 12, 73, 2), (11, 14, 76, 2),
    ];

    // Bass offsets from the root on the eighths of a bar: root, root, octave, root, fifth, root, octave, fifth.
    private static readonly int[] BassLine = [0, 0, 12, 0, 7, 0, 12, 7];

    private static readonly Echo[] LeadEchoes = [new(StepSamples * 3f / Synth.Rate, 0.28f), new(StepSamples * 6f / Synth.Rate, 0.12f)];

    /// <summary>The loop's length, known without rendering it.</summary>
    public static float Seconds => Samples / (float)Synth.Rate;

    private static int Samples => Bars * StepsPerBar * StepSamples;

    public static float[] Render()
    {
        var mix = new float[Samples];
        var lead = new float[mix.Length];
        var kit = new DrumKit(Instruments.Kick(), Instruments.Snare(0xB0A7u), Instruments.Hat(0.018f, 0x4A7u), Instruments.Hat(0.05f, 0x0BE7u));
        var step = Synth.Time(StepSamples);

        // Repeated notes and chords are rendered once and stamped again, like a sampler.
        var bassNotes = new Dictionary<int, float[]>();
        var pads = new Dictionary<int, float[]>();
        var leadNotes = new Dictionary<(int Note, int Steps), float[]>();
        Span<float> chord = stackalloc float[3];
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * StepsPerBar * StepSamples;
            Drums(mix, barStart, bar == Bars - 1, kit);

            var (root, minor) = Chords[bar];
            for (var eighth = 0; eighth < BassLine.Length; eighth++)
            {
                var note = root - 12 + BassLine[eighth];
                if (!bassNotes.TryGetValue(note, out var bass))
                {
                    bass = Instruments.Bass(step * 1.6f, note);
                    bassNotes[note] = bass;
                }

                Mix.Stamp(mix, bass, barStart + (eighth * 2 * StepSamples), 0.55f);
            }

            var chordKey = (root * 2) + (minor ? 1 : 0);
            if (!pads.TryGetValue(chordKey, out var pad))
            {
                // Voice the chord close around D4 so the pad never jumps far between bars.
                chord[0] = Voice(root);
                chord[1] = Voice(root + (minor ? 3 : 4));
                chord[2] = Voice(root + 7);
                pad = Instruments.Pad(step * (StepsPerBar - 1), chord);
                pads[chordKey] = pad;
            }

            Mix.Stamp(mix, pad, barStart, 0.06f);
        }

        foreach (var (bar, at, note, steps) in Tune)
        {
            if (!leadNotes.TryGetValue((note, steps), out var sound))
            {
                sound = Instruments.Lead(step * (steps - 0.3f), note);
                leadNotes[(note, steps)] = sound;
            }

            Mix.Stamp(lead, sound, ((bar * StepsPerBar) + at) * StepSamples, 0.22f);
        }

        Mix.Add(mix, lead, 1f);
        Mix.AddLoopedEchoes(mix, lead, LeadEchoes);
        Mix.SoftLimit(mix, 0.8f);
        Mix.Normalize(mix, MusicPeak);
        return mix;
    }

    private static void Drums(float[] mix, int barStart, bool fill, DrumKit kit)
    {
        for (var s = 0; s < StepsPerBar; s++)
        {
            var at = barStart + (s * StepSamples);
            if (s % 4 == 0)
            {
                Mix.Stamp(mix, kit.Kick, at, 0.9f);
            }

            if (s is 4 or 12 || (fill && s is 13 or 14 or 15))
            {
                Mix.Stamp(mix, kit.Snare, at, s > 12 ? 0.3f + (0.08f * (s - 13)) : 0.45f);
            }

            var offbeat = s % 4 == 2;
            Mix.Stamp(mix, offbeat ? kit.OpenHat : kit.ClosedHat, at, offbeat ? 0.22f : 0.1f);
        }
    }

    private static float Voice(int note)
    {
        while (note < 60)
        {
            note += 12;
        }

        while (note > 71)
        {
            note -= 12;
        }

        return note;
    }

    private sealed record DrumKit(float[] Kick, float[] Snare, float[] ClosedHat, float[] OpenHat);
}
