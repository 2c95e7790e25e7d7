using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Hosting;

namespace Ballhockey.Platform.Screens;

/// <summary>
/// One screen at a time. Opening takes effect between frames: the old screen closes with its timers and objects.
/// A screen leaves once per opening: the first open asked for wins, and a leaving screen takes no more input.
/// </summary>
public sealed class ScreenManager(Engine engine, ScreenRegistry registry)
{
    private readonly List<ScreenObject> persistent = [];
    private string? pending;

    public ScreenRegistry Registry { get; } = registry;

    public Screen? Current { get; private set; }

    public string? CurrentName => Current?.Name;

    public bool ExitRequested { get; private set; }

    /// <summary>Objects that survive screen changes.</summary>
    public IReadOnlyList<ScreenObject> Persistent => persistent;

    /// <summary>
    /// Asks for a screen; it opens before the next frame. Once one is asked for, later asks of the same frame
    /// are dropped, so a second click or an Esc in the frame of the first cannot lead somewhere else.
    /// </summary>
    public void Open(string name)
    {
        Known(name);
        if (pending is not null)
        {
            GameLog.Write("The open of " + name + " is dropped: leaving for " + pending + " already");
            return;
        }

        Leave(name);
    }

    /// <summary>Asks for a screen in place of any other asked for in this frame: the way out of an error.</summary>
    public void OpenInstead(string name)
    {
        Known(name);
        Leave(name);
    }

    /// <summary>The open screen is leaving: another has been asked for and opens before the next frame.</summary>
    public bool HasPending => pending is not null;

    public void Exit() => ExitRequested = true;

    /// <summary>Takes an object off its screen so it lives through every later screen change.</summary>
    public void KeepAlive(ScreenObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Owner?.RemoveObject(obj);
        obj.Owner = null;
        obj.Persistent = true;
        if (!persistent.Contains(obj))
        {
            persistent.Add(obj);
        }
    }

    /// <summary>Every object of the open screen and the surviving ones.</summary>
    public IEnumerable<ScreenObject> AllObjects() => persistent.Where(o => o.Alive).Concat(Current?.Objects ?? []);

    internal void ApplyPending()
    {
        // A screen that opens another while it builds gets replaced at once, a bounded number of times.
        for (var hops = 0; pending is not null && hops < 8; hops++)
        {
            var name = pending;
            pending = null;
            Current?.Close();
            Current = null;
            engine.Ui.Reset();
            engine.Time.TimeScale = 1f;
            var screen = Registry.Create(name);
            var canvas = Viewport.CanvasFor(engine.Viewport.WindowPixels, screen.CanvasHeight, screen.HasWideLayout);
            engine.Viewport.SetCanvas(canvas);
            Current = screen;
            GameLog.Write("screen " + name);
            screen.Open(engine, name, canvas);
        }
    }

    /// <summary>
    /// Lays the open screen out again when the window's shape asks for another canvas: across the line between
    /// tall and wide, or a wide window's new width. A tall window keeps the canvas the screen opened with.
    /// </summary>
    internal void FollowWindow()
    {
        if (Current is not { HasWideLayout: true } screen || pending is not null)
        {
            return;
        }

        var canvas = Viewport.CanvasFor(engine.Viewport.WindowPixels, screen.CanvasHeight, true);
        var now = screen.CanvasSize;
        var bothTall = canvas.X <= Viewport.PortraitWidth && now.X <= Viewport.PortraitWidth;
        if (bothTall || canvas == now)
        {
            return;
        }

        engine.Viewport.SetCanvas(canvas);
        engine.Ui.ForgetPointer();
        GameLog.Write("layout " + screen.Name + (screen.Wide ? " wide " : " tall ") + "to " + (canvas.X > canvas.Y ? "wide" : "tall"));
        screen.Relayout(canvas);
    }

    internal void Frame(float dt)
    {
        persistent.RemoveAll(o => !o.Alive);
        foreach (var obj in persistent.ToArray())
        {
            obj.RunUpdate(dt);
        }

        Current?.Frame(dt);
    }

    private void Leave(string name)
    {
        pending = name;
        Current?.Root.Leaving = true;
    }

    private void Known(string name)
    {
        if (!Registry.Contains(name))
        {
            throw new InvalidOperationException($"There is no screen named \"{name}\".");
        }
    }

    internal void CloseAll()
    {
        Current?.Close();
        Current = null;
        pending = null;
    }
}
