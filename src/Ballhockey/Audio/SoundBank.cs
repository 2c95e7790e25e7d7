/*
 * Ties each sound's name to a lambda that synthesises its samples and wraps them in a clip, so
 * nothing is rendered until that lambda is called.
 */
using Ballhockey.Platform.Audio;

namespace Ballhockey.Audio;

/// <summary>Every sound of the game, made in code when first needed and handed to the audio system by name.</summary>
public static class SoundBank
{
    public const string Horn = "Horn";
    public const string Buzzer = "Buzzer";
    public const string Referee = "Referee";
    public const string Ready = "Ready";
    public const string Music = "Music";
    public const string Click = "Click";

    public static void RegisterAll(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        // The clip must carry the rate the samples were computed at; another would shift pitch and
        // length.
        audio.Register(Horn, () => new AudioClip(Horn, EffectSounds.Horn(), Synth.Rate));
        audio.Register(Buzzer, () => new AudioClip(Buzzer, EffectSounds.Buzzer(), Synth.Rate));
        audio.Register(Referee, () => new AudioClip(Referee, EffectSounds.Referee(), Synth.Rate));
        audio.Register(Ready, () => new AudioClip(Ready, EffectSounds.Ready(), Synth.Rate));
        audio.Register(Click, () => new AudioClip(Click, EffectSounds.Click(), Synth.Rate));
        // The longest render: 12 bars × 16 steps × 5250 samples = 1,008,000. Its edges stay
        // unfaded because note tails wrap round to the start.
        audio.Register(Music, () => new AudioClip(Music, MusicTrack.Render(), Synth.Rate));
    }
}
