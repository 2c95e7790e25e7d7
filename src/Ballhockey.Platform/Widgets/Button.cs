using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>A rounded button that lights up under the mouse, sinks when pressed and greys out when disabled.</summary>
public class Button : Node
{
    private readonly Label label;

    public Button(string name = "", string text = "")
        : base(name)
    {
        label = Add(new Label(name + "Text", text) { Bold = true, FontSize = 54, MinFontSize = 20, TextColor = Palette.TextDark });
        PlaceLabel();
    }

    public event Action? Clicked;

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Label Label => label;

    public Color Color { get; set; } = Palette.Accent;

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
            field = value;
            PlaceLabel();
        }
    } = true;

    public bool Hovered { get; internal set; }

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

    /// <summary>Presses the button as a click would.</summary>
    public void Click()
    {
        if (Interactable && IsShown)
        {
            Clicked?.Invoke();
        }
    }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        var sink = Pressed && Interactable ? 4f : 0f;
        var face = !Interactable ? Palette.PanelLight.Shade(-0.2f) : Pressed ? Color.Shade(-0.15f) : Hovered ? Color.Shade(0.15f) : Color;
        painter.FillRoundedRect(bounds.Offset(new Vector2(0, 7)), CornerRadius, Color.Shade(-0.45f).Faded(opacity * (Interactable ? 1f : 0.5f)));
        var top = bounds.Offset(new Vector2(0, sink));
        painter.FillRoundedRect(top, CornerRadius, face.Faded(opacity));
        painter.FillRoundedRect(new Rect(top.X + 8, top.Y + 6, top.Width - 16, MathF.Min(top.Height * 0.4f, 36)), CornerRadius * 0.6f, Color.White.WithAlpha(Hovered && Interactable ? 0.16f : 0.09f).Faded(opacity));
        Icon?.Invoke(painter, top, opacity);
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
    private void PlaceLabel()
    {
        var sink = Pressed && Interactable ? 4f : 0f;
        label.Position = new Vector2(CornerRadius * 0.6f, sink + 4);
        label.Size = new Vector2(Size.X - (CornerRadius * 1.2f), Size.Y - 8);
        label.Opacity = Interactable ? 1f : 0.55f;
    }
}
