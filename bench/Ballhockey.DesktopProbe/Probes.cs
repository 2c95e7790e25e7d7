using System.Diagnostics;
using System.Globalization;
using Ballhockey.Desktop;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Raylib_cs;

namespace Ballhockey.DesktopProbe;

/// <summary>One measurement each, printed as "name value" lines for the comparison to read.</summary>
internal static class Probes
{
    /// <summary>
    /// Untimed frames that let a screen settle before timing; the start-up probes run them between
    /// the first frame and the memory reading.
    /// </summary>
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 400;

    public static int Frames()
    {
        using var host = DesktopHost.Open(GameInfo.Title);
        // The host otherwise skips drawing when the picture is unchanged and sleeps instead. With
        // a target rate of 0 that sleep would last up to 1 / Max(1, 0) = 1 second a frame and
        // swamp the measurement.
        host.DrawEveryFrame = true;
        var engine = host.CreateEngine(ProbeScreens.Registry(), DesktopFolders.FromEnvironment());
        engine.Time.TargetFrameRate = 0;
        Report("empty-frame-ms", MeasureScreen(host, engine, ProbeScreens.Empty));
        Report("busy-frame-ms", MeasureScreen(host, engine, ProbeScreens.Busy));
        // Must follow the busy measurement, because the count belongs to the screen drawn last.
        Report("busy-drawn-nodes", engine.Ui.DrawnNodes);
        return 0;
    }

    public static int StartupEmpty()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowLayout.PhoneWidth, WindowLayout.PhoneHeight, "Ballhockey");

        // The first frame is timed to its showing, not to the end of its frame's time, on both sides.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibPainter.ToRaylib(Palette.Background));
        Raylib.EndDrawing();
        Report("first-frame-ms", SinceProcessStart());
        Raylib.SetTargetFPS(60);
        for (var i = 0; i < WarmFrames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibPainter.ToRaylib(Palette.Background));
            Raylib.EndDrawing();
        }

        Report("peak-mb", PeakMegabytes());
        Raylib.CloseWindow();
        return 0;
    }

    public static int StartupGame()
    {
        var (host, engine) = DesktopGame.Open();
        using var window = host;
        var frameRate = engine.Time.TargetFrameRate;
        engine.Time.TargetFrameRate = 0;
        host.RunFrame(engine);
        Report("first-frame-ms", SinceProcessStart());
        engine.Time.TargetFrameRate = frameRate;
        for (var i = 0; i < WarmFrames; i++)
        {
            host.RunFrame(engine);
        }

        Report("peak-mb", PeakMegabytes());
        return 0;
    }

    /// <summary>The game's main menu: its resident memory, then after 200 resizes between a tall and a wide window.</summary>
    public static int ResizesGame()
    {
        var (host, engine) = DesktopGame.Open();
        using var window = host;
        return Resizes(() => host.RunFrame(engine));
    }

    /// <summary>A bare window with the game's multisampling through the same 200 resizes.</summary>
    public static int ResizesBare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowLayout.PhoneWidth, WindowLayout.PhoneHeight, "Ballhockey");
        Raylib.SetTargetFPS(60);
        Resizes(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibPainter.ToRaylib(Palette.Background));
            Raylib.DrawText("Ballhockey", 140, 400, 48, Raylib_cs.Color.White);
            Raylib.EndDrawing();
            return true;
        });
        Raylib.CloseWindow();
        return 0;
    }

    private static int Resizes(Func<bool> frame)
    {
        for (var i = 0; i < WarmFrames; i++)
        {
            frame();
        }

        Report("menu-mb", ResidentMegabytes());
        for (var i = 0; i < 200; i++)
        {
            Raylib.SetWindowSize(i % 2 == 0 ? 960 : WindowLayout.PhoneWidth, i % 2 == 0 ? 540 : WindowLayout.PhoneHeight);
            frame();
            frame();
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            frame();
        }

        Report("after-resizes-mb", ResidentMegabytes());
        return 0;
    }

    /// <summary>The game left on its main menu (or the screen the test seam names); the comparison reads its CPU time from outside.</summary>
    public static int StillGame()
    {
        var (host, engine) = DesktopGame.Open();
        using var window = host;
        // One frame runs before the test seam may switch screens; false means the game is already
        // ending, so the loop is skipped.
        if (host.RunFrame(engine))
        {
            TestScreenSeam.OpenIfAsked();
            host.Run(engine);
        }

        return 0;
    }

    /// <summary>A bare raylib window that draws a title and then waits for events, as still as a window gets.</summary>
    public static int BareWaiting()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowLayout.PhoneWidth, WindowLayout.PhoneHeight, "Ballhockey");
        Raylib.SetTargetFPS(60);
        // EndDrawing now blocks until an event arrives, so the loop below does not spin at 60
        // frames a second.
        Raylib.EnableEventWaiting();
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibPainter.ToRaylib(Palette.Background));
            Raylib.DrawText("Ballhockey", 140, 400, 48, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        return 0;
    }

    public static int Show()
    {
        using var host = DesktopHost.Open(GameInfo.Title);
        var engine = host.CreateEngine(ProbeScreens.Registry(), DesktopFolders.FromEnvironment());
        engine.Screens.Open(ProbeScreens.Busy);
        host.Run(engine);
        return 0;
    }

    /// <summary>Median milliseconds of one whole frame (input, update, drawing, buffer swap) on a screen.</summary>
    internal static double MeasureScreen(DesktopHost host, Engine engine, string screen)
    {
        engine.Screens.Open(screen);
        for (var i = 0; i < WarmFrames; i++)
        {
            host.RunFrame(engine);

            // A screen may ask for its own frame rate as it opens (the match does): the probe runs unthrottled.
            engine.Time.TargetFrameRate = 0;
        }

        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            host.RunFrame(engine);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }

        // After sorting, index 400 / 2 = 200 is the upper of the two middle times, so a few slow
        // frames hardly move the result.
        Array.Sort(times);
        return times[MeasuredFrames / 2];
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        // StartTime is local time, hence Now rather than UtcNow.
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The process' peak resident memory (VmHWM) in MB.</summary>
    private static double PeakMegabytes() => StatusMegabytes("VmHWM:");

    /// <summary>The process' resident memory now (VmRSS) in MB.</summary>
    private static double ResidentMegabytes() => StatusMegabytes("VmRSS:");

    private static double StatusMegabytes(string field)
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith(field, StringComparison.Ordinal));
        var kb = double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        return kb / 1024;
    }

    /// <summary>
    /// The invariant culture keeps a decimal point on every machine: 3.14159 prints as 3.14.
    /// </summary>
    internal static void Report(string name, double value) =>
        Console.WriteLine(name + " " + value.ToString("0.00", CultureInfo.InvariantCulture));
}
