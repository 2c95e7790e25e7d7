using Ballhockey.Audio;
using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Shell;

/// <summary>
/// The one background music player: the game's loop at the stored volume, from a random point of the
/// clip, playing on across screens.
/// </summary>
public sealed class Music : Singleton<Music>
{
    public const string VolumeKey = "music";
    public const float DefaultVolume = 0.25f;

    /// <summary>The audio player of the music; null until the first player is created.</summary>
    public static AudioPlayer? source;

    public string clip = SoundBank.Music;

    private AudioSystem? audio;

    // Its own hold on the player: the class-wide one is cleared by a reset while this object may live on.
    private AudioPlayer? player;
    private float startSeconds;
    private bool started;

    /// <summary>Where in the clip this run's music starts, in seconds.</summary>
    public float StartSeconds => startSeconds;

    /// <summary>Sets the music's volume at once.</summary>
    public static void ChangeVolume(float volume) => PlayerVolume.Set(source, volume);

    /// <summary>Forgets the player and the instance (a new run).</summary>
    public static void Reset()
    {
        source = null;
        ResetInstance();
    }

    protected override void Created()
    {
        var engine = Owner!.Engine;
        audio = engine.Audio;
        player = audio.Music;
        source = player;
        PlayerVolume.Restore(source, engine.Prefs, VolumeKey, DefaultVolume);
        startSeconds = GameRandom.Range(0f, MusicTrack.Seconds);
        StartWhenReady();
    }

    // The loop is made on a worker as the game starts: it begins as soon as it is there, never holding a frame up.
    protected override void Update(float dt)
    {
        if (!started)
        {
            StartWhenReady();
        }
    }

    private void StartWhenReady()
    {
        if (audio is null || player is null || !audio.IsReady(clip))
        {
            return;
        }

        started = true;
        player.Play(clip, loop: true, startSeconds: startSeconds);
    }
}
