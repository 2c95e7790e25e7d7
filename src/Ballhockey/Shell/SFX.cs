using Ballhockey.Audio;
using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Preferences;
using Ballhockey.Session;

namespace Ballhockey.Shell;

/// <summary>The one sound-effects player: the four cues of the match at the stored volume.</summary>
public sealed class SFX : Singleton<SFX>
{
    public const string VolumeKey = "sfx";
    public const float DefaultVolume = 1f;

    /// <summary>The audio player of the effects; null until the first player is created.</summary>
    public static AudioPlayer? sfx;

    public string horn = SoundBank.Horn;
    public string buzzer = SoundBank.Buzzer;
    public string referee = SoundBank.Referee;
    public string ready = SoundBank.Ready;

    private PreferenceStore? prefs;

    /// <summary>The clip played last, which an unknown cue plays again; null before the first cue.</summary>
    public string? Selected { get; private set; }

    /// <summary>Sets the effects' volume; the next cue is heard at it.</summary>
    public static void ChangeVolume(float volume) => PlayerVolume.Set(sfx, volume);

    /// <summary>Forgets the player and the instance (a new run).</summary>
    public static void Reset()
    {
        sfx = null;
        ResetInstance();
    }

    /// <summary>Plays a cue from the start: "Horn", "Buzzer", "Referee" or "Ready"; any other name repeats the last one.</summary>
    public void Play(string? cue)
    {
        Selected = cue switch
        {
            "Horn" => horn,
            "Buzzer" => buzzer,
            "Referee" => referee,
            "Ready" => ready,
            _ => Selected,
        };
        if (Selected is not null)
        {
            sfx?.PlayOneShot(Selected);
        }
    }

    /// <summary>Takes the stored effects volume again.</summary>
    public void HandleSfxSwitch()
    {
        if (prefs is not null)
        {
            PlayerVolume.Restore(sfx, prefs, VolumeKey, DefaultVolume);
        }
    }

    protected override void Created()
    {
        var engine = Owner!.Engine;
        prefs = engine.Prefs;
        sfx = engine.Audio.Effects;
        HandleSfxSwitch();
    }
}
