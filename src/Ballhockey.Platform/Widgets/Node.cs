using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// A node of the retained widget tree: a named box placed relative to its parent's top-left corner,
/// in canvas units. Drawing and input walk the tree in order; later children are on top.
/// </summary>
public class Node
{
    private readonly List<Node> children = [];

    public Node(string name = "") => Name = name;

    public string Name { get; set; }

    public Vector2 Position { get; set; }

    public Vector2 Size
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Resized();
            }
        }
    }

    public bool Visible { get; set; } = true;

    public float Opacity { get; set; } = 1f;

    /// <summary>Fades in over <see cref="UiSystem.AppearSeconds"/> of real time the first time it is drawn (dialogs, sheets).</summary>
    public bool FadesIn { get; set; }

    /// <summary>The real time it was first drawn, for <see cref="FadesIn"/>.</summary>
    internal double? AppearedAt { get; set; }

    /// <summary>
    /// The node and its children are drawn as one picture the host may keep while they look the same:
    /// for a part with many calls that changes seldom (a line of the match feed).
    /// </summary>
    public bool KeepsPicture { get; set; }

    /// <summary>Extra scale around the centre, for pops and pulses; 1 is none. Applies to drawing only.</summary>
    public float Scale { get; set; } = 1f;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>In a stack, the share of the space left over this node takes; 0 keeps its own size.</summary>
    public float Grow { get; set; }

    /// <summary>In a vertical stack, the node is as wide as the stack up to this width, and centred.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The pointer is over it (interactive nodes only).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>Any object a behaviour wants to keep with the node (a row's model, a body).</summary>
    public object? Tag { get; set; }

    /// <summary>True when the node and every parent is visible.</summary>
    public bool IsShown => Visible && (Parent?.IsShown ?? true);

    /// <summary>Set on a screen's root once another screen has been asked for: nothing in the tree takes a click any more.</summary>
    public bool Leaving { get; internal set; }

    /// <summary>The node is on a screen that is leaving.</summary>
    public bool OnLeavingScreen => Leaving || (Parent?.OnLeavingScreen ?? false);

    /// <summary>The top of the tree the node is in: the screen's root once it is placed.</summary>
    public Node TreeRoot => Parent?.TreeRoot ?? this;

    /// <summary>The opacity after every parent's opacity.</summary>
    public float EffectiveOpacity => Opacity * (Parent?.EffectiveOpacity ?? 1f);

    /// <summary>The box in canvas units.</summary>
    public Rect Bounds
    {
        get
        {
            var origin = Parent is null ? Vector2.Zero : Parent.Bounds.Position + Parent.ChildOffset;
            return new Rect(origin.X + Position.X, origin.Y + Position.Y, Size.X, Size.Y);
        }
    }

    /// <summary>Moves the children (a scroll view scrolls its content this way).</summary>
    protected internal virtual Vector2 ChildOffset => Vector2.Zero;

    /// <summary>Children are cut to this node's box.</summary>
    protected internal virtual bool ClipsChildren => false;

    /// <summary>Takes the pointer: hover, press and click.</summary>
    protected internal virtual bool Interactive => false;

    /// <summary>Drags on it are its own (a slider); other drags scroll the list it sits in.</summary>
    protected internal virtual bool HandlesDrag => false;

    /// <summary>The height the node wants at this width, for the containers that lay it out.</summary>
    protected internal virtual float HeightFor(float width) => Size.Y;

    public Rect Frame
    {
        get => new(Position.X, Position.Y, Size.X, Size.Y);
        set
        {
            Position = value.Position;
            Size = value.Size;
        }
    }

    public T Add<T>(T child)
        where T : Node
    {
        ArgumentNullException.ThrowIfNull(child);
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        return child;
    }

    public void Remove()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public void ClearChildren()
    {
        foreach (var child in children)
        {
            child.Parent = null;
        }

        children.Clear();
    }

    public void BringToFront()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            parent.children.Add(this);
        }
    }

    /// <summary>The first node of that name in this subtree, depth first.</summary>
    public Node? Find(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            if (child.Find(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T? Find<T>(string name)
        where T : Node => Find(name) as T;

    /// <summary>The size changed: a widget that places its parts by its size does it here.</summary>
    protected virtual void Resized()
    {
    }

    /// <summary>Draws the node itself; children are drawn after it by the renderer.</summary>
    protected internal virtual void Draw(IPainter painter, Rect bounds, float opacity)
    {
    }

    /// <summary>Drawn above the children (a scroll bar, a focus ring).</summary>
    protected internal virtual void DrawOver(IPainter painter, Rect bounds, float opacity)
    {
    }

    /// <summary>Drawn above the whole tree (an open dropdown list).</summary>
    protected internal virtual void DrawPopup(IPainter painter, float opacity)
    {
    }

    /// <summary>True when the point hits an open popup of this node.</summary>
    protected internal virtual bool HitsPopup(Vector2 point) => false;

    protected internal virtual void OnPointerDown(Vector2 point, UiContext ui)
    {
    }

    protected internal virtual void OnPointerDrag(Vector2 point, Vector2 delta, UiContext ui)
    {
    }

    protected internal virtual void OnPointerUp(Vector2 point, bool inside, UiContext ui)
    {
    }

    /// <summary>Every frame the pointer is over the node (or its open popup).</summary>
    protected internal virtual void OnHover(Vector2 point)
    {
    }

    /// <summary>The wheel turned over this node; true when it used it.</summary>
    protected internal virtual bool OnWheel(float amount) => false;

    /// <summary>Tab and the arrows can reach it: a control that takes a press or keys.</summary>
    protected internal virtual bool Focusable => false;

    /// <summary>Enter or Space on the focused control: presses it as a click would; false when it has nothing to do.</summary>
    protected internal virtual bool Activate(UiContext ui) => false;

    /// <summary>An arrow on the focused control: true when the control used it for itself (a slider's value).</summary>
    protected internal virtual bool OnArrow(Vector2 direction, UiContext ui) => false;

    /// <summary>Keys and typed text while this node has the keyboard.</summary>
    protected internal virtual void OnKeyboard(UiContext ui)
    {
    }

    protected internal virtual void OnFocusLost()
    {
    }

    /// <summary>The focus came to this node (a click, Tab or an arrow).</summary>
    protected internal virtual void OnFocusGained(UiContext ui)
    {
    }
}
