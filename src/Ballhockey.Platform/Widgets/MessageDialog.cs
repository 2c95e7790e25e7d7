/*
 * Routes the button, Cancel and Accept through one Close, which takes the dialog out of the tree
 * before running the optional callback.
 */
using System.Numerics;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Platform.Widgets;

/// <summary>A modal message with one button; Esc or Enter closes it too.</summary>
public sealed class MessageDialog : Dialog
{
    public MessageDialog(Vector2 canvas, string title, string body, string button, Action? closed = null)
        : base(canvas, title, body)
    {
        Name = "MessageDialog";
        var ok = Buttons.Add(new Button("DialogButton", button) { Grow = 1, MaxWidth = 520 });
        ok.Clicked += Close;
        Closed = closed;
    }

    public Action? Closed { get; }

    public void Close()
    {
        // Dismiss returns false once the dialog has no parent, so a repeated close does not run
        // the callback again.
        if (Dismiss())
        {
            Closed?.Invoke();
        }
    }

    public override void Cancel() => Close();

    public override void Accept() => Close();
}
