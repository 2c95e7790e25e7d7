namespace Ballhockey.Platform.Audio;

/// <summary>No sound device: everything is accepted and nothing is heard.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void PlayEffect(AudioClip clip, float volume)
    {
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop, float startSeconds)
    {
    }

    public void StopMusic()
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void Update()
    {
    }
}
