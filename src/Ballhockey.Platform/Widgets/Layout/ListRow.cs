using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// One row of a <see cref="RowList"/>: a full-width band in alternating panel shades that lights up under
/// the mouse, tinted with the accent when highlighted (the managed team). Its content is a <see cref="Row"/>
/// padded 40 at the sides, filled once by the list's template and re-labelled at every fill.
/// </summary>
public sealed class ListRow : Node
{
    internal ListRow(string name)
        : base(name) => Content = Add(new Row(name + "Content") { Padding = Insets.Symmetric(Sizes.GapItem, 0) });

    /// <summary>Laid out across the whole row; the template adds the row's labels and buttons here.</summary>
    public Row Content { get; }

    /// <summary>The position of the row's item in the list.</summary>
    public int Index { get; internal set; }

    public bool Highlighted { get; set; }

    internal event Action<ListRow>? Clicked;

    private bool Pressed { get; set; }

    protected internal override bool Interactive => true;

    protected internal override bool Focusable => Clicked is not null && (Clickable?.Invoke() ?? true);

    /// <summary>Whether a click on the row does anything (its list has someone listening).</summary>
    internal Func<bool>? Clickable { get; set; }

    protected internal override bool Activate(UiContext ui)
    {
        Click();
        return true;
    }

    protected override void Resized() => Content.Size = Size;

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        var shade = Index % 2 == 0 ? Palette.Panel : Palette.BackgroundLight;
        if (Highlighted)
        {
            shade = shade.Lerp(Palette.Accent, 0.28f);
        }

        var face = Pressed ? shade.Shade(-0.12f) : Hovered ? shade.Shade(0.08f) : shade;
        painter.FillRect(bounds, face.Faded(opacity));
        if (Highlighted)
        {
            painter.FillRect(new Rect(bounds.X, bounds.Y, 12, bounds.Height), Palette.Accent.Faded(opacity));
        }
    }

    protected internal override void OnPointerDown(System.Numerics.Vector2 point, UiContext ui) => Pressed = true;

    protected internal override void OnPointerUp(System.Numerics.Vector2 point, bool inside, UiContext ui)
    {
        Pressed = false;
        if (inside && IsShown)
        {
            Clicked?.Invoke(this);
        }
    }

    /// <summary>Taps the row as a click would.</summary>
    public void Click() => Clicked?.Invoke(this);
}
