/*
 * Times, with faked X input, how soon a window's pixels answer, once for the game and once for a
 * bare raylib window to compare against. Game and Bare draw frames on the calling thread, while a
 * background thread fakes the input, watches the pixels and fills a shared dictionary of results.
 * In the game, that thread touches the engine only through MainThread, whose jobs the frame loop
 * runs between frames. Each trial first brings the window to rest, then times a single event, and
 * the median of the trials is printed after the loop ends.
 */
using System.Diagnostics;
using Ballhockey.Benchmarks;
using Ballhockey.Desktop;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Raylib_cs;

namespace Ballhockey.DesktopProbe;

/// <summary>
/// How long a player waits for an answer, seen from outside the window: from the X server taking a faked
/// click, key or pointer move to the first changed pixel of the window. The game over a long career
/// (forty teams, a hundred seasons), and a bare window that answers the same events on its next frame.
/// </summary>
internal static class LatencyProbe
{
    /// <summary>
    /// Odd, so that Median finds a true middle value.
    /// </summary>
    private const int Trials = 5;
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    // From which screen, a click on which node, and where it leads.
    private static readonly (string Name, string From, string Node)[] Clicks =
    [
        ("menu-play", ScreenNames.MainMenu, "PlayButton"),
        ("home-standings", ScreenNames.PlayMenu, "StandingsTile"),
        ("home-calendar", ScreenNames.PlayMenu, "CalendarTile"),
        ("home-finance", ScreenNames.PlayMenu, "FinanceTile"),
        ("home-match-setup", ScreenNames.PlayMenu, "PlayButton"),
    ];

    public static int Game()
    {
        var (host, engine) = DesktopGame.Open();
        using var window = host;
        host.RunFrame(engine);
        var career = BenchLeagues.Career(teams: 40, seasons: 100);
        SaveSystem.Save(career, SaveSystem.PathOf(career.Name));
        var main = new MainThread();
        var results = new Dictionary<string, double>();
        // A background thread, so that it can't keep the process alive if the window closes while
        // it still waits for an answer.
        var watcher = new Thread(() => Measure(main, engine, career.Name, results)) { IsBackground = true };
        watcher.Start();
        while (watcher.IsAlive && host.RunFrame(engine))
        {
            // The measuring thread blocks in Invoke until its job runs here; without this call its
            // first Open would never return.
            main.RunPending();
        }

        Report(results);
        return 0;
    }

