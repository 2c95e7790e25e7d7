using System.Numerics;
using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Resources;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Storage;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Platform.Headless;

/// <summary>
/// The game without a window: a manual clock stepped in fixed frames, scripted mouse and keyboard,
/// and a painter that records what each frame drew. Screen tests play through it like a person would.
/// Every file of the run (leagues, settings, log) stays in the one folder the test gives.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly InputFrame input = new();
    private Vector2 mousePixels;
    private bool buttonDown;

    public HeadlessHost(ScreenRegistry registry, string dataFolder, Vector2? windowPixels = null, string? language = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        Directory.CreateDirectory(dataFolder);
        DataFolder = dataFolder;
        var folders = StorageFolders.In(dataFolder);
        GameLog.UseFolder(folders.Data);
        System = new HeadlessSystem(language ?? "English");
        Engine = new Engine(new EngineServices(
            registry,
            new SilentAudio(),
            new PreferenceStore(folders.SettingsFile),
            ResourceStore.BesideExecutable(),
            System,
            folders));
        Engine.Resize(windowPixels ?? new Vector2(1080, 1920));
        Engine.Ui.Context.ReadClipboard = () => Clipboard;
        Engine.Ui.Context.Letters = new HeadlessLetters();
        Engine.ScreenFades = false;
        Engine.Ui.FadeIns = false;
    }

    /// <summary>What a paste reads: the scripted clipboard.</summary>
    public string Clipboard { get; set; } = string.Empty;

    public Engine Engine { get; }

    public string DataFolder { get; }

    public HeadlessSystem System { get; }

    public RecordingPainter Painter { get; } = new();

    public string? ScreenName => Engine.Screens.CurrentName;

    public Screen? Screen => Engine.Screens.Current;

    /// <summary>Every text drawn in the last frame.</summary>
    public IEnumerable<string> DrawnTexts => Painter.Texts.Select(t => t.Text);

    /// <summary>Opens the screen at once, whatever the open one asked for.</summary>
    public void Open(string name)
    {
        Engine.Screens.OpenInstead(name);
        Frames(1);
    }

    /// <summary>Runs frames; each one updates and draws.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            input.MousePixels = mousePixels;
            input.LeftButtonDown = buttonDown;
            Engine.Frame(FrameSeconds, input);
            input.Clear();
            Painter.BeginFrame();
            Engine.Draw(Painter);
        }
    }

    /// <summary>Runs frames for this much real time (scaled time follows the time scale).</summary>
    public void Advance(double seconds) => Frames(Math.Max(1, (int)Math.Ceiling((seconds / FrameSeconds) - 1e-6)));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Frames(1);
        }

        return condition();
    }

    public void Resize(Vector2 windowPixels) => Engine.Resize(windowPixels);

    /// <summary>Moves the mouse to a canvas point.</summary>
    public void MoveTo(Vector2 canvas) => mousePixels = Engine.Viewport.CanvasToPixels(canvas);

    public void Press()
    {
        buttonDown = true;
        Frames(1);
    }

    /// <summary>Lifts the finger; the keys given are pressed in that same frame.</summary>
    public void Release(params Key[] pressed)
    {
        buttonDown = false;
        input.KeysPressed.AddRange(pressed);
        Frames(1);
    }

    public void ClickAt(Vector2 canvas)
    {
        MoveTo(canvas);
        Frames(1);
        Press();
        Release();
    }

    /// <summary>A press and its release within one frame, as a touchpad tap delivers them.</summary>
    public void QuickClickAt(Vector2 canvas)
    {
        MoveTo(canvas);
        Frames(1);
        input.ClickWithinFrame = true;
        Frames(1);
    }

    /// <summary>Clicks the middle of the named node of the open screen.</summary>
    public void Click(string nodeName)
    {
        var node = Find(nodeName) ?? throw new InvalidOperationException($"The screen {ScreenName} has no node named {nodeName}.");
        if (!node.IsShown)
        {
            throw new InvalidOperationException($"The node {nodeName} is hidden.");
        }

        ClickAt(node.Bounds.Center);
    }

    /// <summary>Presses, moves in steps and releases: a drag with the finger.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        MoveTo(from);
        Press();
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Frames(1);
        }

        Release();
    }

    /// <summary>Drops files onto the window, as a file manager does.</summary>
    public void Drop(params string[] paths)
    {
        input.DroppedFiles.AddRange(paths);
        Frames(1);
    }

    /// <summary>Turns the mouse wheel where the mouse is: positive scrolls up.</summary>
    public void Wheel(float amount)
    {
        input.Wheel = amount;
        Frames(1);
    }

    public void Type(string text)
    {
        input.TypedText = text;
        Frames(1);
    }

    public void Key(Key key, params Key[] held)
    {
        input.KeysPressed.Add(key);
        input.KeysDown.Add(key);
        input.KeysDown.AddRange(held);
        Frames(1);
    }

    /// <summary>Lets go of every key held.</summary>
    public void LiftKeys() => input.KeysDown.Clear();

    public Node? Find(string name) => Screen?.Root.Find(name);

    public T? Find<T>(string name)
        where T : Node => Screen?.Root.Find<T>(name);
}
