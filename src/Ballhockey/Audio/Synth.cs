using Ballhockey.Platform.Audio;

namespace Ballhockey.Audio;

/// <summary>The few numbers every generated sound shares: the rate, time to samples, notes to pitch.</summary>
internal static class Synth
{
    public const int Rate = AudioClip.DefaultRate;

    public const float Tau = MathF.PI * 2f;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Time(int sample) => sample / (float)Rate;

    /// <summary>Pitch of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float Pitch(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Exponential fall from 1 with the given time constant.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);
}
