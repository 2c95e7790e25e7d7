using System.Diagnostics;
using Ballhockey.WindowTesting;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// The start-up of published games, as a player meets it: from starting the executable to the log's first
/// "canvas" line, which the host writes as it draws its first frame; the very first start in a new home and a
/// later start in a home the game has used. Several builds are started in turn, so a busy moment of the
/// machine falls on each alike.
/// </summary>
internal static partial class ReleaseStartup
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
        var firsts = executables.ToDictionary(e => e, _ => new List<double>());
        var laters = executables.ToDictionary(e => e, _ => new List<double>());
        var homes = executables.ToDictionary(e => e, _ => NewHome());
        for (var i = 0; i < Runs; i++)
        {
            foreach (var executable in executables)
            {
                var fresh = NewHome();
                firsts[executable].Add(FirstFrameMs(executable, display.Name, fresh));
                Directory.Delete(fresh, recursive: true);

                // A player's later start: the home the game has used before, left as a closed game leaves it.
                var later = FirstFrameMs(executable, display.Name, homes[executable]);
                if (i > 0)
                {
                    laters[executable].Add(later);
                }
            }
        }

        foreach (var executable in executables)
        {
            var folder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(executable))!);
            var megabytes = folder.EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length) / 1e6;
            Console.WriteLine($"{executable}: first start {Comparison.Median(firsts[executable]):0} ms, a later start {Comparison.Median(laters[executable]):0} ms (medians of {Runs} and {Runs - 1}) to the first frame; folder {megabytes:0.0} MB");
            Directory.Delete(homes[executable], recursive: true);
        }

        return 0;
    }

    private static string NewHome()
    {
        var home = Directory.CreateTempSubdirectory("ballhockey-release-startup").FullName;
        File.WriteAllText(Path.Combine(home, "settings.txt"), "i tutorial=1\n");
        return home;
    }

    private static double FirstFrameMs(string executable, string display, string home)
    {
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
            // Asked to end as the desktop asks it at log-out, so it leaves its home as a closed game does.
            _ = Kill(game.Id, Terminate);
            if (!game.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            File.Delete(log);
        }
    }

    private const int Terminate = 15;

    [System.Runtime.InteropServices.LibraryImport("libc.so.6", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);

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
