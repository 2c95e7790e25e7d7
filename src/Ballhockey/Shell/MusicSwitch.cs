using System.Globalization;
using Ballhockey.Audio;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Shell;

/// <summary>The two volume sliders: they show the stored volumes, and a change is stored and heard at once.</summary>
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
        music.Changed += _ => Music_onValueChanged();
        sfx.Changed += _ => Sfx_onValueChanged();
    }
}
