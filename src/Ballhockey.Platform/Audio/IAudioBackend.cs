namespace Ballhockey.Platform.Audio;

/// <summary>The host's sound device. A machine without one gets the silent backend.</summary>
public interface IAudioBackend
{
    /// <summary>Plays an effect over whatever else is playing.</summary>
    void PlayEffect(AudioClip clip, float volume);

    /// <summary>Starts the music <paramref name="startSeconds"/> into the clip, replacing what played before.</summary>
    void PlayMusic(AudioClip clip, float volume, bool loop, float startSeconds);

    void StopMusic();

    void SetMusicVolume(float volume);

    /// <summary>Feeds streamed sound; called once per frame.</summary>
    void Update();
}
