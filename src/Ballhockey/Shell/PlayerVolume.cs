using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Preferences;

namespace Ballhockey.Shell;

/// <summary>The volume of the music or the effects player, which may not exist yet when a slider moves.</summary>
internal static class PlayerVolume
{
    /// <summary>Sets the player's volume at once; without a player there is nothing to set.</summary>
    public static void Set(AudioPlayer? player, float volume)
    {
        if (player is not null)
        {
            player.Volume = volume;
        }
    }

    /// <summary>Gives the player the volume stored under <paramref name="key"/>, or <paramref name="fallback"/> when none is.</summary>
    public static void Restore(AudioPlayer? player, PreferenceStore prefs, string key, float fallback) =>
        Set(player, prefs.GetFloat(key, fallback));
}
