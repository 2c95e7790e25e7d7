using System.Numerics;
using System.Runtime.InteropServices;

namespace Ballhockey.Desktop;

/// <summary>
/// Gives freed memory back to the system once the window has settled: half a second after the start (the
/// fonts' sheets and the first screen are made by then) and after each resize (the graphics driver makes the
/// window's buffers anew at every size, the screen its layout). The garbage collector would keep its heap at
/// the start's size for a long while, and the C library on Linux keeps what it freed in the process.
/// </summary>
internal sealed partial class HeapSettling
{
    private const int SettleFrames = 30;
    private Vector2 size;
    private int stillFrames;
    private bool settled;
    private bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Called every frame with the window's size.</summary>
    public void Frame(Vector2 window)
    {
        if (window != size)
        {
            size = window;
            stillFrames = 0;
            settled = false;
            return;
        }

        if (settled || ++stillFrames < SettleFrames)
        {
            return;
        }

        settled = true;
        // The loading's garbage (the music's scratch tracks, a layout per size) goes first, then the C heap's.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc (musl) returns freed memory by itself.
            unavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
