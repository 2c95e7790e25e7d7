using System.Diagnostics;
using System.Numerics;
using Ballhockey.Desktop;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Shots;
using Raylib_cs;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// The game's animations as the window shows them, played by faked mouse input the way a player plays
/// them: the moments each frame reached the window, and the CPU the process took meanwhile. The shot (the
/// ball's flight, the goal's celebration and the end panel's fade), the face-off's falling ball and a
/// dribble; beside them a bare window drawing a moving shape at the same rate.
/// </summary>
internal static class AnimationProbe
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(6);

    public static int Game()
    {
        var (host, engine) = DesktopGame.Open();
        using var window = host;
        host.RunFrame(engine);
        var main = new MainThread();
        var frames = new List<long>();
        var recording = false;
        var results = new Dictionary<string, double>();
        var watcher = new Thread(() =>
        {
            using var watch = new WindowWatch(LatencyProbe.WindowOf(Environment.ProcessId));
            foreach (var (name, play) in Animations(main, engine, watch))
            {
                main.Invoke(() => engine.Screens.OpenInstead(ScreenNames.WithAspect(name, Viewport.ClassFor(engine.ScreenSize))));
                watch.WaitUntilStill(Quiet, Longest);
                main.Invoke(() =>
                {
                    frames.Clear();
                    recording = true;
                });
                var cpu = Cpu();
                play();
                watch.WaitUntilStill(Quiet, Longest);
                var (intervals, share) = main.Invoke(() =>
                {
                    recording = false;
                    return (Intervals(frames), Cpu().Share(cpu));
                });
                Summarize(name, intervals, engine.Time.TargetFrameRate, share, results);
            }
        })
        { IsBackground = true };
        watcher.Start();
        while (watcher.IsAlive && host.RunFrame(engine))
        {
            if (recording && host.Presented)
            {
                frames.Add(Stopwatch.GetTimestamp());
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

    // Each mini-game with what the player does in it; the probe records from the first move to the rest.
    private static IEnumerable<(string Name, Action Play)> Animations(MainThread main, Engine engine, WindowWatch watch)
    {
        yield return (ScreenNames.Shooting, () =>
        {
            var (ball, goal) = main.Invoke(() =>
            {
                var shooting = (Shooting)engine.Screens.Current!;
                return (Pixels(engine, shooting.Camera.WorldToCanvas(shooting.BallSpot)), Pixels(engine, shooting.Camera.WorldToCanvas(shooting.Targets[0].Center)));
            });
            Drag(watch, ball, goal, steps: 12);
        }
        );
        yield return (ScreenNames.BulyPlay, () => Thread.Sleep(Longest / 2));
        yield return (ScreenNames.Dribbling, () =>
        {
            var ball = main.Invoke(() =>
            {
                var dribbling = (DribblingScreen)engine.Screens.Current!;
                return Pixels(engine, dribbling.Camera.WorldToCanvas(dribbling.Ball!.rb.Position));
            });
            Drag(watch, ball, ball - new Vector2(0, 300), steps: 120);
        }
        );
    }

    private static void Drag(WindowWatch watch, Vector2 from, Vector2 to, int steps)
    {
        watch.MoveTo((int)from.X, (int)from.Y);
        watch.Button(down: true);
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            watch.MoveTo((int)at.X, (int)at.Y);
            Thread.Sleep(16);
        }

        watch.Button(down: false);
    }

    private static Vector2 Pixels(Engine engine, Vector2 canvas) => engine.Viewport.CanvasToPixels(canvas);

    private static List<double> Intervals(List<long> frames) =>
        [.. frames.Zip(frames.Skip(1), (a, b) => Stopwatch.GetElapsedTime(a, b).TotalMilliseconds)];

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
