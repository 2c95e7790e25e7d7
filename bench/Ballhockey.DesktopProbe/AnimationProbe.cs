using System.Diagnostics;
using Ballhockey.Desktop;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Drawing;
using Raylib_cs;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// The game's animations as the window shows them (see <see cref="ProbedAnimations"/>), played the way a
/// player plays them: the time from the frame before to each frame that reached the window, and the CPU the
/// process took meanwhile;
/// beside them a bare window drawing a moving shape at the same rate.
/// </summary>
internal static class AnimationProbe
{
    // A frame of another screen than the one recorded (a situation the match handed over): no interval spans it.
    private const long Gap = 0;

    public static int Game()
    {
        var (host, engine) = DesktopGame.Open();
        using var window = host;
        host.RunFrame(engine);
        var main = new MainThread();
        var frames = new List<long>();
        var presented = new List<bool>();
        var recording = false;
        string? counted = null;
        var results = new Dictionary<string, double>();
        var watcher = new Thread(() =>
        {
            using var watch = new WindowWatch(LatencyProbe.WindowOf(Environment.ProcessId));
            foreach (var animation in ProbedAnimations.All(main, engine, watch))
            {
                var shown = animation.Open();
                main.Invoke(() =>
                {
                    frames.Clear();
                    presented.Clear();
                    recording = true;
                    counted = shown;
                });
                var cpu = Cpu();
                animation.Play();
                var (intervals, share) = main.Invoke(() =>
                {
                    recording = false;
                    return (Intervals(frames, presented), Cpu().Share(cpu));
                });
                Summarize(animation.Name, intervals, engine.Time.TargetFrameRate, share, results);
            }
        })
        { IsBackground = true };
        watcher.Start();
        while (watcher.IsAlive && host.RunFrame(engine))
        {
            // Every frame is noted: one that looked as the one before went to no window, so the next one
            // shown is timed from it (the window had nothing new to show, not a frame too late).
            if (recording)
            {
                frames.Add(counted is null || engine.Screens.CurrentName == counted ? Stopwatch.GetTimestamp() : Gap);
                presented.Add(host.Presented);
            }

            main.RunPending();
        }

        LatencyProbe.Report(results);
        return 0;
    }

    /// <summary>A bare window drawing a ball that moves every frame, at 60 frames a second, for five seconds.</summary>
    public static int Bare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowLayout.PhoneWidth, WindowLayout.PhoneHeight, "Ballhockey");
        Raylib.SetTargetFPS(60);
        for (var i = 0; i < 30; i++)
        {
            DrawBall(i);
        }

        var frames = new List<long>();
        var cpu = Cpu();
        for (var i = 0; i < 300; i++)
        {
            DrawBall(i);
            frames.Add(Stopwatch.GetTimestamp());
        }

        var results = new Dictionary<string, double>();
        Summarize("moving-ball", Intervals(frames), 60, Cpu().Share(cpu), results);
        Raylib.CloseWindow();
        LatencyProbe.Report(results);
        return 0;
    }

    private static void DrawBall(int frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibPainter.ToRaylib(Palette.Background));
        Raylib.DrawCircle(100 + (frame * 3 % 340), 300 + (frame * 5 % 400), 40, RaylibPainter.ToRaylib(Palette.Accent));
        Raylib.EndDrawing();
    }

    // From each frame that reached the window back to the frame before it.
    private static List<double> Intervals(List<long> frames, List<bool>? presented = null) =>
        [.. Enumerable.Range(1, Math.Max(0, frames.Count - 1))
            .Where(i => (presented is null || presented[i]) && frames[i - 1] != Gap && frames[i] != Gap)
            .Select(i => Stopwatch.GetElapsedTime(frames[i - 1], frames[i]).TotalMilliseconds)];

    // Intervals of more than a tenth of a second are pauses of the animation itself, not late frames.
    private static void Summarize(string name, List<double> intervals, int frameRate, double cpuShare, Dictionary<string, double> results)
    {
        var moving = intervals.Where(i => i < 100).Order().ToList();
        var slot = 1000.0 / Math.Max(1, frameRate);
        results[name + "-frames"] = moving.Count;
        results[name + "-interval-ms"] = moving.Count == 0 ? double.NaN : moving[moving.Count / 2];
        results[name + "-late-percent"] = moving.Count == 0 ? double.NaN : 100.0 * moving.Count(i => i > 1.5 * slot) / moving.Count;
        results[name + "-cpu-percent"] = cpuShare;
    }

    private static CpuMark Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return new CpuMark(self.TotalProcessorTime, Stopwatch.GetTimestamp());
    }

    private readonly record struct CpuMark(TimeSpan Used, long At)
    {
        /// <summary>The share of one core, in percent, used from <paramref name="before"/> to this mark.</summary>
        public double Share(CpuMark before) => 100 * (Used - before.Used).TotalSeconds / Stopwatch.GetElapsedTime(before.At, At).TotalSeconds;
    }
}
