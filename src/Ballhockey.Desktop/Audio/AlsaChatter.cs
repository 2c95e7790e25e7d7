using System.Runtime.InteropServices;

namespace Ballhockey.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints a screenful of lines while the device is probed.
/// Having no sound is fine for the game, so that chatter is muted while the device opens.
/// </summary>
internal static unsafe class AlsaChatter
{
    private static delegate* unmanaged<delegate* unmanaged<sbyte*, int, sbyte*, int, sbyte*, void>, int> setHandler;

    public static void Mute()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (setHandler is null && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            setHandler = (delegate* unmanaged<delegate* unmanaged<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
        }

        if (setHandler is not null)
        {
            setHandler(&Ignore);
        }
    }

    /// <summary>Gives ALSA its own error printer back.</summary>
    public static void Restore()
    {
        if (setHandler is not null)
        {
            setHandler(null);
        }
    }

    // ALSA's handler is variadic; the fixed arguments come first, so a handler that reads none of the rest is safe.
    [UnmanagedCallersOnly]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
