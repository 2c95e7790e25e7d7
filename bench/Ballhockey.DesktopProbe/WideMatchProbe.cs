using System.Diagnostics;
using System.Numerics;
using Ballhockey.App;
using Ballhockey.Benchmarks;
using Ballhockey.Desktop;
using Ballhockey.MatchPlay;
using Ballhockey.Persistence;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.WindowTesting;
using Raylib_cs;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// The busiest wide screen: the live match in a 1920 x 1080 window, its box score with two players on the
/// bench and both teams' lines beside a full feed, against an empty screen in the same window.
/// </summary>
internal static class WideMatchProbe
{
    private const int FeedLines = 60;
    private const int WarmFrames = 20;
    private const int RoundFrames = 80;
    private const int Rounds = 8;

    /// <summary>Runs the measurement in a child process on a display (its own Xvfb when none is set) and prints the ratio.</summary>
    public static int Compare()
    {
        using var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } ? null : VirtualDisplay.Start();
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(WideMatchProbe).Assembly.Location);
        start.ArgumentList.Add("wide-match-frames");
        start.Environment["BALLHOCKEY_HOME"] = Directory.CreateTempSubdirectory("ballhockey-probe-wide").FullName;
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display.Name;
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        }

        using var child = Process.Start(start) ?? throw new InvalidOperationException("The probe did not start");
        var figures = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(' '))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => double.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        child.WaitForExit();
        var (empty, match) = (figures["wide-empty-frame-ms"], figures["wide-PlayMatch-frame-ms"]);
        Console.WriteLine($"frame, empty screen (1920x1080)      {empty,8:0.00} ms");
        Console.WriteLine($"frame, wide match with its box score {match,8:0.00} ms   x{match / empty:0.00}   ({figures["wide-PlayMatch-drawn-nodes"]:0} nodes drawn)");
        return child.ExitCode;
    }

    /// <summary>
    /// The two frame costs in this process, in a 1920 x 1080 window: rounds of the empty screen and the match in
    /// turn, so a busy moment of the machine falls on both alike; the medians of all rounds.
    /// </summary>
    public static int Run()
    {
        var registry = GameApp.CreateRegistry();
        ProbeScreens.AddEmpty(registry);
        using var host = DesktopHost.Open(GameInfo.Title);
        host.DrawEveryFrame = true;
        Raylib.SetWindowSize(1920, 1080);
        var engine = host.CreateEngine(registry, DesktopFolders.FromEnvironment());
        GameApp.Start(engine);
        engine.Time.TargetFrameRate = 0;
        host.RunFrame(engine);

        var league = BenchLeagues.Career(teams: 20, seasons: 2);
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = 1f;
        MatchStart.Begin(league);
        engine.Screens.Open(ScreenNames.PlayMatch);
        host.RunFrame(engine);
        PlayMatch.period = 3;
        (PlayMatch.scoreHome, PlayMatch.scoreAway) = (4, 3);
        PlayMatch.events = [.. Enumerable.Range(0, FeedLines).Select(i => new PlayMatch.GameEvent(Vector2.Zero, i / 4, "Hráč č. " + i + " přihrává do útočného pásma, střela – zblokována!", i % 2 == 0 ? "Home" : "Away"))];

        var empty = new List<double>();
        var match = new List<double>();
        var nodes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            empty.AddRange(Frames(host, engine, ProbeScreens.Empty));
            match.AddRange(Frames(host, engine, ScreenNames.PlayMatch));
            nodes = engine.Ui.DrawnNodes;
        }

        Probes.Report("wide-empty-frame-ms", Median(empty));
        Probes.Report("wide-PlayMatch-frame-ms", Median(match));
        Probes.Report("wide-PlayMatch-drawn-nodes", nodes);
        return 0;
    }

    /// <summary>
    /// Milliseconds of the frames of one round on a screen. The match plays on in its third period with a full
    /// feed and two players on the bench; a situation handed to a mini-game is won at once and the match opened
    /// again, as after it.
    /// </summary>
    private static List<double> Frames(DesktopHost host, Engine engine, string screen)
    {
        var times = new List<double>();
        var watch = new Stopwatch();
        var isMatch = screen == ScreenNames.PlayMatch;
        for (var frame = 0; times.Count < RoundFrames && frame < 20 * RoundFrames; frame++)
        {
            if (engine.Screens.CurrentName != screen)
            {
                PlayMatch.continuePlay = isMatch;
                Utils.result = SituationResult.Won;
                engine.Screens.Open(screen);
            }

            PlayMatch.time = Math.Min(PlayMatch.time, 15);
            PlayMatch.penaltyBench = [new("Hráč 4", PlayMatch.time + 2, "Home"), new("Hráč 9", PlayMatch.time + 1, "Away")];
            engine.Time.TargetFrameRate = 0;
            watch.Restart();
            host.RunFrame(engine);
            if (frame >= WarmFrames && engine.Screens.CurrentName == screen && (!isMatch || engine.Screens.Current!.Wide))
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        return times;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN : values[values.Count / 2];
    }
}
