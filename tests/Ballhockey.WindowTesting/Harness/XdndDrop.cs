/*
 * Plays the source side of a drag and drop over its own X connection, in one blocking call. Drop
 * creates a source window, makes it owner of the selection, announces the file and its position,
 * then polls for the target's replies until it reports the end or time runs out. Send builds each
 * outgoing message, and HandOver answers the target's request for the data. Events are raw memory
 * read and written at the byte offsets of 64-bit Xlib structs, and one buffer serves both
 * directions, so whatever is needed from a received event must be read before the next Send.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Ballhockey.WindowTesting;

/// <summary>
/// Drops a file onto a window the way a file manager does, by the X drag-and-drop protocol (XDND): a window of
/// our own owns the drop's selection, enters the target, moves over it, drops once the target accepts, and hands
/// the file over as a text/uri-list when the target asks. xdotool can move and click but cannot drag between programs.
/// </summary>
internal static partial class XdndDrop
{
    private const int ClientMessage = 33;
    private const int SelectionRequest = 30;
    private const int SelectionNotify = 31;
    private const int PropModeReplace = 0;
    private const int Version = 5;
    /// <summary>
    /// The size of Xlib's XEvent union, 24 longs of 8 bytes. XNextEvent fills in a whole XEvent, so
    /// a smaller buffer would be overrun.
    /// </summary>
    private const int EventSize = 192;

    /// <summary>Drops <paramref name="file"/> at the window point (<paramref name="x"/>, <paramref name="y"/>); returns once the target says it is done.</summary>
    public static void Drop(string display, ulong target, int x, int y, string file, TimeSpan timeout)
    {
        var d = XOpenDisplay(display);
        if (d == IntPtr.Zero)
        {
            throw new InvalidOperationException("Cannot open display " + display);
        }

        var buffer = Marshal.AllocHGlobal(EventSize);
        try
        {
            var root = XDefaultRootWindow(d);
            // Never mapped, so it does not show; it only gives the target a window to send its
            // replies to.
            var source = XCreateSimpleWindow(d, root, 0, 0, 1, 1, 0, 0, 0);
            ulong Atom(string name) => XInternAtom(d, name, false);
            var selection = Atom("XdndSelection");
            var uriList = Atom("text/uri-list");
            var (status, finished) = (Atom("XdndStatus"), Atom("XdndFinished"));
            // Ownership comes before the first message, because the target's request for the data
            // is routed to the selection's owner. Time 0 is CurrentTime.
            XSetSelectionOwner(d, selection, source, 0);
            // XDND positions are relative to the root window, while the caller gives a point
            // inside the target.
            _ = XTranslateCoordinates(d, target, root, x, y, out var rootX, out var rootY, out _);

            // The version sits in the top byte of the second long, 5 << 24. Its lowest bit stays
            // 0, which says that the types are all listed in the message itself, here just one.
            Send(d, buffer, target, Atom("XdndEnter"), [(long)source, (long)Version << 24, (long)uriList, 0, 0]);
            // The point is packed as x in the high and y in the low 16 bits: root point (300, 200)
            // becomes 300 * 65536 + 200 = 19661000.
            Send(d, buffer, target, Atom("XdndPosition"), [(long)source, 0, ((long)rootX << 16) | (uint)rootY, 0, (long)Atom("XdndActionCopy")]);
            var clock = Stopwatch.StartNew();
            var dropped = false;
            while (clock.Elapsed < timeout)
            {
                // XNextEvent blocks while the queue is empty, which would defeat the timeout, so
                // it is called only when an event is waiting.
                if (XPending(d) == 0)
                {
                    Thread.Sleep(5);
                    continue;
                }

                _ = XNextEvent(d, buffer);
                var type = Marshal.ReadInt32(buffer, 0);
                // Offset 40 holds the message type and 64 the second data long. Once dropped is
                // set, a further status matches no branch and is ignored, so XdndDrop is sent only
                // once.
                if (type == ClientMessage && (ulong)Marshal.ReadInt64(buffer, 40) == status && !dropped)
                {
                    // Bit 0 of the status flags says whether the target would accept a drop at
                    // this point.
                    if ((Marshal.ReadInt64(buffer, 64) & 1) == 0)
                    {
                        throw new InvalidOperationException("The window does not take the drop of a file");
                    }

                    dropped = true;
                    Send(d, buffer, target, Atom("XdndDrop"), [(long)source, 0, 0, 0, 0]);
                }
                else if (type == SelectionRequest)
                {
                    // Has to be served from within this loop: the target needs the data before it
                    // can report that it has finished.
                    HandOver(d, buffer, file);
                }
                else if (type == ClientMessage && (ulong)Marshal.ReadInt64(buffer, 40) == finished)
                {
                    XDestroyWindow(d, source);
                    return;
                }
            }

            throw new TimeoutException("The window did not finish the drop of " + file);
        }
        finally
        {
            // Runs on success, refusal and timeout alike; closing the connection also destroys the
            // source window if it still exists.
            Marshal.FreeHGlobal(buffer);
            XCloseDisplay(d);
        }
    }

    // The target asks for the selection: the file's URI goes into the property it named, then it is told.
    private static void HandOver(IntPtr d, IntPtr request, string file)
    {
        // Offsets of XSelectionRequestEvent, where the owner at 32 precedes the requestor.
        // XSelectionEvent has no owner, so the same values go 8 bytes lower in the reply.
        var requestor = (ulong)Marshal.ReadInt64(request, 40);
        var (selection, target, property, time) = ((ulong)Marshal.ReadInt64(request, 48), (ulong)Marshal.ReadInt64(request, 56), (ulong)Marshal.ReadInt64(request, 64), (ulong)Marshal.ReadInt64(request, 72));
        var uri = Encoding.UTF8.GetBytes(new Uri(Path.GetFullPath(file)).AbsoluteUri + "\r\n");
        // Format 8 means the element count is in bytes. The property is written before the
        // notification, since the target reads it once notified.
        _ = XChangeProperty(d, requestor, property, target, 8, PropModeReplace, uri, uri.Length);
        var notify = Marshal.AllocHGlobal(EventSize);
        try
        {
            Clear(notify);
            Marshal.WriteInt32(notify, 0, SelectionNotify);
            Marshal.WriteInt64(notify, 32, (long)requestor);
            Marshal.WriteInt64(notify, 40, (long)selection);
            Marshal.WriteInt64(notify, 48, (long)target);
            Marshal.WriteInt64(notify, 56, (long)property);
            Marshal.WriteInt64(notify, 64, (long)time);
            _ = XSendEvent(d, requestor, false, 0, notify);
            _ = XFlush(d);
        }
        finally
        {
            Marshal.FreeHGlobal(notify);
        }
    }

    // An XClientMessageEvent of format 32 with its five longs.
    private static void Send(IntPtr d, IntPtr buffer, ulong window, ulong messageType, long[] data)
    {
        // The buffer may still hold the last received event, and its leftovers would otherwise go
        // out in fields not set below.
        Clear(buffer);
        Marshal.WriteInt32(buffer, 0, ClientMessage);
        Marshal.WriteInt64(buffer, 32, (long)window);
        Marshal.WriteInt64(buffer, 40, (long)messageType);
        Marshal.WriteInt32(buffer, 48, 32);
        for (var i = 0; i < data.Length; i++)
        {
            // The data longs start at 56, so the fifth lands at 88.
            Marshal.WriteInt64(buffer, 56 + (8 * i), data[i]);
        }

        if (XSendEvent(d, window, false, 0, buffer) == 0)
        {
            throw new InvalidOperationException("An XDND message could not be sent");
        }

        _ = XFlush(d);
    }

    private static void Clear(IntPtr buffer)
    {
        for (var i = 0; i < EventSize; i += 8)
        {
            Marshal.WriteInt64(buffer, i, 0);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XCreateSimpleWindow(IntPtr display, ulong parent, int x, int y, uint width, uint height, uint borderWidth, ulong border, ulong background);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(IntPtr display, ulong window);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetSelectionOwner(IntPtr display, ulong selection, ulong owner, ulong time);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTranslateCoordinates(IntPtr display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, IntPtr xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(IntPtr display, ulong window, ulong property, ulong type, int format, int mode, byte[] data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
