using System.Globalization;
using Ballhockey.Audio;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Shell;

/// <summary>
/// The two volume sliders: they show the stored volumes; a change is heard at once while dragging and
/// stored when the player lets go, so a drag writes the settings file once, not every frame.
/// </summary>
public sealed class MusicSwitch(Slider music, Slider sfx, PreferenceStore prefs) : ScreenObject
{
    public Slider music { get; } = music;

    public Slider sfx { get; } = sfx;

    /// <summary>A slider's value as the percentage shown beside it.</summary>
    public static string Percent(float value) => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + " %";

    public void DrawSliders()
    {
        music.Min = 0f;
        music.Max = 1f;
        sfx.Min = 0f;
        sfx.Max = 1f;
        music.Value = prefs.GetFloat(Music.VolumeKey, Music.DefaultVolume);
        sfx.Value = prefs.GetFloat(SFX.VolumeKey, SFX.DefaultVolume);
    }

    public void Music_onValueChanged()
    {
        prefs.SetFloat(Music.VolumeKey, music.Value);
        Music.ChangeVolume(music.Value);
    }

    public void Sfx_onValueChanged()
    {
        prefs.SetFloat(SFX.VolumeKey, sfx.Value);
        SFX.ChangeVolume(sfx.Value);
    }

    protected override void Awake()
    {
        DrawSliders();
        music.Changed += Music.ChangeVolume;
        sfx.Changed += SFX.ChangeVolume;
        music.Released += Music_onValueChanged;
        sfx.Released += Sfx_onValueChanged;
    }

    // A drag the screen's closing cut short still keeps what the player heard.
    protected override void Destroyed()
    {
        if (prefs.GetFloat(Music.VolumeKey, Music.DefaultVolume) != music.Value)
        {
            Music_onValueChanged();
        }

        if (prefs.GetFloat(SFX.VolumeKey, SFX.DefaultVolume) != sfx.Value)
        {
            Sfx_onValueChanged();
        }
    }
}
