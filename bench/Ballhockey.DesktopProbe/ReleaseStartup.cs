using System.Diagnostics;
using Ballhockey.WindowTesting;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// The start-up of published games, as a player meets it: from starting the executable to the log's first
/// "canvas" line, which the host writes as it draws its first frame. Several builds are started in turn, so a
/// busy moment of the machine falls on each alike.
/// </summary>
internal static class ReleaseStartup
{
    private const int Runs = 15;

    public static int Run(IReadOnlyList<string> executables)
    {
        if (executables.Count == 0)
        {
            Console.Error.WriteLine("release-startup <published Ballhockey.Desktop> [another one to compare] ...");
            return 2;
        }

        using var display = VirtualDisplay.Start();
        var times = executables.ToDictionary(e => e, _ => new List<double>());
        for (var i = 0; i < Runs; i++)
        {
            foreach (var executable in executables)
            {
                times[executable].Add(FirstFrameMs(executable, display.Name));
            }
        }

        foreach (var (executable, ms) in times)
        {
            var sorted = ms.Order().ToArray();
            var folder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(executable))!);
            var megabytes = folder.EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length) / 1e6;
            Console.WriteLine($"{executable}: first frame {sorted[sorted.Length / 2]:0} ms median, {sorted[0]:0} ms best of {Runs}; folder {megabytes:0.0} MB");
        }

        return 0;
    }

    private static double FirstFrameMs(string executable, string display)
    {
        var home = Directory.CreateTempSubdirectory("ballhockey-release-startup").FullName;
        File.WriteAllText(Path.Combine(home, "settings.txt"), "i tutorial=1\n");
        var start = new ProcessStartInfo(executable) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["BALLHOCKEY_HOME"] = home;
        var log = Path.Combine(home, Ballhockey.Platform.Diagnostics.GameLog.FileName);
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + executable);
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            while (!FirstFrameLogged(log))
            {
                if (game.HasExited || watch.Elapsed > TimeSpan.FromSeconds(60))
                {
                    throw new InvalidOperationException(executable + " drew no first frame");
                }

                Thread.Sleep(1);
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            Directory.Delete(home, recursive: true);
        }
    }

    private static bool FirstFrameLogged(string log)
    {
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(" canvas 1080x", StringComparison.Ordinal);
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }
}
