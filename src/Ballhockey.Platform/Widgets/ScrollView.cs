using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// A clipped, scrolling area: a column of rows made by the row template, or any content (a vertical stack of
/// a long form). Scrolls with the wheel and by dragging anywhere on it, its rows included; only what is in view
/// is drawn.
/// </summary>
public class ScrollView : Node
{
    private readonly List<Node> rows = [];
    // A press that moves less than this is still a tap on what lies under it.
    private const float DragThreshold = 12f;

    // How fast the shown content closes on the wheel's target: most of the way in about a sixth of a second.
    private const float GlideRate = 18f;

    // Where the list is to be, and where it is shown: the wheel moves the first, and the second glides after it.
    private float scroll;
    private float shown;
    private float travelled;

    public ScrollView(string name = "")
        : base(name)
    {
    }

    /// <summary>Makes one row; every row is a new copy of this template.</summary>
    public Func<Node>? RowTemplate { get; set; }

    public float Spacing { get; set; } = 12f;

    public float Padding { get; set; }

    public IReadOnlyList<Node> Rows => rows;

    public float ScrollOffset
    {
        get => scroll;
        set => shown = scroll = Math.Clamp(value, 0, MaxScroll);
    }

    /// <summary>From the top to the bottom of the lowest shown child, and the padding below it.</summary>
    public float ContentHeight
    {
        get
        {
            var bottom = 0f;
            foreach (var child in Children)
            {
                if (child.Visible)
                {
                    bottom = MathF.Max(bottom, child.Position.Y + child.Size.Y);
                }
            }

            return bottom <= 0 ? 0 : bottom + Padding;
        }
    }

    public float MaxScroll => MathF.Max(0, ContentHeight - Size.Y);

    protected internal override Vector2 ChildOffset => new(0, -shown);

    protected internal override bool ClipsChildren => true;

    protected internal override bool Interactive => true;

    protected internal override bool HandlesDrag => true;

    /// <summary>Adds a row made from the template at the bottom.</summary>
    public Node AddRow()
    {
        var row = (RowTemplate ?? throw new InvalidOperationException($"The scroll view {Name} has no row template.")).Invoke();
        return AddRow(row);
    }

    /// <summary>Adds a ready-made row at the bottom.</summary>
    public Node AddRow(Node row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var y = rows.Count == 0 ? Padding : rows[^1].Position.Y + rows[^1].Size.Y + Spacing;
        row.Position = new Vector2(row.Position.X, y);
        if (row.Size.X <= 0)
        {
            row.Size = new Vector2(Size.X, row.Size.Y);
        }

        rows.Add(Add(row));
        return row;
    }

    public void ClearRows()
    {
        foreach (var row in rows)
        {
            row.Remove();
        }

        rows.Clear();
        shown = scroll = 0;
    }

    public void ScrollToEnd() => shown = scroll = MaxScroll;

    /// <summary>Scrolls just far enough that a row (or a node in one) is in view, as the keys move the focus down the list.</summary>
    public void Reveal(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var top = node.Bounds.Y - Bounds.Y + shown;
        var bottom = top + node.Size.Y;
        if (top < scroll)
        {
            ScrollOffset = top;
        }
        else if (bottom > scroll + Size.Y)
        {
            ScrollOffset = bottom - Size.Y;
        }
    }

    /// <summary>Moves the shown content toward where the wheel sent it, quickly and easing out; false once there.</summary>
    internal bool Glide(float seconds)
    {
        shown += (scroll - shown) * (1f - MathF.Exp(-GlideRate * seconds));
        if (MathF.Abs(scroll - shown) < 0.5f)
        {
            shown = scroll;
        }

        return shown != scroll;
    }

    protected internal override bool OnWheel(float amount)
    {
        var before = scroll;
        scroll = Math.Clamp(scroll - (amount * 120f), 0, MaxScroll);
        return before != scroll;
    }

    protected internal override void OnPointerDown(Vector2 point, UiContext ui) => PressStarted();

    /// <summary>A press began on the list or on something in it.</summary>
    internal void PressStarted() => travelled = 0;

    protected internal override void OnPointerDrag(Vector2 point, Vector2 delta, UiContext ui)
    {
        travelled += MathF.Abs(delta.Y);
        ScrollOffset = shown - delta.Y;
    }

    /// <summary>True when the last press moved the list rather than tapping a row.</summary>
    public bool WasDragged => travelled >= DragThreshold;

    protected internal override void DrawOver(IPainter painter, Rect bounds, float opacity)
    {
        if (MaxScroll <= 0)
        {
            return;
        }

        var barHeight = MathF.Max(60, bounds.Height * bounds.Height / ContentHeight);
        var y = bounds.Y + ((bounds.Height - barHeight) * Math.Clamp(shown / MaxScroll, 0, 1));
        painter.FillRoundedRect(new Rect(bounds.Right - 12, y, 8, barHeight), 4, Palette.TextMuted.WithAlpha(0.5f).Faded(opacity));
    }
}
