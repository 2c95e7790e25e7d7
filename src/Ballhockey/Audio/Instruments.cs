namespace Ballhockey.Audio;

/// <summary>
/// The band of the background track. Each one writes a note into a looping buffer: a tail that
/// runs past the end comes round to the start, so the loop has no seam.
/// </summary>
internal static class Instruments
{
    public static void Kick(float[] loop, int start, float gain)
    {
        var body = new Oscillator();
        var length = Synth.Samples(0.35f);
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            var pitch = 48f + (110f * Synth.Decay(t, 0.03f));
            var punch = MathF.Min(1f, t / 0.001f) * Synth.Decay(t, 0.16f);
            Write(loop, start + i, gain * punch * MathF.Tanh(1.5f * body.Sine(pitch)));
        }
    }

    public static void Snare(float[] loop, int start, float gain, ref Noise noise)
    {
        var body = new Oscillator();
        var crack = new OnePole(1200f);
        var length = Synth.Samples(0.25f);
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            var onset = MathF.Min(1f, t / 0.001f);
            var rattle = crack.High(noise.Next()) * Synth.Decay(t, 0.07f);
            var tone = body.Sine(185f) * Synth.Decay(t, 0.045f);
            Write(loop, start + i, gain * onset * ((0.7f * rattle) + (0.5f * tone)));
        }
    }

    public static void Hat(float[] loop, int start, float gain, float ring, ref Noise noise)
    {
        var first = new OnePole(6500f);
        var second = new OnePole(6500f);
        var length = Synth.Samples(ring * 6f);
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            var onset = MathF.Min(1f, t / 0.0005f);
            Write(loop, start + i, gain * onset * Synth.Decay(t, ring) * second.High(first.High(noise.Next())));
        }
    }

    /// <summary>A round plucked bass: saw and a square an octave down, closed by a low-pass.</summary>
    public static void Bass(float[] loop, int start, float held, float note, float gain)
    {
        var envelope = new Envelope(0.003f, 0.09f, 0.55f, 0.04f);
        var saw = new Oscillator();
        var sub = new Oscillator();
        var filter = new OnePole(700f);
        var pitch = Synth.Pitch(note);
        var length = Synth.Samples(envelope.Length(held));
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            var tone = (0.7f * saw.Saw(pitch)) + (0.5f * sub.Square(pitch * 0.5f));
            Write(loop, start + i, gain * envelope.At(t, held) * filter.Low(tone));
        }
    }

    /// <summary>A soft chord: two detuned saws per note behind a dark filter, slow to swell.</summary>
    public static void Pad(float[] loop, int start, float held, ReadOnlySpan<float> notes, float gain)
    {
        var envelope = new Envelope(0.12f, 0.4f, 0.7f, 0.25f);
        var length = Synth.Samples(envelope.Length(held));
        foreach (var note in notes)
        {
            var pitch = Synth.Pitch(note);
            var low = new Oscillator(note * 0.071);
            var high = new Oscillator(note * 0.113);
            var first = new OnePole(1400f);
            var second = new OnePole(1400f);
            for (var i = 0; i < length; i++)
            {
                var t = Synth.Time(i);
                var tone = low.Saw(pitch * 0.996f) + high.Saw(pitch * 1.004f);
                Write(loop, start + i, gain * envelope.At(t, held) * second.Low(first.Low(tone)));
            }
        }
    }

    /// <summary>The tune: a short bright pulse with a sine under it, plucked.</summary>
    public static void Lead(float[] loop, int start, float held, float note, float gain)
    {
        var envelope = new Envelope(0.005f, 0.12f, 0.45f, 0.07f);
        var pulse = new Oscillator();
        var under = new Oscillator();
        var filter = new OnePole(3500f);
        var pitch = Synth.Pitch(note);
        var length = Synth.Samples(envelope.Length(held));
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            var tone = (0.5f * pulse.Square(pitch, 0.25f)) + (0.6f * under.Sine(pitch));
            Write(loop, start + i, gain * envelope.At(t, held) * filter.Low(tone));
        }
    }

    private static void Write(float[] loop, int at, float value)
    {
        loop[at % loop.Length] += value;
    }
}
