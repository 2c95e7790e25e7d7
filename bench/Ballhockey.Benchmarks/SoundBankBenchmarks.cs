using Ballhockey.Audio;
using Ballhockey.Platform.Audio;
using BenchmarkDotNet.Attributes;

namespace Ballhockey.Benchmarks;

/// <summary>Making every sound of the game at start-up: the cues, the click and the music loop.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    // Returns a plain number: the generated benchmark project sees only this assembly's own types.
    [Benchmark]
    public int RegisterAll()
    {
        var audio = new AudioSystem(new SilentAudio());
        SoundBank.RegisterAll(audio);
        return audio.Clip(SoundBank.Music)!.Samples.Length;
    }
}
