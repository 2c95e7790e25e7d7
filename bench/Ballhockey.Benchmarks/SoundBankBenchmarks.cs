using Ballhockey.Audio;
using Ballhockey.Platform.Audio;
using BenchmarkDotNet.Attributes;

namespace Ballhockey.Benchmarks;

/// <summary>Making every sound of the game at start-up: the cues, the click and the music loop.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public AudioSystem RegisterAll()
    {
        var audio = new AudioSystem(new SilentAudio());
        SoundBank.RegisterAll(audio);
        return audio;
    }
}
