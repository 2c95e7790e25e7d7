using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;

namespace Ballhockey.WindowTesting;

/// <summary>
/// The real desktop build running on its own virtual display with a scratch home folder, driven through
/// xdotool as a player would: clicks at canvas positions, typing, resizing, screenshots and closing.
/// </summary>
internal sealed partial class GameWindow : IDisposable
{
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(20);
    private const string PublishedGameVariable = "BALLHOCKEY_E2E_GAME";
    private readonly VirtualDisplay display;
    private readonly Process game;
    private readonly StringBuilder output = new();
    private readonly Dictionary<string, string> environment;
    private readonly string screens;
    private readonly FrameFile frames;
    private readonly LogTail log;

    private GameWindow(VirtualDisplay display, Process game, Dictionary<string, string> environment, string home, string screens)
    {
        this.display = display;
        this.game = game;
        this.environment = environment;
        this.screens = screens;
        frames = new FrameFile(environment[FrameFile.Variable]);
        log = new LogTail(home);
        Home = home;
        game.OutputDataReceived += (_, e) => Record(e.Data);
        game.ErrorDataReceived += (_, e) => Record(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>The scratch folder the game keeps its leagues, settings and log in.</summary>
    public string Home { get; }

    public ulong Window { get; private set; }

    public string LogFile => Path.Combine(Home, GameLog.FileName);

    /// <summary>
    /// Starts the game for one test; skips (or fails on CI) when the X tools are missing. <paramref name="prepareHome"/>
    /// gets the scratch home before the game starts, and <paramref name="variables"/> are added to its environment.
    /// <paramref name="executable"/> starts a published game instead of the build beside the tests; so does
    /// BALLHOCKEY_E2E_GAME=&lt;published Ballhockey.Desktop&gt; for every test, to run the suite on a release build.
    /// </summary>
    public static GameWindow Start(string testName, Action<string>? prepareHome = null, IReadOnlyDictionary<string, string>? variables = null, string? executable = null)
    {
        DesktopTools.Require();
        var home = TestFolders.Fresh("homes", testName);

        // The player has seen the tutorial; a first-launch test deletes the settings in prepareHome.
        File.WriteAllText(Path.Combine(home, "settings.txt"), "i tutorial=1\n");
        prepareHome?.Invoke(home);
        return Launch(testName, home, variables, executable, untilReady: true);
    }

    /// <summary>Starts the game again on the home a run before this one left, as the player starts it the next day.</summary>
    public static GameWindow StartAgain(string testName, string home) => Launch(testName, home, null, null, untilReady: true);

    /// <summary>
    /// Starts a second copy of the game on the same home while the first runs; it shows only a note, so the wait
    /// ends when its window appears.
    /// </summary>
    public static GameWindow StartSecond(string testName, string home) => Launch(testName, home, null, null, untilReady: false);

    private static GameWindow Launch(string testName, string home, IReadOnlyDictionary<string, string>? variables, string? executable, bool untilReady)
    {
        DesktopTools.Require();
        var screens = TestFolders.Ensure("screens");
        var display = VirtualDisplay.Start();
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display.Name,
            ["BALLHOCKEY_HOME"] = home,
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["LANG"] = "en_US.UTF-8",

            // Beside the home, not in it: a test may make the home refuse writes.
            [FrameFile.Variable] = Path.Combine(TestFolders.Fresh("frames", testName), "frames.bin"),
        };
        foreach (var (key, value) in variables ?? new Dictionary<string, string>())
        {
            environment[key] = value;
        }

        executable ??= Environment.GetEnvironmentVariable(PublishedGameVariable) is { Length: > 0 } published ? published : null;
        var start = new ProcessStartInfo(executable ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (executable is null)
        {
            start.ArgumentList.Add(DesktopBuild.Assembly);
        }

        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        Process game;
        try
        {
            game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start");
        }
        catch
        {
            display.Dispose();
            throw;
        }

        var window = new GameWindow(display, game, environment, home, screens);
        try
        {
            window.WaitForWindow();
            if (untilReady)
            {
                window.WaitForLog(line => line.StartsWith("canvas ", StringComparison.Ordinal), TimeSpan.FromSeconds(30));
                window.WaitUntilReady();
            }

            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Where the window stands on the screen, in pixels.</summary>
    public Vector2 Position
    {
        get
        {
            var shell = Tool("xdotool", "getwindowgeometry", "--shell", Id);
            return new Vector2(Field(shell, "X"), Field(shell, "Y"));
        }
    }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 Size
    {
        get
        {
            var shell = Tool("xdotool", "getwindowgeometry", "--shell", Id);
            return new Vector2(Field(shell, "WIDTH"), Field(shell, "HEIGHT"));
        }
    }

    /// <summary>The canvas of the open screen, from the host's last "canvas" line.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var line = Log().Last(l => l.StartsWith("canvas ", StringComparison.Ordinal));
            var match = CanvasLine().Match(line);
            return new(float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The canvas height of the open screen.</summary>
    public float CanvasHeight => CanvasSize.Y;

    public bool HasExited => game.HasExited;

    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    private string Id => Window.ToString(CultureInfo.InvariantCulture);

    /// <summary>Clicks the middle of a canvas box, mapped to the window like the game maps its canvas.</summary>
    public void Click(Rect canvasBox)
    {
        // Separate steps with a pause each, so the game sees the move, the press and the release in different frames.
        Hover(canvasBox);
        Tool("xdotool", "mousedown", "1");
        Settle();
        Tool("xdotool", "mouseup", "1");
        Settle();
    }

    /// <summary>Rests the mouse over the middle of a canvas box.</summary>
    public void Hover(Rect canvasBox)
    {
        MoveMouse(Viewport().CanvasToPixels(canvasBox.Center));
        Settle();
    }

    /// <summary>The canvas as the window maps it now, from the open screen's canvas height and the window's size.</summary>
    public Viewport Viewport()
    {
        var viewport = new Viewport();
        viewport.SetCanvas(CanvasSize);
        viewport.Resize(Size);
        return viewport;
    }

    /// <summary>A press and release at once, as a touchpad tap sends them: both land within one frame.</summary>
    public void QuickClick(Rect canvasBox)
    {
        Hover(canvasBox);
        Tool("xdotool", "click", "1");
        Settle();
    }

    /// <summary>
    /// A tap as a touchscreen sends it: the pointer jumps to the window pixel and is pressed and released there at
    /// once, in one call and without looking at the window first, so it also serves a screen that is up only a moment.
    /// </summary>
    public void TapAt(Vector2 pixels) => Tool("xdotool", [.. MoveTo(pixels), "click", "1"]);

    /// <summary>Runs xdotool on the game's display, for input scripted beyond a click (drags, timed presses).</summary>
    public string Xdotool(params string[] arguments) => Tool("xdotool", arguments);

    /// <summary>Presses at one canvas point, moves in steps to another and lets go there, as a swipe of the finger.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        var viewport = Viewport();
        MoveMouse(viewport.CanvasToPixels(from));
        Settle();
        Tool("xdotool", "mousedown", "1");
        Settle();
        for (var i = 1; i <= steps; i++)
        {
            MoveMouse(viewport.CanvasToPixels(Vector2.Lerp(from, to, i / (float)steps)));
            WaitForFrames(1);
        }

        Tool("xdotool", "mouseup", "1");
        Settle();
    }

    /// <summary>Taps a key by its X name (Tab, Return, space, Escape, Down) and waits until the game has seen it and drawn the answer.</summary>
    public void Press(string key)
    {
        Tool("xdotool", "key", key);
        WaitForFrames(3);
    }

    /// <summary>Holds a key down (keydown) or lets it go (keyup), and waits for the game to have seen it.</summary>
    public void Hold(string key, bool down)
    {
        Tool("xdotool", down ? "keydown" : "keyup", key);
        WaitForFrames(3);
    }

    /// <summary>The control that has the focus, from the test build's "focus" lines; null before any.</summary>
    public string? Focus => Log().LastOrDefault(l => l.StartsWith("focus ", StringComparison.Ordinal))?["focus ".Length..];

    /// <summary>Presses Tab until the named control has the focus; fails after a round of more than any screen has.</summary>
    public void TabTo(string control, int most = 60)
    {
        for (var i = 0; i < most; i++)
        {
            if (Focus == control)
            {
                return;
            }

            Press("Tab");
        }

        throw new TimeoutException("Tab never reached " + control + "; the focus is on " + Focus + ".\nLog:\n" + string.Join('\n', Log().TakeLast(40)));
    }

    /// <summary>Types text as keystrokes; letters beyond ASCII ("Šťastný") too.</summary>
    public void Type(string text)
    {
        // xdotool reads the text in the locale's encoding: a UTF-8 one that is always installed, whatever the game's LANG says.
        // A letter missing from the keymap is mapped to a spare key only while it is typed, so the game
        // gets time to read each one before the mapping goes away.
        var typing = new Dictionary<string, string>(environment) { ["LC_ALL"] = "C.UTF-8" };
        CommandLine.Run("xdotool", typing, ToolTimeout, "type", "--delay", "200", text);
        Settle();
    }

    /// <summary>Puts text on the display's clipboard, as copying it in another program would.</summary>
    public void SetClipboard(string text)
    {
        var file = Path.Combine(Home, "clipboard.txt");
        File.WriteAllText(file, text);

        // xclip stays behind to serve the clipboard; its output goes nowhere so nothing waits for it.
        CommandLine.Run("sh", environment, ToolTimeout, "-c", "xclip -selection clipboard -i \"$0\" >/dev/null 2>&1", file);
        Settle();
    }

    /// <summary>Moves the window to the screen's corner and sizes it, so all of it stays on the virtual screen.</summary>
    public void Resize(int width, int height)
    {
        Tool("xdotool", "windowmove", Id, "0", "0");
        Tool("xdotool", "windowsize", Id, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

        // The new size reaches the game with the next events; a few frames later it has laid out and drawn for it.
        WaitForFrames(4);
    }

    /// <summary>Saves what the window shows as TestResults/screens/name.png and returns the file.</summary>
    /// <summary>Drops a file onto the middle of the window, as a file manager does.</summary>
    public void DropFile(string path) => XdndDrop.Drop(display.Name, Window, (int)(Size.X / 2), (int)(Size.Y / 2), path, TimeSpan.FromSeconds(10));

    public string Screenshot(string name)
    {
        var file = Path.Combine(screens, name + ".png");
        Tool("import", "-window", Id, file);
        return file;
    }

    /// <summary>
    /// The game's log lines without their times: its log file (after the older one, should a long run have
    /// filled one), or what it wrote to standard error when it could not make one.
    /// </summary>
    public IReadOnlyList<string> Log() => log.Read() ?? Output.Split('\n').Select(l => GameLog.TextOf(l.TrimEnd('\r'))).ToList();

    /// <summary>Waits for a log line; fails with the game's output when it does not come.</summary>
    public string WaitForLog(Func<string, bool> match, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (Log().FirstOrDefault(match) is { } line)
            {
                return line;
            }

            if (game.HasExited)
            {
                break;
            }

            Pass(TimeSpan.FromMilliseconds(20));
        }

        throw new TimeoutException("The expected log line did not come.\nLog:\n" + string.Join('\n', Log()) + "\nOutput:\n" + Output);
    }

    /// <summary>Asks the window to close as its close button would and waits for the game to end; returns its exit code.</summary>
    public int Close(TimeSpan timeout)
    {
        // A held game reads no events: it runs on to see the request.
        Release();
        X11.RequestClose(display.Name, Window);
        if (!game.WaitForExit(timeout))
        {
            throw new TimeoutException("The game did not end after its window was closed.\nOutput:\n" + Output);
        }

        game.WaitForExit();
        return game.ExitCode;
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!game.WaitForExit(timeout))
        {
            throw new TimeoutException("The game did not end.\nOutput:\n" + Output);
        }

        game.WaitForExit();
        return game.ExitCode;
    }

    public void Dispose()
    {
        if (!game.HasExited)
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit(5000);
        }

        game.Dispose();
        frames.Dispose();
        display.Dispose();
    }

    private static float Field(string shell, string name)
    {
        var line = shell.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal));
        return float.Parse(line[(name.Length + 1)..], CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^canvas (\d+)x(\d+) ")]
    private static partial Regex CanvasLine();

    private void WaitForWindow()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
        {
            try
            {
                var found = Tool("xdotool", "search", "--onlyvisible", "--name", "^Ballhockey$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (found.Length > 0)
                {
                    Window = ulong.Parse(found[0], CultureInfo.InvariantCulture);
                    return;
                }
            }
            catch (InvalidOperationException)
            {
                // Nothing found yet: xdotool search fails until the window is mapped.
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The game's window did not appear.\nOutput:\n" + Output);
    }

    /// <summary>The xdotool words that move the pointer to a window pixel, for a script of moves and presses.</summary>
    public string[] MoveTo(Vector2 pixels) =>
    [
        "mousemove",
        "--window",
        Id,
        ((int)MathF.Round(pixels.X)).ToString(CultureInfo.InvariantCulture),
        ((int)MathF.Round(pixels.Y)).ToString(CultureInfo.InvariantCulture),
    ];

    private void MoveMouse(Vector2 pixels) => Tool("xdotool", MoveTo(pixels));

    private string Tool(string program, params string[] arguments) => CommandLine.Run(program, environment, ToolTimeout, arguments);

    private void Record(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
