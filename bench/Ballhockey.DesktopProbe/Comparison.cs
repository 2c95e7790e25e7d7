/*
 * Runs the probe's modes as child processes, one after another, and prints the bare window's
 * figures beside the game's. Child reads the figures that a mode prints before it exits, whereas
 * StillCpu watches a process from outside and then kills it. Runs5 repeats a bare and game pair,
 * and Medians reduces the runs to one figure per name. The printing code finds those figures by
 * their text keys, so renaming one in a probe means renaming it here too. Reading /proc/loadavg
 * ties the comparison to Linux.
 */
using System.Diagnostics;
using System.Globalization;
using Ballhockey.WindowTesting;

namespace Ballhockey.DesktopProbe;

/// <summary>Runs each probe in fresh processes on a display (its own Xvfb when none is set) and prints the ratios.</summary>
internal static class Comparison
{
    /// <summary>
    /// An odd count, so Median picks the true middle run.
    /// </summary>
    private const int StartupRuns = 5;

    // The player-felt figures: fresh processes each, medians of these many runs.
    private const int Runs = 5;

    public static int Run()
    {
        // Stays null when DISPLAY is already set, and using accepts null. Otherwise the virtual
        // display lives until Run returns, which is after the last child has ended.
        using var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null : VirtualDisplay.Start();
        var env = new Dictionary<string, string>
        {
            ["BALLHOCKEY_HOME"] = Directory.CreateTempSubdirectory("ballhockey-probe").FullName,
        };
        if (display is not null)
        {
            env["DISPLAY"] = display.Name;
            // Asks Mesa to render on the CPU. It is set only for the virtual display; on an
            // existing one the children use whatever driver is there.
            env["LIBGL_ALWAYS_SOFTWARE"] = "1";
        }

        // Read before the first child starts, because the probes raise the load themselves.
        // PlayerTable reads it again for the figure afterwards.
        var load = File.ReadAllText("/proc/loadavg").Trim();
        var latency = Runs5("latency-bare", "latency-game", env);
        var animations = Runs5("animations-bare", "animations-game", env);
        var resizes = Runs5("resizes-bare", "resizes-game", env);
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
        // The suffix keeps out counts such as PlayMatch-drawn-nodes, and the empty frame is
        // skipped because it is the divisor. Cutting the suffix turns Finance-frame-ms into
        // Finance.
        foreach (var (key, ms) in gameFrames.Where(f => f.Key.EndsWith("-frame-ms", StringComparison.Ordinal) && f.Key != "empty-frame-ms"))
        {
            Console.WriteLine($"frame, {key[..^"-frame-ms".Length],-17} {ms,8:0.00} ms   x{ms / gameFrames["empty-frame-ms"]:0.00} of an empty frame ({gameFrames["empty-frame-ms"]:0.00} ms)");
        }

        Line("first frame, bare window", "first frame, game", "ms", empty, game, "first-frame-ms");
        Line("peak memory, bare window", "peak memory, game", "MB", empty, game, "peak-mb");
        PlayerTable(latency, animations, resizes, load);
        return 0;
    }

    // The bare window's runs and the game's, alternating so a busy moment of the machine falls on both.
    private static (Dictionary<string, double> Bare, Dictionary<string, double> Game) Runs5(string bare, string game, Dictionary<string, string> env)
    {
        var bares = new List<Dictionary<string, double>>();
        var games = new List<Dictionary<string, double>>();
        for (var i = 0; i < Runs; i++)
        {
            bares.Add(Child(bare, env));
            // A new home for each run, so a league saved by one run is not there for the next.
            games.Add(Child(game, LongCareerHome(env)));
        }

        return (Medians(bares), Medians(games));
    }

    /// <summary>
    /// The names come from the first run, so a figure that only later runs report is dropped. NaN
    /// marks a figure that could not be measured and is left out: 17, NaN, 16, 18, NaN gives 17. If
    /// every run gave NaN, the result is NaN.
    /// </summary>
    private static Dictionary<string, double> Medians(List<Dictionary<string, double>> runs) =>
        runs[0].Keys.ToDictionary(k => k, k => Median(runs.Where(r => r.ContainsKey(k)).Select(r => r[k]).Where(v => !double.IsNaN(v)).DefaultIfEmpty(double.NaN)));

    // A home of its own, the tutorial seen: the probe saves its long career there.
    private static Dictionary<string, string> LongCareerHome(Dictionary<string, string> env)
    {
        var home = Directory.CreateTempSubdirectory("ballhockey-probe-career").FullName;
        File.WriteAllText(Path.Combine(home, "settings.txt"), "i tutorial=1\n");
        // A copy, so the environment shared by the other probes keeps its own home.
        return new Dictionary<string, string>(env) { ["BALLHOCKEY_HOME"] = home };
    }

