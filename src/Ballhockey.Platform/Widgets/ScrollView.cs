using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// A clipped column of rows, each a fresh copy made by the row template. Scrolls with the wheel and by
/// dragging; only the rows in view are drawn.
/// </summary>
public class ScrollView : Node
{
    private readonly List<Node> rows = [];
    private float scroll;
    private bool dragged;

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
        set => scroll = Math.Clamp(value, 0, MaxScroll);
    }

    public float ContentHeight => rows.Count == 0 ? 0 : rows[^1].Position.Y + rows[^1].Size.Y + Padding;

    public float MaxScroll => MathF.Max(0, ContentHeight - Size.Y);

    protected internal override Vector2 ChildOffset => new(0, -scroll);

    protected internal override bool ClipsChildren => true;

    protected internal override bool Interactive => true;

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
        scroll = 0;
    }

    public void ScrollToEnd() => scroll = MaxScroll;

    protected internal override bool OnWheel(float amount)
    {
        var before = scroll;
        ScrollOffset = scroll - (amount * 120f);
        return before != scroll;
    }

    protected internal override void OnPointerDown(Vector2 point, UiContext ui) => dragged = false;

    protected internal override void OnPointerDrag(Vector2 point, Vector2 delta, UiContext ui)
    {
        dragged |= MathF.Abs(delta.Y) > 0;
        ScrollOffset = scroll - delta.Y;
    }

    /// <summary>True when the last press moved the list rather than tapping a row.</summary>
    public bool WasDragged => dragged;

    protected internal override void DrawOver(IPainter painter, Rect bounds, float opacity)
    {
        if (MaxScroll <= 0)
        {
            return;
        }

        var barHeight = MathF.Max(60, bounds.Height * bounds.Height / ContentHeight);
        var y = bounds.Y + ((bounds.Height - barHeight) * (scroll / MaxScroll));
        painter.FillRoundedRect(new Rect(bounds.Right - 12, y, 8, barHeight), 4, Palette.TextMuted.WithAlpha(0.5f).Faded(opacity));
    }
}
