using System.Diagnostics;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// What may sit in a folder under a file's name without being a file of bytes one can read whole: a
/// pipe nobody writes to, a link to a device without end, a link to a file far longer than the cap.
/// </summary>
internal static class HostileFiles
{
    public const string Pipe = "pipe";
    public const string EndlessDevice = "link to /dev/zero";
    public const string PastTheCap = "link past the cap";

    /// <summary>Each kind, to test the reading of them all.</summary>
    public static TheoryData<string> Kinds => [Pipe, EndlessDevice, PastTheCap];

    /// <summary>Puts one at <paramref name="path"/>; the long file the link leads to is sparse, beside it, one byte past <paramref name="cap"/>.</summary>
    public static void Make(string kind, string path, long cap)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "pipes and devices in a folder are a Unix matter");
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case PastTheCap:
                var target = path + ".long";
                using (var file = new FileStream(target, FileMode.CreateNew))
                {
                    file.SetLength(cap + 1);
                }

                File.CreateSymbolicLink(path, target);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>True when the thing at <paramref name="path"/> is still what <see cref="Make"/> put there.</summary>
    public static bool StillThere(string kind, string path) => kind switch
    {
        Pipe => File.Exists(path) && new FileInfo(path).LinkTarget is null && new FileInfo(path).Length == 0,
        EndlessDevice => new FileInfo(path).LinkTarget == "/dev/zero",
        _ => new FileInfo(path).LinkTarget == path + ".long",
    };

    /// <summary>Runs <paramref name="action"/> and fails when it has not returned within a generous time: a read that waits on a pipe never would.</summary>
    public static void Within(TimeSpan patience, Action action)
    {
        var run = Task.Run(action);
        Assert.True(run.Wait(patience), "still waiting after " + patience);
    }
}
