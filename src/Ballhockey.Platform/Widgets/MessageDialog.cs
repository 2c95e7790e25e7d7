using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>A modal message over the whole canvas with one button; Esc or Enter closes it too.</summary>
public sealed class MessageDialog : Panel
{
    public MessageDialog(Vector2 canvas, string title, string body, string button, Action? closed = null)
        : base("MessageDialog")
    {
        Size = canvas;
        Color = Palette.Overlay;
        CornerRadius = 0;
        BlocksInput = true;
        var boxHeight = 760f;
        var box = Add(new Panel("DialogBox") { Shadow = true, Color = Palette.Panel, Outline = Palette.PanelLight });
        box.Frame = new Rect(90, (canvas.Y - boxHeight) / 2, canvas.X - 180, boxHeight);
        box.Add(new Label("DialogTitle", title) { Bold = true, FontSize = 64, Frame = new Rect(50, 40, box.Size.X - 100, 120), TextColor = Palette.Accent });
        box.Add(new Label("DialogBody", body) { FontSize = 44, Wrap = true, Frame = new Rect(50, 180, box.Size.X - 100, 380) });
        var ok = box.Add(new Button("DialogButton", button) { Frame = new Rect((box.Size.X - 420) / 2, boxHeight - 170, 420, 120) });
        ok.Clicked += Close;
        Closed = closed;
    }

    public Action? Closed { get; }

    public void Close()
    {
        if (Parent is null)
        {
            return;
        }

        Remove();
        Closed?.Invoke();
    }
}
