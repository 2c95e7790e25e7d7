using System.Numerics;
using Ballhockey.Platform.Animation;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Platform.Screens;

/// <summary>
/// One open screen: its widget tree, its timers and its behaviour. A factory registered under the
/// screen's name makes a fresh one every time the screen opens.
/// </summary>
public abstract class Screen
{
    private readonly List<ScreenObject> objects = [];
    private Engine? engine;
    private Scheduler? timers;

    public string Name { get; internal set; } = string.Empty;

    public Engine Engine => engine ?? throw new InvalidOperationException("The screen is not open yet.");

    /// <summary>The canvas: 1080 wide, <see cref="Engine.CanvasHeight"/> tall.</summary>
    public Node Root { get; } = new("Root");

    /// <summary>Timers of this screen; they are cancelled when it closes.</summary>
    public Scheduler Timers => timers ?? throw new InvalidOperationException("The screen is not open yet.");

    public Animator Animator { get; } = new();

    public bool IsOpen { get; private set; }

    public IReadOnlyList<ScreenObject> Objects => objects;

    public Vector2 CanvasSize => Root.Size;

    /// <summary>The canvas height the screen is laid out for; null takes the window's aspect class.</summary>
    public virtual float? CanvasHeight => null;

    /// <summary>The background colour behind the canvas.</summary>
    public virtual Color Background => Palette.Background;

    /// <summary>The screen Esc and the window's back gesture lead to; null stays here.</summary>
    public virtual string? BackTo => null;

    /// <summary>
    /// Esc or the back gesture that no dialog took, before the engine leaves for <see cref="BackTo"/>: a screen
    /// that answers Esc itself (pausing play, keeping its edits, asking first) does it here and returns true.
    /// </summary>
    public virtual bool OnBack() => false;

    /// <summary>Places a behaviour on this screen.</summary>
    public T AddObject<T>(T obj)
        where T : ScreenObject
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Owner = this;
        objects.Add(obj);
        obj.RunAwake();
        return obj;
    }

    internal void RemoveObject(ScreenObject obj) => objects.Remove(obj);

    internal void Open(Engine owner, string name, float canvasHeight)
    {
        engine = owner;
        Name = name;
        timers = new Scheduler(owner.Time);
        Root.Size = new Vector2(1080, canvasHeight);
        IsOpen = true;
        Build();
    }

    internal void Close()
    {
        IsOpen = false;
        Closing();
        timers?.CancelAll();
        foreach (var obj in objects.ToArray())
        {
            if (!obj.Persistent)
            {
                obj.Destroy();
            }
        }

        objects.Clear();
    }

    internal void Frame(float dt)
    {
        Update(dt);
        foreach (var obj in objects.ToArray())
        {
            if (obj.Alive && IsOpen)
            {
                obj.RunUpdate(dt);
            }
        }

        if (IsOpen)
        {
            timers?.Update();
        }
    }

    /// <summary>Makes the widgets and wires the behaviour.</summary>
    protected abstract void Build();

    /// <summary>Every frame before the timers; dt is scaled time.</summary>
    protected virtual void Update(float dt)
    {
    }

    protected virtual void Closing()
    {
    }
}
