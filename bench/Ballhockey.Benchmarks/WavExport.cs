/*
 * Generates the game's sounds on a silent audio backend and saves them as mono 16-bit PCM files,
 * when the program is run with "wav" and a folder. WriteAll registers the sounds before it looks
 * any up, and Write lays out the header and samples by hand.
 */
using Ballhockey.Audio;
using Ballhockey.Platform.Audio;

namespace Ballhockey.Benchmarks;

/// <summary>Writes every generated clip as a 16-bit WAV file, to listen to or to look at as a spectrogram.</summary>
internal static class WavExport
{
    private static readonly string[] Names =
        [SoundBank.Horn, SoundBank.Buzzer, SoundBank.Referee, SoundBank.Ready, SoundBank.Click, SoundBank.Music];

    public static void WriteAll(string folder)
    {
        var audio = new AudioSystem(new SilentAudio());
        SoundBank.RegisterAll(audio);
        Directory.CreateDirectory(folder);
        foreach (var name in Names)
        {
            var clip = audio.Clip(name)!;
            var path = Path.Combine(folder, name + ".wav");
            Write(path, clip);
            Console.WriteLine($"{path}: {clip.Seconds:0.000} s");
        }
    }

    private static void Write(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        // Two bytes per sample. The RIFF size adds the 36 header bytes that follow it: 1000
        // samples give 2000 data bytes and a size of 2036.
        var dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // PCM format, then one channel. The casts matter: BinaryWriter takes the width from the
        // type, and an int would shift the rest of the header.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        // Bytes per second for one channel of two bytes, followed by bytes per frame and bits per
        // sample.
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            // Clamping first keeps the cast in range: 1.5 becomes 32767 and -1 becomes -32767.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
