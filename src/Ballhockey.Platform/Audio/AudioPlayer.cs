namespace Ballhockey.Platform.Audio;

/// <summary>A player for music or for effects: clips by name, a volume, and a record of what it played.</summary>
public sealed class AudioPlayer(AudioSystem system, bool music)
{
    private float volume = 1f;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (music)
            {
                system.Backend.SetMusicVolume(volume);
            }
        }
    }

    public string? Playing { get; private set; }

    public bool Loop { get; private set; }

    /// <summary>Where in its clip the music started, in seconds.</summary>
    public float StartSeconds { get; private set; }

    /// <summary>Plays a registered clip once over what is playing (effects).</summary>
    public void PlayOneShot(string clipName)
    {
        var clip = system.Clip(clipName);
        system.RecordEffect(clipName);
        if (clip is not null)
        {
            system.Backend.PlayEffect(clip, volume);
        }
    }

    /// <summary>Starts a registered clip as the music, <paramref name="startSeconds"/> into it.</summary>
    public void Play(string clipName, bool loop = true, float startSeconds = 0f)
    {
        Playing = clipName;
        Loop = loop;
        StartSeconds = startSeconds;
        if (system.Clip(clipName) is { } clip)
        {
            system.Backend.PlayMusic(clip, volume, loop, startSeconds);
        }
    }

    public void Stop()
    {
        Playing = null;
        system.Backend.StopMusic();
    }
}
