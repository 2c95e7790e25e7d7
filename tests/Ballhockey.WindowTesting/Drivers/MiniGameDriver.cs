using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Session;
using Ballhockey.Training;
using Ballhockey.Training.Faceoff;

namespace Ballhockey.WindowTesting;

/// <summary>
/// The real game opened on one mini-game from the practice screen, with the same screen built on the
/// headless twin for its geometry, and scripted mouse input in world units of that screen.
/// </summary>
internal sealed partial class MiniGameDriver : IDisposable
{
    private static readonly TimeSpan ResultTimeout = TimeSpan.FromSeconds(30);
    private readonly string shots;
    private Viewport viewport = new();

    private MiniGameDriver(string shots, GameWindow window, ScreenLayout layout)
    {
        this.shots = shots;
        Window = window;
        Layout = layout;
    }

    public GameWindow Window { get; }

    public ScreenLayout Layout { get; }

    /// <summary>The game's screen as the real window runs it, such as "Passing16".</summary>
    public string ScreenName { get; private set; } = string.Empty;

    /// <summary>The same screen on the twin: its camera and layout constants match the window's.</summary>
    public MiniGameScreen Twin { get; private set; } = null!;

    /// <summary>A driver for the mini-games of a game already running, such as one played through its league.</summary>
    public static MiniGameDriver Attach(string shots, GameWindow window, ScreenLayout layout) => new(shots, window, layout);

