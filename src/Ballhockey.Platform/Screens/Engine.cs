using System.Numerics;
using Ballhockey.Platform.Audio;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Hosting;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Preferences;
using Ballhockey.Platform.Resources;
using Ballhockey.Platform.Storage;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Platform.Screens;

/// <summary>
/// The running game's services and its frame loop, the same for the headless and the desktop host.
/// The host feeds it the window size, the input and the elapsed real time, and gives it a painter to draw with.
/// </summary>
public sealed class Engine
{
    private const float LongestFrame = 0.1f;

    public Engine(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Registry = services.Registry;
        Screens = new ScreenManager(this, services.Registry);
        Time = new GameTime();
        Input = new InputState();
        Ui = new UiSystem(Input, Time);
        Audio = new AudioSystem(services.Audio);
        Prefs = services.Prefs;
        Resources = services.Resources;
        System = services.System;
        Folders = services.Folders;
        Persistent = new Scheduler(Time);
    }

    public ScreenRegistry Registry { get; }

    public ScreenManager Screens { get; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    public PreferenceStore Prefs { get; }

    public ResourceStore Resources { get; }

    public SystemServices System { get; }

    /// <summary>Where the player's files live; the league store and the log take their folder from here.</summary>
    public StorageFolders Folders { get; }

    public Viewport Viewport { get; } = new();

    /// <summary>Timers that outlive screens (fades between screens, the music).</summary>
    public Scheduler Persistent { get; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize => Viewport.WindowPixels;

    /// <summary>The canvas height of the open screen.</summary>
    public float CanvasHeight => Viewport.CanvasHeight;

    /// <summary>The canvas of the open screen.</summary>
    public Vector2 CanvasSize => Viewport.CanvasSize;

    /// <summary>Turns an unexpected error into what the player sees; set by the game.</summary>
    public Action<Exception>? Recover { get; set; }

    /// <summary>Esc and the back gesture once no dialog took them; the game's navigator goes back.</summary>
    public Action? Back { get; set; }

    public long FrameCount { get; private set; }

    /// <summary>How long a new screen takes to come up out of the background, in real seconds.</summary>
    public const float ScreenFadeSeconds = 0.15f;

    /// <summary>Screens fade in as they open; the headless host turns it off so tests see every screen at once.</summary>
    public bool ScreenFades { get; set; } = true;

    /// <summary>
    /// The host clears its window to the open screen's background before each frame it draws (the desktop does),
    /// so a screen's first frame, which is that background alone, needs no drawing of its own.
    /// </summary>
    public bool HostClearsToBackground { get; set; }

    private Screen? fadingScreen;

    // The screen that has had a frame of input: a screen's first frame of input takes no press.
    private Screen? heardScreen;
    private double fadeStart = double.NegativeInfinity;

    /// <summary>True while the open screen is still fading in.</summary>
    public bool ScreenFading => ScreenFades && Time.RealTime - fadeStart < ScreenFadeSeconds;

    public void Resize(Vector2 windowPixels) => Viewport.Resize(windowPixels);

    /// <summary>One frame: screen change, input, behaviours, timers.</summary>
    public void Frame(float realSeconds, InputFrame input)
    {
        ArgumentNullException.ThrowIfNull(input);
        FrameCount++;
        try
        {
            Screens.ApplyPending();
            Screens.FollowWindow();
            Time.Advance(Math.Clamp(realSeconds, 0, LongestFrame));
            StartFadeOfNewScreen();
            var fresh = !ReferenceEquals(Screens.Current, heardScreen);
            if (fresh)
            {
                heardScreen = Screens.Current;
                Input.IgnoreHeldTouch();
            }

            // A screen takes presses once it has been drawn and has faded in, so the second click of a
            // double click that opened it does not act on it too.
            Input.Update(input, Viewport, takesPresses: !fresh && !ScreenFading);
            if (Screens.Current is { } screen)
            {
                if (!Screens.HasPending)
                {
                    screen.TakeKeys();
                }

                Ui.HandleInput(screen.Root, screen.FocusesFirstControl);
                HandleBack();
            }

            Screens.Frame(Time.DeltaTime);
            Persistent.Update();
            Audio.Backend.Update();

            // A screen asked for in this frame is drawn in it: a click is answered in the frame it came in.
            Screens.ApplyPending();
            StartFadeOfNewScreen();
        }
        catch (Exception e) when (Recover is not null)
        {
            GameLog.Error("Unexpected error on screen " + (Screens.CurrentName ?? "(none)"), e);
            Recover(e);
        }
    }

    // A screen starts fading in from the frame it is first drawn in; it hears input from the next frame on.
    private void StartFadeOfNewScreen()
    {
        if (!ReferenceEquals(Screens.Current, fadingScreen))
        {
            fadingScreen = Screens.Current;
            fadeStart = Time.RealTime;
        }
    }

    // The one place Esc is read for leaving a screen: an open dialog took it already, and a screen that is
    // leaving goes nowhere else.
    private void HandleBack()
    {
        if (Screens.HasPending)
        {
            return;
        }

        foreach (var key in (ReadOnlySpan<Key>)[Key.Escape, Key.Back])
        {
            if (Input.KeyPressed(key))
            {
                Input.Consume(key);
                Back?.Invoke();
                return;
            }
        }
    }

    public void Draw(IPainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        try
        {
            if (Screens.Current is { } screen)
            {
                var shown = ScreenFading ? Ease.OutCubic((float)((Time.RealTime - fadeStart) / ScreenFadeSeconds)) : 1f;

                // A screen's first frame is its background alone: nothing under it needs drawing, so the
                // answer to the click that opened it shows at once.
                if (shown > 0)
                {
                    Ui.Draw(screen.Root, painter, Viewport.CanvasRect);
                }

                if (shown < 1 && (shown > 0 || !HostClearsToBackground))
                {
                    painter.FillRect(Viewport.CanvasRect, screen.Background.WithAlpha(1f - shown));
                }
            }
        }
        catch (Exception e) when (Recover is not null)
        {
            GameLog.Error("Unexpected error while drawing " + (Screens.CurrentName ?? "(none)"), e);
            Recover(e);
        }
    }
}
