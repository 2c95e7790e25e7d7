/*
 * Starts an Xvfb server and owns its process until disposal. Start blocks until the server reports
 * its number, so a caller that has the object also has a usable name.
 */
using System.Diagnostics;

namespace Ballhockey.DesktopProbe;

/// <summary>An Xvfb of the probe's own; it picks a free display number and prints it.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public string Name { get; }

    public static PrivateDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1600x2400x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        // Error output is read and thrown away, so that a full pipe cannot stall the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The option -displayfd 1 sends the number to standard output: "42" becomes ":42". Null
        // means the output closed before a number came.
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not report its display");
        return new PrivateDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        server.Kill();
        // Waits at most five seconds for the killed server before the handle is released.
        server.WaitForExit(5000);
        server.Dispose();
    }
}
