using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Platform.Screens;

/// <summary>One screen at a time. Opening takes effect between frames: the old screen closes with its timers and objects.</summary>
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

    /// <summary>Asks for a screen; it opens before the next frame.</summary>
    public void Open(string name)
    {
        if (!Registry.Contains(name))
        {
            throw new InvalidOperationException($"There is no screen named \"{name}\".");
        }

        pending = name;
    }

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
            var height = screen.CanvasHeight ?? engine.WindowCanvasHeight;
            engine.Viewport.SetCanvasHeight(height);
            Current = screen;
            GameLog.Write("screen " + name);
            screen.Open(engine, name, height);
        }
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

    internal void CloseAll()
    {
        Current?.Close();
        Current = null;
        pending = null;
    }
}
