using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Diagnostics;
using Raylib_cs;

namespace Ballhockey.Desktop.Audio;

/// <summary>
/// Sound through raylib's device: effects as sounds made once per clip (with aliases so a clip can overlap
/// itself) and the music as a stream fed from the clip's samples every frame.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int MaxVoicesPerClip = 6;
    private readonly Dictionary<AudioClip, List<Sound>> effects = [];
    private readonly MusicStream music = new();

    private RaylibAudio()
    {
    }

    /// <summary>The sound device, or the silent backend when the machine has none.</summary>
    public static IAudioBackend Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaChatter.Mute();
        Raylib.InitAudioDevice();
        AlsaChatter.Restore();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudio();
        }

        GameLog.Write("No sound device; playing silently");
        return new SilentAudio();
    }

    public void PlayEffect(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length == 0)
        {
            return;
        }

        var voice = FreeVoice(clip);
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop, float startSeconds)
    {
        ArgumentNullException.ThrowIfNull(clip);
        music.Play(clip, volume, loop, startSeconds);
    }

    public void StopMusic() => music.Stop();

    public void SetMusicVolume(float volume) => music.SetVolume(volume);

    public void Update() => music.Feed();

    public void Dispose()
    {
        music.Dispose();
        foreach (var voices in effects.Values)
        {
            for (var i = voices.Count - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib.UnloadSound(voices[0]);
        }

        effects.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A voice of the clip that is not playing; the first one made holds the samples, the others share them.</summary>
    private Sound FreeVoice(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var voices))
        {
            voices = [LoadSound(clip)];
            effects[clip] = voices;
        }

        foreach (var voice in voices)
        {
            if (!Raylib.IsSoundPlaying(voice))
            {
                return voice;
            }
        }

        if (voices.Count < MaxVoicesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(voices[0]);
            voices.Add(alias);
            return alias;
        }

        // Every voice is busy: the oldest started one is cut off and restarted.
        var oldest = voices[0];
        voices.RemoveAt(0);
        voices.Add(oldest);
        Raylib.StopSound(oldest);
        return oldest;
    }

    private static Sound LoadSound(AudioClip clip)
    {
        var pcm = Pcm16.FromSamples(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // Raylib copies the samples into its own buffer, so the managed array may go after this.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
