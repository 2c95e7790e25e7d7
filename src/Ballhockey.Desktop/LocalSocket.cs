using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Ballhockey.Desktop;

/// <summary>
/// Whether something listens on a local socket, asked straight of the C library: a local socket answers or
/// refuses at once, and the runtime's socket machinery would cost the start more than the question (it
/// also slowed the window's own opening that follows). Where the C library is not glibc, the runtime asks.
/// </summary>
internal static unsafe partial class LocalSocket
{
    private const int Unix = 1;
    private const int Stream = 1;
    private const int PathRoom = 108;
    private static bool noLibrary;

    /// <summary>Whether a server accepts a connection on the socket file, or on the abstract socket of that name.</summary>
    public static bool Answers(string path, bool abstractName)
    {
        var name = Encoding.UTF8.GetBytes(path);
        var length = name.Length + (abstractName ? 1 : 0);
        if (length >= PathRoom)
        {
            return false;
        }

        if (noLibrary)
        {
            return Asked(path, abstractName);
        }

        try
        {
            var address = stackalloc byte[2 + PathRoom];
            new Span<byte>(address, 2 + PathRoom).Clear();
            *(ushort*)address = Unix;
            name.CopyTo(new Span<byte>(address + 2 + (abstractName ? 1 : 0), name.Length));
            var socket = SocketOf(Unix, Stream, 0);
            if (socket < 0)
            {
                return false;
            }

            // A file's name is told with its ending zero, an abstract one by its letters alone.
            var connected = Connect(socket, address, 2 + length + (abstractName ? 0 : 1)) == 0;
            _ = Close(socket);
            return connected;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            noLibrary = true;
            return Asked(path, abstractName);
        }
    }

    private static bool Asked(string path, bool abstractName)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(abstractName ? "\0" + path : path));
            return socket.Connected;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "socket")]
    private static partial int SocketOf(int domain, int type, int protocol);

    [LibraryImport("libc.so.6", EntryPoint = "connect")]
    private static partial int Connect(int socket, byte* address, int length);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int socket);
}
