using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// A connection of its own to the X server, as a player's input and eyes: fakes the mouse and keys through
/// the XTest extension and tells when the window's pixels first differ from a picture taken before, woken
/// by the server's damage reports on the window rather than by polling it.
/// </summary>
internal sealed partial class WindowWatch : IDisposable
{
    private const string X = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int RawRectangles = 0;
    private const ulong AllPlanes = ulong.MaxValue;

    private readonly IntPtr display;
    private readonly ulong window;
    private readonly int damageEvent;
    private readonly byte[] xEvent = new byte[192];
    private byte[] picture = [];

    public WindowWatch(ulong window)
    {
        display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("No X display to watch the window on.");
        }

        this.window = window;
        if (!XDamageQueryExtension(display, out damageEvent, out _))
        {
            throw new InvalidOperationException("The X server has no DAMAGE extension.");
        }

        _ = XDamageCreate(display, window, RawRectangles);
        _ = XFlush(display);
    }

    /// <summary>Takes the window's picture, against which <see cref="WaitForChange"/> compares.</summary>
    public void TakePicture()
    {
        Drain();
        picture = Grab();
    }

    /// <summary>Waits until nothing on the window changed for <paramref name="quiet"/>, within the timeout.</summary>
    public bool WaitUntilStill(TimeSpan quiet, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        var lastChange = TimeSpan.Zero;
        TakePicture();
        while (watch.Elapsed < timeout)
        {
            if (Drain() && !Grab().AsSpan().SequenceEqual(picture))
            {
                picture = Grab();
                lastChange = watch.Elapsed;
            }
            else if (watch.Elapsed - lastChange >= quiet)
            {
                return true;
            }

            Thread.Sleep(1);
        }

        return false;
    }

    /// <summary>Milliseconds from <paramref name="since"/> to the first damage that changed a pixel of the picture; NaN after the timeout.</summary>
    public double WaitForChange(long since, TimeSpan timeout)
    {
        while (Stopwatch.GetElapsedTime(since) < timeout)
        {
            if (XPending(display) == 0)
            {
                Thread.SpinWait(50);
                continue;
            }

            if (Drain())
            {
                var seen = Stopwatch.GetElapsedTime(since).TotalMilliseconds;
                if (!Grab().AsSpan().SequenceEqual(picture))
                {
                    return seen;
                }
            }
        }

        return double.NaN;
    }

    /// <summary>Moves the pointer to a point of the window, in its pixels; returns the moment the server has it.</summary>
    public long MoveTo(int x, int y)
    {
        _ = XTranslateCoordinates(display, window, XDefaultRootWindow(display), x, y, out var rootX, out var rootY, out _);
        _ = XTestFakeMotionEvent(display, -1, rootX, rootY, 0);
        return Send();
    }

    public long Button(bool down)
    {
        _ = XTestFakeButtonEvent(display, 1, down, 0);
        return Send();
    }

    /// <summary>A press and its release in one go, as a touchpad tap comes.</summary>
    public long Tap()
    {
        _ = XTestFakeButtonEvent(display, 1, true, 0);
        _ = XTestFakeButtonEvent(display, 1, false, 0);
        return Send();
    }

    /// <summary>Presses and lets go of a key by its X name ("Escape", "Return", "Tab").</summary>
    public long Key(string name)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(name));
        _ = XTestFakeKeyEvent(display, code, true, 0);
        _ = XTestFakeKeyEvent(display, code, false, 0);
        return Send();
    }

    public void Dispose() => XCloseDisplay(display);

    private long Send()
    {
        _ = XSync(display, false);
        return Stopwatch.GetTimestamp();
    }

    // Reads the events that came; true when a damage report was among them.
    private bool Drain()
    {
        var damaged = false;
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            damaged |= BitConverter.ToInt32(xEvent, 0) == damageEvent;
        }

        return damaged;
    }

    private byte[] Grab()
    {
        if (XGetWindowAttributes(display, window, out var attributes) == 0)
        {
            return [];
        }

        var image = XGetImage(display, window, 0, 0, (uint)attributes.Width, (uint)attributes.Height, AllPlanes, ZPixmap);
        if (image == IntPtr.Zero)
        {
            return [];
        }

        try
        {
            var height = Marshal.ReadInt32(image, 4);
            var data = Marshal.ReadIntPtr(image, 16);
            var rowBytes = Marshal.ReadInt32(image, 44);
            var bytes = new byte[rowBytes * height];
            Marshal.Copy(data, bytes, 0, bytes.Length);
            return bytes;
        }
        finally
        {
            _ = XFree(Marshal.ReadIntPtr(image, 16));
            _ = XFree(image);
        }
    }

    [LibraryImport(X)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(X)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X)]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(X)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X)]
    private static partial int XNextEvent(IntPtr display, [Out] byte[] xEvent);

    [LibraryImport(X)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X)]
    private static partial IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X)]
    private static partial int XGetWindowAttributes(IntPtr display, ulong window, out WindowAttributes attributes);

    [LibraryImport(X)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTranslateCoordinates(IntPtr display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XStringToKeysym(string name);

    [LibraryImport(X)]
    private static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool down, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool down, ulong delay);

    [LibraryImport("libXdamage.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XDamageQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [LibraryImport("libXdamage.so.1")]
    private static partial ulong XDamageCreate(IntPtr display, ulong drawable, int level);

    /// <summary>The start of XWindowAttributes (the rest is not read), padded to its full size.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    private struct WindowAttributes
    {
        [FieldOffset(8)]
        public int Width;

        [FieldOffset(12)]
        public int Height;
    }
}
