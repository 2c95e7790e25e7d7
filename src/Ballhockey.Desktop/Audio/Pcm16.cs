namespace Ballhockey.Desktop.Audio;

/// <summary>Float samples from -1 to 1 as the 16-bit integers a sound device takes.</summary>
public static class Pcm16
{
    public static short[] FromSamples(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        Convert(samples, pcm);
        return pcm;
    }

    public static void Convert(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            into[i] = (short)MathF.Round(s * short.MaxValue);
        }
    }
}
