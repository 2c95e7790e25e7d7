using System.Numerics;
using Ballhockey.Platform.Animation;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Timing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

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

    /// <summary>The canvas: 1080 wide in a tall window, wider in a wide one (see <see cref="Wide"/>).</summary>
    public Node Root { get; } = new("Root");

    /// <summary>Timers of this screen; they are cancelled when it closes.</summary>
    public Scheduler Timers => timers ?? throw new InvalidOperationException("The screen is not open yet.");

    public Animator Animator { get; } = new();

    public bool IsOpen { get; private set; }

    public IReadOnlyList<ScreenObject> Objects => objects;

    public Vector2 CanvasSize => Root.Size;

    /// <summary>The canvas height the screen is laid out for; null takes the window's aspect class.</summary>
    public virtual float? CanvasHeight => null;

    /// <summary>
    /// The screen has a wide layout: in a wide window its canvas takes the window's shape and <see cref="LayOut"/>
    /// builds the widgets for it; otherwise a wide window shows the phone column in the middle.
    /// </summary>
    public virtual bool HasWideLayout => false;

    /// <summary>The canvas is wider than tall: lay the screen out in panes side by side.</summary>
    public bool Wide => Root.Size.X > Root.Size.Y;

    /// <summary>Opened by key, the screen puts the focus on its first control; one that takes Space and the arrows itself does not.</summary>
    public virtual bool FocusesFirstControl => true;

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

    internal void Open(Engine owner, string name, Vector2 canvas)
    {
        engine = owner;
        Name = name;
        timers = new Scheduler(owner.Time);
        Root.Size = canvas;
        IsOpen = true;
        Build();
        if (HasWideLayout)
        {
            LayOut();

            // A dialog the opening showed (a damaged file, a note) stays over the widgets laid out after it.
            foreach (var dialog in Root.Children.OfType<Dialog>().ToArray())
            {
                dialog.BringToFront();
            }
        }
    }

    /// <summary>
    /// The window changed shape: the widgets are made again for the new canvas while the screen keeps its
    /// state, its timers and its objects; an open dialog or sheet stays open on top.
    /// </summary>
    internal void Relayout(Vector2 canvas)
    {
        var dialogs = Root.Children.OfType<Dialog>().ToArray();
        Root.ClearChildren();
        Root.Size = canvas;
        LayOut();
        foreach (var dialog in dialogs)
        {
            dialog.Size = canvas;
            Root.Add(dialog);
        }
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

    /// <summary>Makes the widgets and wires the behaviour; a screen with a wide layout makes its state here and its widgets in <see cref="LayOut"/>.</summary>
    protected abstract void Build();

    /// <summary>
    /// For a screen with a wide layout: makes the widgets on the empty root for <see cref="CanvasSize"/> and
    /// <see cref="Wide"/>, filled from the screen's state. Runs after <see cref="Build"/> and again whenever the canvas changes.
    /// </summary>
    protected virtual void LayOut()
    {
    }

    /// <summary>Every frame before the widgets see the keys: a key the screen keeps for itself (the match's Tab) is taken here.</summary>
    protected internal virtual void TakeKeys()
    {
    }

    /// <summary>Every frame before the timers; dt is scaled time.</summary>
    protected virtual void Update(float dt)
    {
    }

    protected virtual void Closing()
    {
    }
}
