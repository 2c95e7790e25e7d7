using System.Diagnostics;
using System.Globalization;
using Ballhockey.WindowTesting;

namespace Ballhockey.DesktopProbe;

/// <summary>Runs each probe in fresh processes on a display (its own Xvfb when none is set) and prints the ratios.</summary>
internal static class Comparison
{
    private const int StartupRuns = 7;

    public static int Run()
    {
        using var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null : VirtualDisplay.Start();
        var env = new Dictionary<string, string>
        {
            ["BALLHOCKEY_HOME"] = Directory.CreateTempSubdirectory("ballhockey-probe").FullName,
        };
        if (display is not null)
        {
            env["DISPLAY"] = display.Name;
            env["LIBGL_ALWAYS_SOFTWARE"] = "1";
        }

        var frames = Child("frames", env);
        var gameFrames = Child("game-frames", env);
        // Alternating runs, so a busy moment of the machine falls on both sides alike.
        var empty = new List<Dictionary<string, double>>();
        var game = new List<Dictionary<string, double>>();
        for (var i = 0; i < StartupRuns; i++)
        {
            empty.Add(Child("startup-empty", env));
            game.Add(Child("startup-game", env));
        }

        var bare = StillCpu("bare-waiting", env);
        var menu = StillCpu("still-game", env);
        var home = StillCpu("still-game", LeagueHome(env));

        Console.WriteLine();
        Console.WriteLine($"still 10 s, bare waiting window {bare,6:0.0} % of a core");
        Console.WriteLine($"still 10 s, main menu           {menu,6:0.0} % of a core");
        Console.WriteLine($"still 10 s, league home         {home,6:0.0} % of a core");
        Console.WriteLine($"frame, empty screen      {frames["empty-frame-ms"],8:0.00} ms");
        Console.WriteLine($"frame, 200-row list      {frames["busy-frame-ms"],8:0.00} ms   x{frames["busy-frame-ms"] / frames["empty-frame-ms"]:0.00}   ({frames["busy-drawn-nodes"]:0} nodes drawn)");
        foreach (var (key, ms) in gameFrames.Where(f => f.Key.EndsWith("-frame-ms", StringComparison.Ordinal) && f.Key != "empty-frame-ms"))
        {
            Console.WriteLine($"frame, {key[..^"-frame-ms".Length],-17} {ms,8:0.00} ms   x{ms / gameFrames["empty-frame-ms"]:0.00} of an empty frame ({gameFrames["empty-frame-ms"]:0.00} ms)");
        }

        Line("first frame, bare window", "first frame, game", "ms", empty, game, "first-frame-ms");
        Line("peak memory, bare window", "peak memory, game", "MB", empty, game, "peak-mb");
        return 0;
    }

    /// <summary>
    /// The share of one core a process takes over ten seconds of no input, from two seconds after its
    /// start (its window is up and the first frames are drawn by then).
    /// </summary>
    private static double StillCpu(string mode, Dictionary<string, string> env)
    {
        using var process = Start(mode, env);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var before = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var used = process.TotalProcessorTime - before;
        var share = 100 * used.TotalSeconds / watch.Elapsed.TotalSeconds;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return share;
    }

    // A home of its own with the window tests' league, opened on its league home screen.
    private static Dictionary<string, string> LeagueHome(Dictionary<string, string> env)
    {
        var home = Directory.CreateTempSubdirectory("ballhockey-probe-home").FullName;
        TestLeague.Write(TestLeague.Build(), home);
        return new Dictionary<string, string>(env)
        {
            ["BALLHOCKEY_HOME"] = home,
            [Ballhockey.Desktop.TestScreenSeam.ScreenVariable] = Ballhockey.Session.ScreenNames.PlayMenu,
            [Ballhockey.Desktop.TestScreenSeam.LeagueVariable] = TestLeague.Name,
        };
    }

    private static Process Start(string mode, Dictionary<string, string> env)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(Comparison).Assembly.Location);
        start.ArgumentList.Add(mode);
        foreach (var (k, v) in env)
        {
            start.Environment[k] = v;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The probe did not start");
    }

    private static void Line(string baseName, string name, string unit, List<Dictionary<string, double>> baseline, List<Dictionary<string, double>> measured, string key)
    {
        var b = Median(baseline.Select(r => r[key]));
        var m = Median(measured.Select(r => r[key]));
        Console.WriteLine($"{baseName,-24} {b,8:0.00} {unit}   (median of {baseline.Count})");
        Console.WriteLine($"{name,-24} {m,8:0.00} {unit}   x{m / b:0.00}");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static Dictionary<string, double> Child(string mode, Dictionary<string, string> env)
    {
        using var process = Start(mode, env);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The probe {mode} failed: {errors.Result}");
        }

        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' '))
            .Where(p => p.Length == 2 && double.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
    }
}
