/*
 * Shows one chosen option on a button and, while open, a list of all options drawn as a popup.
 * Mouse releases and the Enter path both end in Choose, which closes the list, stores the index
 * and raises Changed. OptionBoxes works out the row positions that drawing, hit testing, hovering
 * and clicking share, so what is seen and what is pressed agree. The chosen, hovered and arrow-key
 * entries are kept as separate indices into Options.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// A button showing the chosen option; a click opens the list, as wide as the button, above everything
/// else: below the button, or above it when the canvas has no room below. The entry under the mouse lights up.
/// </summary>
public class Dropdown : Node
{
    private readonly FittedText face = new();
    private readonly List<FittedText> rows = [];
    private int value;
    private int hovered = -1;
    private int keyed;

    public Dropdown(string name = "")
        : base(name)
    {
    }

    public event Action<int>? Changed;

    public List<string> Options { get; } = [];

    public int Value
    {
        get => value;
        // Fill Options first: with an empty list any value is stored as 0. With three options, 7
        // becomes 2. Setting it here does not raise Changed.
        set => this.value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
    }

    public bool Open { get; private set; }

    public float FontSize { get; set; } = 48f;

    protected internal override bool Interactive => true;

    /// <summary>The row boxes of the open list, in canvas units.</summary>
    public IEnumerable<(int Index, Rect Box)> OptionBoxes()
    {
        var b = Bounds;
        var root = TreeRoot;
        var listHeight = (Options.Count * b.Height) + 8;
        // The height includes the gap of 8. A button from 900 to 1000 with three options needs
        // 308; on a canvas 1200 high 1308 is too low, so the rows start at 592 and end at 892. If
        // neither side has room, the list goes below.
        var upwards = b.Bottom + listHeight > root.Size.Y && b.Y - listHeight >= 0;
        var top = upwards ? b.Y - listHeight : b.Bottom + 8;
        for (var i = 0; i < Options.Count; i++)
        {
            yield return (i, new Rect(b.X, top + (i * b.Height), b.Width, b.Height));
        }
    }

    /// <summary>The entry under the mouse, or the one the arrows moved to, or -1.</summary>
    public int HoveredOption => !Open ? -1 : Hovered && hovered >= 0 ? hovered : keyed;

    protected internal override bool Focusable => Options.Count > 0;

    // Enter opens the list on the chosen entry; in the open list it chooses the entry the arrows moved to.
    protected internal override bool Activate(UiContext ui)
    {
        if (Open)
        {
            Choose(keyed);
        }
        else
        {
            Open = true;
            // Starting on the chosen entry means a second Enter closes the list without raising
            // Changed.
            keyed = value;
        }

        return true;
    }

    protected internal override bool OnArrow(Vector2 direction, UiContext ui)
    {
        // False hands the arrow back to KeyboardFocus, which then looks for another control in
        // that direction.
        if (!Open || direction.Y == 0)
        {
            return false;
        }

        // Stops at both ends instead of wrapping round. Needs at least one option, since Clamp
        // throws when its maximum is below its minimum.
        keyed = Math.Clamp(keyed + Math.Sign(direction.Y), 0, Options.Count - 1);
        return true;
    }

    /// <summary>Chooses an option as a click in the list would.</summary>
    public void Choose(int index)
    {
        // Closed before anything else, so an index out of range still closes the list and a
        // Changed handler already finds it closed.
        Open = false;
        if (index < 0 || index >= Options.Count)
        {
            return;
        }

        var changed = index != value;
        value = index;
        if (changed)
        {
            Changed?.Invoke(value);
        }
    }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        painter.FillRoundedRect(bounds.Offset(new Vector2(0, 6)), 22, Palette.Shadow.Faded(opacity));
        painter.FillRoundedRect(bounds, 22, Palette.PanelLight.Faded(opacity));
        var text = Options.Count == 0 ? string.Empty : Options[value];
        DrawOption(painter, face, bounds, text, opacity, Palette.Text);
        var c = new Vector2(bounds.Right - 44, bounds.Center.Y);
        Span<Vector2> arrow = Open
            ? [c + new Vector2(-14, 7), c + new Vector2(14, 7), c + new Vector2(0, -9)]
            : [c + new Vector2(-14, -7), c + new Vector2(0, 9), c + new Vector2(14, -7)];
        painter.FillPolygon(arrow, Palette.Accent.Faded(opacity));
    }

    protected internal override void DrawPopup(IPainter painter, float opacity)
    {
        if (!Open)
        {
            return;
        }

        foreach (var (index, box) in OptionBoxes())
        {
            painter.FillRoundedRect(box.Offset(new Vector2(0, 5)), 18, Palette.Shadow.Faded(opacity));
            var under = index == HoveredOption;
            var face = index == value ? Palette.Accent : under ? Palette.PanelLight : Palette.Panel;
            painter.FillRoundedRect(box, 18, (index == value && under ? face.Shade(0.15f) : face).Faded(opacity));
            // Each row keeps its own fitted text, so its cached fit survives between frames.
            // Indices arrive in order, so one addition is enough.
            if (rows.Count <= index)
            {
                rows.Add(new FittedText());
            }

            DrawOption(painter, rows[index], box, Options[index], opacity, index == value ? Palette.TextDark : Palette.Text);
        }
    }

    protected internal override bool HitsPopup(Vector2 point) => Open && OptionBoxes().Any(o => o.Box.Contains(point));

    protected internal override void OnPointerUp(Vector2 point, bool inside, UiContext ui)
    {
        if (Open)
        {
            // The explicit -1 marks a miss, as a default tuple would read as row 0. A miss chooses
            // the present value again, which only closes the list.
            var hit = OptionBoxes().FirstOrDefault(o => o.Box.Contains(point), (-1, default));
            Choose(hit.Index >= 0 ? hit.Index : value);
            if (hit.Index < 0 && !inside)
            {
                Open = false;
            }

            return;
        }

        Open = inside && Options.Count > 0;
    }

    protected internal override void OnFocusLost() => Open = false;

    protected internal override void OnHover(Vector2 point) =>
        hovered = Open ? OptionBoxes().FirstOrDefault(o => o.Box.Contains(point), (-1, default)).Index : -1;

    private void DrawOption(IPainter painter, FittedText fit, Rect box, string text, float opacity, Color color)
    {
        // Leaves 28 free on the left and 72 on the right, where the button's arrow stands: a box
        // 400 wide gives the text 300.
        var inner = new Rect(box.X + 28, box.Y, box.Width - 100, box.Height);
        fit.Fit(text, inner.Size, FontSize, 18, false, true);
        painter.Text(fit.Lines[0], new Vector2(inner.X, box.Center.Y - (fit.Extents[0].Y / 2)), fit.Size, color.Faded(opacity), true);
    }
}
