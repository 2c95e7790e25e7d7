/*
 * Checks the clips that SoundBank registers with an audio system: their length, level, frequency
 * content, loop seam and repeatability. One bank, built by Build over a silent backend, is shared
 * by the tests, which only read its clips. The repeatability test builds a second bank to compare
 * with it. BandShare is a plain discrete Fourier transform over one short stretch, used to see
 * where a sound's energy lies.
 */
using Ballhockey.Audio;
using Ballhockey.Platform.Audio;

namespace Ballhockey.Tests.Audio;

public sealed class SoundBankTests
{
    private static readonly AudioSystem Bank = Build();

    [Theory]
    [InlineData(SoundBank.Horn, 2.0, 2.4)]
    [InlineData(SoundBank.Buzzer, 1.4, 1.8)]
    [InlineData(SoundBank.Referee, 0.7, 1.1)]
    [InlineData(SoundBank.Ready, 0.45, 0.8)]
    [InlineData(SoundBank.Music, 16.0, 24.0)]
    [InlineData(SoundBank.Click, 0.02, 0.08)]
    public void EveryClipIsRegisteredAudibleAndNeverClips(string name, double shortest, double longest)
    {
        var clip = Bank.Clip(name);

        Assert.NotNull(clip);
        Assert.Equal(AudioClip.DefaultRate, clip.SampleRate);
        Assert.InRange(clip.Seconds, shortest, longest);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s is >= -1f and <= 1f, $"sample {s}"));
        // The range check above would pass a silent clip, so the level is checked too. Squaring as
        // double keeps the average from losing precision over a long clip.
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"rms {rms:0.0000}");
    }

    [Theory]
    [InlineData(SoundBank.Horn, 0.8, 0.0, 1000.0)]
    [InlineData(SoundBank.Referee, 0.6, 2000.0, 22050.0)]
    public void MostOfTheEnergySitsInTheSoundsOwnBand(string name, double atSeconds, double lowHz, double highHz)
    {
        var clip = Bank.Clip(name)!;

        // BandShare reads 2048 samples from this start, so the chosen time must leave that many
        // before the clip's end or the indexing throws.
        var share = BandShare(clip.Samples, (int)(atSeconds * clip.SampleRate), lowHz, highHz);

        Assert.True(share > 0.8, $"{share:P1} of the energy between {lowHz} and {highHz} Hz");
    }

    [Fact]
    public void TheMusicLoopJoinsWithoutAJump()
    {
        var samples = Bank.Clip(SoundBank.Music)!.Samples;
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        }

        // Ascending order lets a position in the array serve as a percentile.
        Array.Sort(steps);

        // The hi-hats make neighbouring samples differ anyway; the seam must be no rougher than the track itself.
        var seam = Math.Abs(samples[^1] - samples[0]);
        // The 90th percentile: with 1000 steps this is index 900, so a few loud jumps at the top
        // do not loosen the limit.
        var usual = steps[steps.Length * 9 / 10];
        Assert.True(seam <= usual, $"seam {seam:0.0000}, usual step {usual:0.0000}");
    }

    [Fact]
    public void TheSoundsComeOutTheSameEveryTime()
    {
        var again = Build();

        foreach (var name in new[] { SoundBank.Horn, SoundBank.Buzzer, SoundBank.Referee, SoundBank.Ready, SoundBank.Music, SoundBank.Click })
        {
            // The samples are compared exactly, so any noise in a sound has to repeat from one
            // build to the next.
            Assert.Equal(Bank.Clip(name)!.Samples, again.Clip(name)!.Samples);
        }
    }

    private static AudioSystem Build()
    {
        var audio = new AudioSystem(new SilentAudio());
        SoundBank.RegisterAll(audio);
        return audio;
    }

    // Share of a Hann-windowed stretch's spectral energy that falls between two frequencies.
    private static double BandShare(float[] samples, int start, double lowHz, double highHz)
    {
        const int size = 2048;
        var window = new double[size];
        for (var n = 0; n < size; n++)
        {
            // The Hann weight is 0 at n = 0 and 1 at n = 1024, which fades the cut edges that
            // would otherwise smear energy into other bands.
            window[n] = samples[start + n] * (0.5 - (0.5 * Math.Cos(2 * Math.PI * n / size)));
        }

        double inBand = 0, total = 0;
        // Bin 0 is left out so that a constant offset does not count as energy.
        for (var k = 1; k < size / 2; k++)
        {
            double re = 0, im = 0;
            for (var n = 0; n < size; n++)
            {
                // The angle repeats every 2048 steps, so k * n is reduced first: k = 3, n = 1000
                // gives 3000 % 2048 = 952.
                var angle = 2 * Math.PI * ((long)k * n % size) / size;
                re += window[n] * Math.Cos(angle);
                im -= window[n] * Math.Sin(angle);
            }

            var energy = (re * re) + (im * im);
            var hz = k * (double)AudioClip.DefaultRate / size;
            total += energy;
            if (hz >= lowHz && hz < highHz)
            {
                inBand += energy;
            }
        }

        // A silent stretch gives 0 / 0, which is NaN; NaN > 0.8 is false, so the band test fails
        // as it should.
        return inBand / total;
    }
}
