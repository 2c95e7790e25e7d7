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

    /// <summary>In a held game, the frame that opened the mini-game's screen (it logs its layout as it builds).</summary>
    public long OpenedAt { get; private set; }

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

    /// <summary>Main menu, Practice, then the game's button: the game's screen is open on the window.</summary>
    public void Open(string button, string baseName)
    {
        Window.Click(Layout.Bounds("PracticeButton"));
        MenuActions.WaitForScreen(Window, ScreenNames.Training, 1);
        Layout.Host.Open(ScreenNames.Training);
        Layout.Host.Frames(2);
        FitViewport();
        StartFrom(Layout.Bounds(button), baseName);
    }

    /// <summary>Clicks a canvas box of the open screen that starts a mini-game, and follows the game onto the twin.</summary>
    public void StartFrom(Rect button, string baseName)
    {
        FitViewport();
        var skip = LogCount;
        if (Window.Held)
        {
            Press(button);
        }
        else
        {
            // One xdotool run, so a game that runs on meets the mini-game's first moments as a player does.
            Input([.. MoveToCanvas(button.Center), "sleep", "0.1", "mousedown", "1", "sleep", "0.1", "mouseup", "1"]);
        }

        var line = WaitForLine(skip, l => l.StartsWith("screen " + baseName, StringComparison.Ordinal), TimeSpan.FromSeconds(15));
        OpenedAt = Window.FrameCount;
        ScreenName = line["screen ".Length..];
        Layout.Host.Open(ScreenName);
        Layout.Host.Frames(1);
        Twin = (MiniGameScreen)Layout.Host.Screen!;
        FitViewport();
    }

    public int LogCount => Window.Log().Count;

    /// <summary>One xdotool run of moves, presses and pauses, so their timing does not wait on process starts.</summary>
    public void Input(params string[] script) => Window.Xdotool(script);

    /// <summary>The xdotool words that move the pointer to a world point.</summary>
    public string[] MoveTo(Vector2 world) => MoveToCanvas(Twin.Camera.WorldToCanvas(world));

    /// <summary>
    /// One input sent to the held game, then one frame for it to read it: a move, a press, a release each get a
    /// frame of their own, so the same script meets the same frames on every run.
    /// </summary>
    public void Step(params string[] xdotool)
    {
        Input(xdotool);
        Window.Run(1);
    }

    /// <summary>A press and release at a world point, a frame apart, in the held game.</summary>
    public void ClickAt(Vector2 world)
    {
        Step(MoveTo(world));
        Step("mousedown", "1");
        Step("mouseup", "1");
    }

    /// <summary>
    /// A click on a canvas box. In a held game the move, the press and the release get a frame each and what the
    /// click opens is looked for frame by frame, so <see cref="OpenedAt"/> is the very frame it opened in.
    /// </summary>
    public void Press(Rect canvasBox)
    {
        if (!Window.Held)
        {
            Window.Click(canvasBox);
            return;
        }

        Step(MoveToCanvas(canvasBox.Center));
        Step("mousedown", "1");
        Step("mouseup", "1");
    }

    /// <summary>Presses on one world point in the held game, drags through the given points a frame each and lets go on the last.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        Step(MoveTo(from));
        Step("mousedown", "1");
        foreach (var point in through)
        {
            Step(MoveTo(point));
        }

        Step("mouseup", "1");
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

            Window.Pass(TimeSpan.FromMilliseconds(5));
        }

        throw new TimeoutException("The expected log line did not come.\nLog:\n" + string.Join('\n', Window.Log()) + "\nOutput:\n" + Window.Output);
    }

    /// <summary>Waits for the game's report after the first <paramref name="skip"/> lines: true for a win, with the verdict shown.</summary>
    public (bool Won, string Verdict) WaitForResult(int skip)
    {
        // The face-off reports from its result screen, the others from their own.
        var line = WaitForLine(skip, l => ResultLine().IsMatch(l), ResultTimeout);
        var won = ResultLine().Match(line).Groups[1].Value == "won";
        return (won, line[(line.IndexOf(':', StringComparison.Ordinal) + 2)..]);
    }

    /// <summary>The practice panel's "Play again": the same screen opens anew.</summary>
    public void PlayAgain(string screen)
    {
        var skip = LogCount;
        WaitForPanel();
        Press(PanelButton("PlayAgainButton"));
        WaitForLine(skip, l => l == "screen " + screen, TimeSpan.FromSeconds(15));
        OpenedAt = Window.FrameCount;
        Window.WaitUntilReady();
    }

    /// <summary>The practice panel's "Back": the practice screen opens again.</summary>
    public void Back()
    {
        var opened = Window.Log().Count(l => l == "screen " + ScreenNames.Training);
        WaitForPanel();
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

    // The practice panel comes up with the report and is in place a few frames later.
    private void WaitForPanel() => Window.WaitForFrames(24);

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
