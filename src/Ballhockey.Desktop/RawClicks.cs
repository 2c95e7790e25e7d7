using System.Runtime.InteropServices;

namespace Ballhockey.Desktop;

/// <summary>
/// Counts left-button presses and releases as the X server reports them, on a connection of our own.
/// The window library only compares the button at the start and end of a frame, so a touchpad tap
/// (press and release within one frame) would be lost; these counts show it happened. Without X11 or
/// its input extension there is nothing to count and taps within a frame stay unseen, as before.
/// </summary>
internal sealed partial class RawClicks : IDisposable
{
    private const string X = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] xEvent = new byte[192];

    private RawClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static RawClicks? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return null;
        }

        try
        {
            return Connect();
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses and releases that arrived since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        var presses = 0;
        var releases = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            if (BitConverter.ToInt32(xEvent, 0) != GenericEvent || BitConverter.ToInt32(xEvent, 32) != opcode ||
                XGetEventData(display, xEvent) == 0)
            {
                continue;
            }

            try
            {
                var kind = BitConverter.ToInt32(xEvent, 36);
                var data = (IntPtr)BitConverter.ToInt64(xEvent, 48);
                var button = Marshal.ReadInt32(data, 56);
                if (button == LeftButton)
                {
                    presses += kind == RawButtonPress ? 1 : 0;
                    releases += kind == RawButtonRelease ? 1 : 0;
                }
            }
            finally
            {
                XFreeEventData(display, xEvent);
            }
        }

        return (presses, releases);
    }

    public void Dispose() => XCloseDisplay(display);

    private static RawClicks? Connect()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        // From 2.1 on, the server reports raw events even while the window holds the press grab.
        int major = 2, minor = 2;
        if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
        {
            XCloseDisplay(display);
            return null;
        }

        var bits = new byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
        try
        {
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = bits.Length, Mask = handle.AddrOfPinnedObject() };
            _ = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            _ = XFlush(display);
        }
        finally
        {
            handle.Free();
        }

        return new RawClicks(display, opcode);
    }

    [LibraryImport(X)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X)]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X)]
    private static partial int XNextEvent(IntPtr display, [Out] byte[] xEvent);

    [LibraryImport(X)]
    private static partial int XGetEventData(IntPtr display, byte[] cookie);

    [LibraryImport(X)]
    private static partial void XFreeEventData(IntPtr display, byte[] cookie);

    [LibraryImport(X)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, ulong window, ref EventMask mask, int count);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Mask;
    }
}