    public static int Bare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowLayout.PhoneWidth, WindowLayout.PhoneHeight, "Ballhockey");
        Raylib.SetTargetFPS(60);
        // Escape closes a raylib window by default, and the key trial fakes Escape.
        Raylib.SetExitKey(KeyboardKey.Null);
        var button = new Rectangle(140, 400, 260, 120);
        var results = new Dictionary<string, double>();
        var watcher = new Thread(() => MeasureBare(button, results)) { IsBackground = true };
        watcher.Start();
        var lit = false;
        while (watcher.IsAlive && !Raylib.WindowShouldClose())
        {
            // A press, a release and a key each turn the background; the button lights under the pointer.
            lit ^= Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left) || Raylib.GetKeyPressed() != 0;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibPainter.ToRaylib(lit ? Palette.Panel : Palette.Background));
            var over = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
            Raylib.DrawRectangleRec(button, RaylibPainter.ToRaylib(over ? Palette.Accent : Palette.PanelLight));
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        Report(results);
        return 0;
    }

    private static void Measure(MainThread main, Engine engine, string league, Dictionary<string, double> results)
    {
        using var watch = new WindowWatch(WindowOf(Environment.ProcessId));
        foreach (var (name, from, node) in Clicks)
        {
            // The screen is opened anew for each trial, because the tap before it may have led to
            // another one.
            results[name + "-tap-ms"] = Median(Trials, () =>
            {
                var at = Open(main, engine, league, from, node);
                watch.MoveTo(at.X, at.Y);
                // Moving onto the node can change pixels by itself. Waiting for stillness keeps
                // that change from being taken for the answer to the tap.
                watch.WaitUntilStill(Quiet, Timeout);
                return watch.WaitForChange(watch.Tap(), Timeout);
            });
        }

        results["menu-play-release-ms"] = Median(Trials, () =>
        {
            var at = Open(main, engine, league, ScreenNames.MainMenu, "PlayButton");
            watch.MoveTo(at.X, at.Y);
            watch.WaitUntilStill(Quiet, Timeout);
            watch.Button(down: true);
            // The press has an answer of its own, which must be over before the release is timed.
            watch.WaitUntilStill(Quiet, Timeout);
            return watch.WaitForChange(watch.Button(down: false), Timeout);
        });
        results["standings-escape-ms"] = Median(Trials, () =>
        {
            // Escape needs no pointer position, so no node is named and the returned point is
            // ignored.
            Open(main, engine, league, ScreenNames.Standings, null);
            watch.WaitUntilStill(Quiet, Timeout);
            return watch.WaitForChange(watch.Key("Escape"), Timeout);
        });
        results["menu-hover-ms"] = Median(Trials, () =>
        {
            // From the title, inside the window: a pointer that left it would stay where it left for the window.
            var away = Open(main, engine, league, ScreenNames.MainMenu, "TitleLabel");
            var at = main.Invoke(() => Center(engine, "PracticeButton"));
            watch.MoveTo(away.X, away.Y);
            watch.WaitUntilStill(Quiet, Timeout);
            return watch.WaitForChange(watch.MoveTo(at.X, at.Y), Timeout);
        });
    }

    private static void MeasureBare(Rectangle button, Dictionary<string, double> results)
    {
        using var watch = new WindowWatch(WindowOf(Environment.ProcessId));
        var (x, y) = ((int)(button.X + (button.Width / 2)), (int)(button.Y + (button.Height / 2)));
        results["press-ms"] = Median(Trials, () =>
        {
            watch.MoveTo(x, y);
            watch.WaitUntilStill(Quiet, Timeout);
            var ms = watch.WaitForChange(watch.Button(down: true), Timeout);
            watch.WaitUntilStill(Quiet, Timeout);
            // Let go only after the time is taken, so that the next trial starts with the button
            // up.
            watch.Button(down: false);
            return ms;
        });
        results["release-ms"] = Median(Trials, () =>
        {
            watch.MoveTo(x, y);
            watch.Button(down: true);
            watch.WaitUntilStill(Quiet, Timeout);
            return watch.WaitForChange(watch.Button(down: false), Timeout);
        });
        results["key-ms"] = Median(Trials, () =>
        {
            watch.WaitUntilStill(Quiet, Timeout);
            return watch.WaitForChange(watch.Key("Escape"), Timeout);
        });
        results["hover-ms"] = Median(Trials, () =>
        {
            // The button spans y 400 to 520 and its middle is (270, 460). The pointer therefore
            // starts at y 760, below the button, and the timed move back lights it.
            watch.MoveTo(x, y + 300);
            watch.WaitUntilStill(Quiet, Timeout);
            return watch.WaitForChange(watch.MoveTo(x, y), Timeout);
        });
    }

    // The screen open on the window's thread, and the window pixel at the middle of the node (if any).
    private static (int X, int Y) Open(MainThread main, Engine engine, string league, string screen, string? node)
    {
        // Every screen but the main menu is opened with the career's league loaded first.
        main.Invoke(() =>
        {
            if (screen != ScreenNames.MainMenu)
            {
                OpenLeague.Open(league);
            }

            engine.Screens.OpenInstead(screen);
        });

        // The screen has faded in and takes presses.
        var ready = Stopwatch.StartNew();
        // Screen state is read on the window's thread, with a short sleep between looks so that
        // frames go on. After Timeout the wait ends without an error and the trial continues.
        while (main.Invoke(() => engine.Screens.CurrentName != screen || engine.ScreenFading) && ready.Elapsed < Timeout)
        {
            Thread.Sleep(5);
        }

        return node is null ? (0, 0) : main.Invoke(() => Center(engine, node));
    }

    /// <summary>
    /// Reads live screen state, so call it through MainThread.Invoke. The node must exist on the
    /// current screen; its canvas centre is converted to window pixels and cut to whole numbers.
    /// </summary>
    private static (int X, int Y) Center(Engine engine, string node)
    {
        var center = engine.Viewport.CanvasToPixels(engine.Screens.Current!.Root.Find(node)!.Bounds.Center);
        return ((int)center.X, (int)center.Y);
    }

    /// <summary>The X window of the process, once it shows.</summary>
    internal static ulong WindowOf(int pid)
    {
        // A hundred tries with 50 ms pauses give the window at least five seconds to show before
        // this throws.
        for (var tries = 0; tries < 100; tries++)
        {
            var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { RedirectStandardOutput = true })!;
            // The output is read to its end before waiting for the exit, so a full pipe can't
            // block both processes. No visible window gives an empty array and another try.
            var found = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            search.WaitForExit();
            if (found.Length > 0)
            {
                return ulong.Parse(found[0], System.Globalization.CultureInfo.InvariantCulture);
            }

            Thread.Sleep(50);
        }

        throw new InvalidOperationException("The window did not show.");
    }

    private static double Median(int runs, Func<double> trial)
    {
        // Trials run one after another, then their times are sorted. With five runs the index is 5
        // / 2 = 2, the third smallest: 12, 14, 15, 18 and 90 give 15, so one slow trial doesn't
        // shift the result. Needs at least one run.
        var values = Enumerable.Range(0, runs).Select(_ => trial()).Order().ToArray();
        return values[values.Length / 2];
    }

    internal static void Report(Dictionary<string, double> results)
    {
        foreach (var (name, value) in results)
        {
            Probes.Report(name, value);
        }
    }
}
