using System.Diagnostics;
using System.Numerics;
using Ballhockey.Desktop.Audio;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Resources;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Storage;
using Ballhockey.Platform.Widgets;
using Raylib_cs;

namespace Ballhockey.Desktop;

/// <summary>
/// The game's window: opens it, feeds the engine the window size, the time and the input each frame,
/// and draws the open screen through raylib.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly InputReader input = new();
    private readonly WindowMemory window = new();
    private readonly HeapSettling heap = new();
    private readonly RaylibPainter painter;
    private readonly DisplayList frame;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    // The end of a frame the system's sleep is not trusted with (it wakes up to a millisecond late).
    private const double ExactWaitSeconds = 0.002;

    private double frameStart;
    private int shownSignature;
    private Vector2 canvas;

    /// <summary>Game steps for each drawn frame: 1 for players, more for the window tests' fast-forward.</summary>
    public int StepsPerFrame { get; set; } = 1;

    /// <summary>The window tests' count of frames run, or null for players.</summary>
    public TestFrameCounter? FrameCounter { get; set; }

    /// <summary>The window tests' fixed frame time and hold, or null for players.</summary>
    public TestLockstep? Lockstep { get; set; }

    private DesktopHost(FontSet fonts, IAudioBackend audio)
    {
        Fonts = fonts;
        Audio = audio;
        painter = new RaylibPainter(fonts);
        frame = new DisplayList(painter.MeasureText);
    }

    public FontSet Fonts { get; }

    public IAudioBackend Audio { get; }

    /// <summary>The data folder's lock, held while the window is open.</summary>
    public InstanceLock? InstanceLock { get; set; }

    /// <summary>Draws every frame even when nothing changed (the probe's frame cost).</summary>
    public bool DrawEveryFrame { get; set; }

    /// <summary>Whether the last frame went to the window, which it does only when it looks different (the probe's frame intervals).</summary>
    public bool Presented { get; private set; }

    /// <summary>Opens the window with its icon, loads the fonts and the sound device. Without a display it throws <see cref="NoDisplayException"/>.</summary>
    public static DesktopHost Open(string title)
    {
        DesktopSession.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var fontFolder = FontSet.BesideExecutable;
        var prepared = FontSet.Prepare(fontFolder);

        // The sound device opens beside the window: with a desktop's sound server that takes a while.
        var audio = Task.Run(RaylibAudio.Open);
        var dpi = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow | dpi);
        Raylib.InitWindow(WindowLayout.PhoneWidth, WindowLayout.PhoneHeight, title);
        if (!Raylib.IsWindowReady())
        {
            Close(audio);
            throw new InvalidOperationException("The window could not be opened (no display or no OpenGL 3.3).");
        }

        PlaceWindow();
        WindowIcon.Apply();

        // Esc goes back in the game; only the window's close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        FontSet fonts;
        try
        {
            fonts = FontSet.Load(prepared, fontFolder);
        }
        catch
        {
            Close(audio);
            Raylib.CloseWindow();
            throw;
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return new DesktopHost(fonts, audio.GetAwaiter().GetResult());
    }

    /// <summary>The engine for these screens, with the player's folders and settings, the assets and this machine's desktop.</summary>
    public Engine CreateEngine(ScreenRegistry registry, StorageFolders folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var prefs = new PreferenceStore(folders.SettingsFile);
        var engine = new Engine(new EngineServices(registry, Audio, prefs, ResourceStore.BesideExecutable(), new SystemServices(), folders));
        engine.HostClearsToBackground = true;
        TextMetrics.Use(Fonts.MeasureCanvas);
        engine.Ui.Context.ReadClipboard = () => Raylib.GetClipboardText_() ?? string.Empty;
        engine.Ui.Context.Letters = Fonts;
        window.Restore(prefs);
        engine.Resize(WindowSize());
        return engine;
    }

    /// <summary>Runs frames until the window is closed or the game asks to quit.</summary>
    public void Run(Engine engine)
    {
        while (RunFrame(engine))
        {
        }
    }

    /// <summary>One frame: input, the engine's step, drawing. False once the game should end.</summary>
    public bool RunFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Lockstep?.WaitForTurn();
        if (Raylib.WindowShouldClose() || engine.Screens.ExitRequested)
        {
            return false;
        }

        var start = clock.Elapsed.TotalSeconds;
        var seconds = Lockstep is null ? (float)(start - frameStart) : TestLockstep.FrameSeconds;
        frameStart = start;
        engine.Resize(WindowSize());
        var frameInput = input.Read();

        // From the frame's presses, so a tap shorter than a frame toggles too.
        if (frameInput.KeysPressed.Remove(Key.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        window.Track();
        engine.Frame(seconds, frameInput);
        for (var step = 1; step < StepsPerFrame && !engine.Screens.ExitRequested; step++)
        {
            // Fast-forward: the presses and the wheel belong to the first step; buttons and keys stay held.
            frameInput.Clear();
            engine.Frame(seconds, frameInput);
        }

        ReportCanvas(engine);

        // The screen is drawn into a list every frame; the window gets it only when it looks different.
        frame.Begin();
        engine.Draw(frame);
        var background = engine.Screens.Current?.Background ?? Palette.Background;
        var signature = HashCode.Combine(frame.Signature, background, WindowSize(), Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        var changed = signature != shownSignature || DrawEveryFrame;
        if (changed)
        {
            shownSignature = signature;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibPainter.ToRaylib(background));
            painter.Begin(engine.Viewport);
            frame.Replay(painter);
            painter.End();

            // What EndDrawing does, but the frame is waited out before the input is read, not after: input
            // that comes while the frame waits is in the next frame, not the one after it.
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
        }

        Presented = changed;
        heap.Frame(WindowSize());
        FrameCounter?.Counted(engine, changed);
        WaitOutFrame(start, engine.Time.TargetFrameRate);
        input.Poll();
        return !engine.Screens.ExitRequested;
    }

    /// <summary>Keeps the window open on a page that tells the player the game stopped, until they close it.</summary>
    public void ShowFatalError(Exception error) => FatalErrorPage.Show(Fonts.Regular, error);

    public void Dispose()
    {
        window.Keep();
        FrameCounter?.Dispose();
        (Audio as IDisposable)?.Dispose();
        Fonts.Dispose();
        input.Dispose();
        Raylib.CloseWindow();
        InstanceLock?.Dispose();
    }

    private static void Close(Task<IAudioBackend> audio) => (audio.GetAwaiter().GetResult() as IDisposable)?.Dispose();

    /// <summary>The window in raylib's drawing units, which are the render pixels except on a Retina Mac, where raylib scales them itself.</summary>
    private static Vector2 WindowSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static void PlaceWindow()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var scale = OperatingSystem.IsMacOS() ? 1f : Raylib.GetWindowScaleDPI().X;
        var (width, height) = WindowLayout.InitialSize(monitorWidth, monitorHeight, scale);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowMinSize(180, 320);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (monitorWidth - width) / 2), (int)origin.Y + Math.Max(0, (monitorHeight - height - 40) / 2));
    }

    // The frame sleeps out its time but the last moment, which is waited out exactly: every frame of an
    // animation comes on time, and a still screen costs next to nothing.
    private void WaitOutFrame(double start, int frameRate)
    {
        if (frameRate <= 0)
        {
            return;
        }

        var end = start + (1.0 / frameRate);
        var rest = end - clock.Elapsed.TotalSeconds - ExactWaitSeconds;
        if (rest > 0.001)
        {
            Thread.Sleep(TimeSpan.FromSeconds(rest));
        }

        rest = end - clock.Elapsed.TotalSeconds;
        if (rest > 0)
        {
            Raylib.WaitTime(rest);
        }
    }

    private void ReportCanvas(Engine engine)
    {
        if (engine.Screens.Current is null || engine.CanvasSize == canvas)
        {
            return;
        }

        canvas = engine.CanvasSize;
        var window = engine.ScreenSize;
        GameLog.Write($"canvas {canvas.X:0}x{canvas.Y:0} for a {window.X:0}x{window.Y:0} window");
    }
}
