using System.Globalization;
using System.Net.Sockets;

namespace Ballhockey.Desktop;

/// <summary>
/// Whether there is a desktop to open the window on. Without one the window library crashes on its way in
/// and leaves nothing behind, so on Linux the game first knocks on the X server's or the Wayland
/// compositor's socket itself. Windows and macOS always have their desktop.
/// </summary>
public static class DesktopSession
{
    public const string NoDisplayMessage = "no display found; the game needs a desktop session";

    /// <summary>Stops the start before the window library is touched when there is no display to open on.</summary>
    public static void Require()
    {
        if (Missing() is { } why)
        {
            throw new NoDisplayException(NoDisplayMessage + " (" + why + ")");
        }
    }

    // A display across the network gets this long to answer; the game must not hang before saying it has none.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>Why no window can open here ("DISPLAY=:5 does not answer"), or null when a display answers.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        }

        if (!string.IsNullOrEmpty(x) && XServerAnswers(x))
        {
            return null;
        }

        if (!string.IsNullOrEmpty(wayland) && WaylandAnswers(wayland))
        {
            return null;
        }

        return string.Join(
            " and ",
            new[] { string.IsNullOrEmpty(x) ? null : "DISPLAY=" + x, string.IsNullOrEmpty(wayland) ? null : "WAYLAND_DISPLAY=" + wayland }.OfType<string>())
            + " does not answer";
    }

    /// <summary>":0", "unix:0.1" or "host:10.0": a local display is a socket in /tmp/.X11-unix, a remote one TCP port 6000 + n.</summary>
    private static bool XServerAnswers(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }

        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > 59535)
        {
            return false;
        }

        if (host.Length == 0 || host == "unix")
        {
            var path = "/tmp/.X11-unix/X" + numberText;

            // A server may listen on the socket file, on the abstract socket of the same name, or both.
            return LocalSocket.Answers(path, abstractName: false) || LocalSocket.Answers(path, abstractName: true);
        }

        return Answers(host, 6000 + number);
    }

    private static bool WaylandAnswers(string name)
    {
        var path = Path.IsPathRooted(name) ? name : Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime ? Path.Combine(runtime, name) : null;
        return path is not null && LocalSocket.Answers(path, abstractName: false);
    }

    private static bool Answers(string host, int port)
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        return Connects(socket, token => socket.ConnectAsync(host, port, token));
    }

    private static bool Connects(Socket socket, Func<CancellationToken, ValueTask> connect)
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            connect(timeout.Token).AsTask().GetAwaiter().GetResult();
            return socket.Connected;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }
}