    /// <summary>What a player feels, the bare window beside the game, each a median of five fresh runs.</summary>
    private static void PlayerTable(
        (Dictionary<string, double> Bare, Dictionary<string, double> Game) latency,
        (Dictionary<string, double> Bare, Dictionary<string, double> Game) animations,
        (Dictionary<string, double> Bare, Dictionary<string, double> Game) resizes,
        string load)
    {
        Console.WriteLine();
        Console.WriteLine($"machine load (1, 5, 15 min, runnable/all, last pid) before: {load}; after: {File.ReadAllText("/proc/loadavg").Trim()}; {Environment.ProcessorCount} cores");
        Console.WriteLine($"medians of {Runs} fresh runs, each a median of five trials; a frame is 16.7 ms");
        Console.WriteLine($"{"answer (X event to the first changed pixel)",-48} {"bare",8} {"game",8}");
        foreach (var (name, value) in latency.Game)
        {
            // The suffix decides which bare figure a game figure is set against: a tap goes with
            // the press, a release with the release and an escape with the key. Everything else
            // falls through to hover, so a new kind of input needs its own case here.
            var bare = name switch
            {
                _ when name.EndsWith("-tap-ms", StringComparison.Ordinal) => latency.Bare["press-ms"],
                _ when name.EndsWith("-release-ms", StringComparison.Ordinal) => latency.Bare["release-ms"],
                _ when name.EndsWith("-escape-ms", StringComparison.Ordinal) => latency.Bare["key-ms"],
                _ => latency.Bare["hover-ms"],
            };
            Console.WriteLine($"  {name[..^3],-46} {bare,8:0.0} {value,8:0.0} ms");
        }

        var ball = animations.Bare;
        Console.WriteLine($"{"animation (frames that reached the window)",-48} {"interval",8} {"late %",8} {"CPU %",8}");
        Console.WriteLine($"  {"bare window, a moving ball at 60",-46} {ball["moving-ball-interval-ms"],8:0.0} {ball["moving-ball-late-percent"],8:0.0} {ball["moving-ball-cpu-percent"],8:0}");
        // Each animation reports several figures under one name; its -frames key serves to list
        // that name once.
        foreach (var name in animations.Game.Keys.Where(k => k.EndsWith("-frames", StringComparison.Ordinal)).Select(k => k[..^"-frames".Length]))
        {
            var game = animations.Game;
            Console.WriteLine($"  {name,-46} {game[name + "-interval-ms"],8:0.0} {game[name + "-late-percent"],8:0.0} {game[name + "-cpu-percent"],8:0}   x{game[name + "-cpu-percent"] / ball["moving-ball-cpu-percent"]:0.00} CPU");
        }

        // These animation names must match the probe's exactly, as a missing key throws.
        var film = animations.Game["tutorial-film-cpu-percent"];
        Console.WriteLine($"  {"tutorial film's CPU to the live match's",-46} x{film / animations.Game["live-match-cpu-percent"]:0.00} (at the fastest speed x{film / animations.Game["feed-scroll-cpu-percent"]:0.00})");

        Console.WriteLine($"{"resident memory",-48} {"bare",8} {"game",8}");
        Console.WriteLine($"  {"main menu (bare: a window with multisampling)",-46} {resizes.Bare["menu-mb"],8:0} {resizes.Game["menu-mb"],8:0} MB   x{resizes.Game["menu-mb"] / resizes.Bare["menu-mb"]:0.00}");
        Console.WriteLine($"  {"after 200 resizes",-46} {resizes.Bare["after-resizes-mb"],8:0} {resizes.Game["after-resizes-mb"],8:0} MB   +{100 * ((resizes.Game["after-resizes-mb"] / resizes.Game["menu-mb"]) - 1):0} % of the game's first figure");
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
        // The time that really passed is the divisor, since Sleep can overrun. Half a second of
        // CPU time over 10 seconds gives 5, and a process busy on several cores can exceed 100.
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(10));
        var used = process.TotalProcessorTime - before;
        var share = 100 * used.TotalSeconds / watch.Elapsed.TotalSeconds;
        process.Kill(entireProcessTree: true);
        // Waits until the process is gone, so it takes no CPU from the next measurement.
        process.WaitForExit();
        return share;
    }

    // A home of its own with the window tests' league, opened on its league home screen.
    private static Dictionary<string, string> LeagueHome(Dictionary<string, string> env)
    {
        var home = Directory.CreateTempSubdirectory("ballhockey-probe-home").FullName;
        // The league must be on disk before the child starts, because the variables below tell it
        // to open that league at once.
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
        // Runs this same assembly again with the mode as its argument. Redirecting the output and
        // changing the environment both require UseShellExecute to be false.
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(Comparison).Assembly.Location);
        start.ArgumentList.Add(mode);
        foreach (var (k, v) in env)
        {
            // Added on top of the inherited environment, so variables not named here still reach
            // the child.
            start.Environment[k] = v;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The probe did not start");
    }

    /// <summary>
    /// Unlike Medians, this needs the key in every run and throws if one lacks it. The factor is
    /// measured over baseline: 300 against 200 prints x1.50.
    /// </summary>
    private static void Line(string baseName, string name, string unit, List<Dictionary<string, double>> baseline, List<Dictionary<string, double>> measured, string key)
    {
        var b = Median(baseline.Select(r => r[key]));
        var m = Median(measured.Select(r => r[key]));
        Console.WriteLine($"{baseName,-24} {b,8:0.00} {unit}   (median of {baseline.Count})");
        Console.WriteLine($"{name,-24} {m,8:0.00} {unit}   x{m / b:0.00}");
    }

    internal static double Median(IEnumerable<double> values)
    {
        // Five values give index 2, the middle one. An even count gives the upper of the two
        // middle values, not their average, and an empty sequence throws.
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static Dictionary<string, double> Child(string mode, Dictionary<string, string> env)
    {
        using var process = Start(mode, env);
        // Errors are drained in the background while the output is read. Reading one stream to its
        // end first could hang both processes, with the child blocked on the other's full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"The probe {mode} failed: {errors.Result}");
        }

        // Keeps only lines made of a name, one space and a number, such as "press-ms 12.5", so
        // other output is ignored. The invariant culture keeps the point as decimal sign on any
        // machine. A name printed twice makes ToDictionary throw.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' '))
            .Where(p => p.Length == 2 && double.TryParse(p[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
    }
}
