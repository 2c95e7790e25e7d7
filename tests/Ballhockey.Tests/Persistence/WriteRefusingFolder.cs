/*
 * Refuse takes the write permission away and then tries to write a file, so a test goes on only
 * where writes really fail. Allow gives the permission back, and Dispose calls it, so the folder
 * can be deleted afterwards.
 */
using System.Diagnostics;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// A folder in which nothing can be made, replaced or removed while <see cref="Refuse"/> holds. The mode
/// bits do not stop root, so as root the folder is made immutable instead; where neither is possible the
/// test is skipped rather than passed.
/// </summary>
internal sealed class WriteRefusingFolder : IDisposable
{
    private bool refusing;

    public WriteRefusingFolder(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
    }

    public string Path { get; }

    public void Refuse()
    {
        // Skip ends the test by throwing, so nothing below runs.
        Skip.If(OperatingSystem.IsWindows(), "the folder is made read-only the Unix way");
        if (Environment.IsPrivilegedProcess)
        {
            Skip.IfNot(Chattr("+i"), "chattr cannot make a folder immutable here");
        }
        else if (!OperatingSystem.IsWindows())
        {
            // Read and execute stay, so files inside can still be listed and read.
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        // Set before the probe, because a skip there throws and Dispose must still restore the
        // folder.
        refusing = true;
        Skip.If(TakesFiles(), "this folder still takes files");
    }

    public void Allow()
    {
        // Lets a test call Allow itself and Dispose call it again.
        if (!refusing)
        {
            return;
        }

        if (Environment.IsPrivilegedProcess)
        {
            Chattr("-i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        refusing = false;
    }

    public void Dispose() => Allow();

    private bool TakesFiles()
    {
        // Spelled out because the Path property hides the class.
        var probe = System.IO.Path.Combine(Path, "probe");
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool Chattr(string flag)
    {
        var start = new ProcessStartInfo("chattr") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add(flag);
        start.ArgumentList.Add(Path);
        try
        {
            using var process = Process.Start(start)!;
            // Read before waiting, since a full pipe would block the child.
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when chattr cannot be started, for example where it is not installed.
            return false;
        }
    }
}
