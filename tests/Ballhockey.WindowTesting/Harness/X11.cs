/*
 * Opens a short-lived X connection, sends one client message to the window and closes the
 * connection again, so no state outlives a call. RequestClose looks up both atoms on that
 * connection, fills the event struct declared at the bottom and hands it to Xlib by reference. It
 * returns once the message is sent, without waiting for the window to close, so a caller must
 * watch for that itself.
 */
using System.Runtime.InteropServices;

namespace Ballhockey.WindowTesting;

/// <summary>
/// Asks a window to close the way a window manager's close button does (WM_DELETE_WINDOW); the tests run
/// without a window manager, and xdotool of this era can only destroy a window outright.
/// </summary>
internal static partial class X11
{
    private const int ClientMessage = 33;

    public static void RequestClose(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            throw new InvalidOperationException("Cannot open display " + display);
        }

        try
        {
            // Format 32 marks the data as longs, the first naming the protocol; fields not set
            // here stay zero.
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            // Event mask 0 addresses the client that created the window. A result of 0 means Xlib
            // could not encode the event, not that the window refused to close.
            if (XSendEvent(connection, window, false, 0, ref message) == 0)
            {
                throw new InvalidOperationException("The close request could not be sent");
            }

            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, ref ClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>XClientMessageEvent on 64-bit X, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// Offsets follow C alignment with 8-byte longs; the serial, send flag and display between
        /// this field and Window stay zero.
        /// </summary>
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Data0;
    }
}