    public static MiniGameDriver Start(string shots, string testName, Action<string>? prepareHome = null, IReadOnlyDictionary<string, string>? variables = null)
    {
        var window = GameWindow.Start(testName, prepareHome, variables);
        try
        {
            return new MiniGameDriver(shots, window, new ScreenLayout(window.Size));
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Main menu, Practice, then the game's button: the game's screen is open on the window. The watch
    /// starts when its opening was seen in the log, a few milliseconds after it.
    /// </summary>
    public Stopwatch Open(string button, string baseName)
    {
        Window.Click(Layout.Bounds("PracticeButton"));
        MenuActions.WaitForScreen(Window, ScreenNames.Training, 1);
        Layout.Host.Open(ScreenNames.Training);
        Layout.Host.Frames(2);
        FitViewport();
        return StartFrom(Layout.Bounds(button), baseName);
    }

    /// <summary>
    /// Clicks a canvas box of the open screen that starts a mini-game, and follows the game onto the twin.
    /// The watch starts when its opening was seen in the log.
    /// </summary>
    public Stopwatch StartFrom(Rect button, string baseName)
    {
        FitViewport();
        var skip = LogCount;
        Input([.. MoveToCanvas(button.Center), "sleep", "0.1", "mousedown", "1", "sleep", "0.1", "mouseup", "1"]);
        var line = WaitForLine(skip, l => l.StartsWith("screen " + baseName, StringComparison.Ordinal), TimeSpan.FromSeconds(15));
        var seen = Stopwatch.StartNew();
        ScreenName = line["screen ".Length..];
        Layout.Host.Open(ScreenName);
        Layout.Host.Frames(1);
        Twin = (MiniGameScreen)Layout.Host.Screen!;
        FitViewport();
        return seen;
    }

    public int LogCount => Window.Log().Count;

    /// <summary>One xdotool run of moves, presses and pauses, so their timing does not wait on process starts.</summary>
    public void Input(params string[] script) => Window.Xdotool(script);

    /// <summary>The xdotool words that move the pointer to a world point.</summary>
    public string[] MoveTo(Vector2 world) => MoveToCanvas(Twin.Camera.WorldToCanvas(world));

    /// <summary>A press and release at a world point, held long enough for the game to see both.</summary>
    public void ClickAt(Vector2 world) => Input([.. MoveTo(world), "sleep", "0.1", "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);

    /// <summary>Presses on one world point, drags through the given points and lets go on the last.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        var script = new List<string>(MoveTo(from)) { "sleep", "0.15", "mousedown", "1", "sleep", "0.15" };
        foreach (var point in through)
        {
            script.AddRange(MoveTo(point));
            script.AddRange(["sleep", "0.08"]);
        }

        script.AddRange(["sleep", "0.15", "mouseup", "1"]);
        Input([.. script]);
    }

    /// <summary>Polls the log briskly for a line written after the first <paramref name="skip"/> lines.</summary>
    public string WaitForLine(int skip, Func<string, bool> match, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout && !Window.HasExited)
        {
            if (Window.Log().Skip(skip).FirstOrDefault(match) is { } line)
            {
                return line;
            }

            Thread.Sleep(5);
        }

        throw new TimeoutException("The expected log line did not come.\nLog:\n" + string.Join('\n', Window.Log()) + "\nOutput:\n" + Window.Output);
    }

    /// <summary>Waits for the game's report after the first <paramref name="skip"/> lines: true for a win, with the verdict shown.</summary>
    public (bool Won, string Verdict) WaitForResult(int skip)
    {
        // The face-off reports from its result screen, the others from their own.
        var line = WaitForLine(skip, l => ResultLine().IsMatch(l), ResultTimeout);
        var won = ResultLine().Match(line).Groups[1].Value == "won";
        Thread.Sleep(400);
        return (won, line[(line.IndexOf(':', StringComparison.Ordinal) + 2)..]);
    }

    /// <summary>The practice panel's "Play again": the same screen opens anew.</summary>
    public void PlayAgain(string screen)
    {
        var opened = Window.Log().Count(l => l == "screen " + screen);
        Window.Click(PanelButton("PlayAgainButton"));
        MenuActions.WaitForScreen(Window, screen, opened + 1);
    }

    /// <summary>
    /// "Play again" pressed in one xdotool run that returns at the release, so a line the new screen logs as
    /// it opens is seen within a few milliseconds; returns that line and a watch started when it was seen.
    /// </summary>
    public (string Line, Stopwatch Seen) PlayAgainUntil(Func<string, bool> match)
    {
        var skip = LogCount;
        Input([.. MoveToCanvas(PanelButton("PlayAgainButton").Center), "sleep", "0.1", "mousedown", "1", "sleep", "0.1", "mouseup", "1"]);
        var line = WaitForLine(skip, match, TimeSpan.FromSeconds(15));
        return (line, Stopwatch.StartNew());
    }

    /// <summary>The practice panel's "Back": the practice screen opens again.</summary>
    public void Back()
    {
        var opened = Window.Log().Count(l => l == "screen " + ScreenNames.Training);
        Window.Click(PanelButton("BackButton"));
        MenuActions.WaitForScreen(Window, ScreenNames.Training, opened + 1);
    }

    public string Screenshot(string moment) => Window.Screenshot(shots + "-" + moment);

    public void Dispose()
    {
        Layout.Dispose();
        Window.Dispose();
    }

    [GeneratedRegex(@"^(?:BulyResult|Shooting|Passing|Dribbling)\d+ (won|lost): ")]
    private static partial Regex ResultLine();

    private string[] MoveToCanvas(Vector2 canvas) => Window.MoveTo(viewport.CanvasToPixels(canvas));

    private void FitViewport()
    {
        viewport = Window.Viewport();
    }


    private Rect PanelButton(string button)
    {
        // Every mini-game lays its practice panel out alike; the face-off shows it on its result screen.
        // The panel is a sheet laid out as it shows: the twin's hidden one is arranged to read its buttons.
        if (Twin.trainingObj is { } panel)
        {
            panel.Arrange();
            return panel.Find(button)!.Bounds;
        }

        Layout.Host.Open(BulyResultHandler.BaseName + Twin.Aspect.ToString(CultureInfo.InvariantCulture));
        Layout.Host.Frames(1);
        var result = ((MiniGameScreen)Layout.Host.Screen!).trainingObj!;
        result.Arrange();
        var bounds = result.Find(button)!.Bounds;
        Layout.Host.Open(ScreenName);
        Layout.Host.Frames(1);
        Twin = (MiniGameScreen)Layout.Host.Screen!;
        return bounds;
    }
}
