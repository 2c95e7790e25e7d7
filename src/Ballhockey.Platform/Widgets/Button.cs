using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// A rounded button that lights up under the mouse and sinks when pressed. Disabled, it turns into a flat
/// outlined panel whose text stays readable.
/// </summary>
public class Button : Node
{
    private readonly Label label;
    private Color enabledText = Palette.TextDark;

    public Button(string name = "", string text = "")
        : base(name)
    {
        label = Add(new Label(name + "Text", text) { Bold = true, FontSize = Layout.Sizes.TextBody, MinFontSize = 20, TextColor = Palette.TextDark });
        PlaceLabel();
    }

    public event Action? Clicked;

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Label Label => label;

    /// <summary>
    /// The letter that presses the button where nothing is being typed (see <see cref="Shortcuts"/>), shown on a
    /// small key cap at its right end; null for none.
    /// </summary>
    public string? Shortcut
    {
        get;
        set
        {
            field = value;
            PlaceLabel();
        }
    }

    public Color Color { get; set; } = Palette.Accent;

    /// <summary>Sets the face and text colours of the kind of button.</summary>
    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            (Color, enabledText) = value switch
            {
                ButtonStyle.Secondary => (Palette.PanelLight, Palette.Text),
                ButtonStyle.Destructive => (Palette.Danger, Palette.Text),
                _ => (Palette.Accent, Palette.TextDark),
            };
            label.TextColor = Interactable ? enabledText : Palette.TextMuted;
        }
    }

    public float CornerRadius
    {
        get;
        set
        {
            field = value;
            PlaceLabel();
        }
    } = Palette.CornerRadius;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            // The text keeps its colour for when the button comes back on.
            if (!value)
            {
                enabledText = label.TextColor;
            }

            field = value;
            label.TextColor = value ? enabledText : Palette.TextMuted;
            PlaceLabel();
        }
    } = true;

    public bool Pressed
    {
        get;
        private set
        {
            field = value;
            PlaceLabel();
        }
    }

    /// <summary>Drawn in the button before its text (an icon in code).</summary>
    public Action<IPainter, Rect, float>? Icon { get; set; }

    protected internal override bool Interactive => true;

    protected internal override bool Focusable => Interactable;

    protected internal override bool Activate(UiContext ui)
    {
        Click();
        return true;
    }

    /// <summary>Presses the button as a click would.</summary>
    public void Click()
    {
        if (Interactable && IsShown && !OnLeavingScreen)
        {
            Clicked?.Invoke();
        }
    }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        if (!Interactable)
        {
            // Flat and outlined, with muted text at full strength: plainly off, still readable.
            painter.FillRoundedRect(bounds, CornerRadius, Palette.Panel.Faded(opacity));
            painter.StrokeRoundedRect(bounds, CornerRadius, 3, Palette.TextMuted.WithAlpha(0.7f).Faded(opacity));
            Icon?.Invoke(painter, bounds, opacity * 0.6f);
            return;
        }

        var sink = Pressed ? 4f : 0f;
        var face = Pressed ? Color.Shade(-0.15f) : Hovered ? Color.Shade(0.15f) : Color;
        painter.FillRoundedRect(bounds.Offset(new Vector2(0, 7)), CornerRadius, Color.Shade(-0.45f).Faded(opacity));
        var top = bounds.Offset(new Vector2(0, sink));
        painter.FillRoundedRect(top, CornerRadius, face.Faded(opacity));
        painter.FillRoundedRect(new Rect(top.X + 8, top.Y + 6, top.Width - 16, MathF.Min(top.Height * 0.4f, 36)), CornerRadius * 0.6f, Color.White.WithAlpha(Hovered ? 0.16f : 0.09f).Faded(opacity));
        Icon?.Invoke(painter, top, opacity);
        if (Shortcut is { } key)
        {
            Shortcuts.DrawCap(painter, top, key, enabledText, opacity);
        }
    }

    protected override void Resized() => PlaceLabel();

    protected internal override void OnPointerDown(Vector2 point, UiContext ui) => Pressed = true;

    protected internal override void OnPointerUp(Vector2 point, bool inside, UiContext ui)
    {
        Pressed = false;
        if (inside)
        {
            Click();
        }
    }

    /// <summary>The text sits inside the rounded ends and sinks with the face.</summary>
    protected virtual void PlaceLabel()
    {
        // The key cap takes room at the right; the text keeps its middle by giving up as much on the left.
        var cap = Shortcut is { } key ? Shortcuts.CapRoom(key) : 0f;
        label.Position = new Vector2((CornerRadius * 0.6f) + cap, Sink + 4);
        label.Size = new Vector2(MathF.Max(0, Size.X - (CornerRadius * 1.2f) - (2 * cap)), Size.Y - 8);
    }

    /// <summary>How far the face has sunk under the finger.</summary>
    protected float Sink => Pressed && Interactable ? 4f : 0f;
}
