using System.Numerics;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// A question with two answers: cancel on the left, confirm on the right. The destructive kind (deleting a
/// league) paints confirm in the red and does not take Enter, so only a deliberate click confirms.
/// <code>
/// Root.Add(new ConfirmDialog(Root.Size, title, question, GameMultiLang.GetTraduction("DELETE"), GameMultiLang.GetTraduction("CANCEL"), DeleteLeague) { Destructive = true });
/// </code>
/// </summary>
public sealed class ConfirmDialog : Dialog
{
    private readonly Action confirmed;
    private readonly Action? cancelled;

    public ConfirmDialog(Vector2 canvas, string title, string message, string confirm, string cancel, Action confirmed, Action? cancelled = null)
        : base(canvas, title, message)
    {
        Name = "ConfirmDialog";
        this.confirmed = confirmed ?? throw new ArgumentNullException(nameof(confirmed));
        this.cancelled = cancelled;
        CancelButton = Buttons.Add(new Button("CancelButton", cancel) { Grow = 1, Style = ButtonStyle.Secondary });
        ConfirmButton = Buttons.Add(new Button("ConfirmButton", confirm) { Grow = 1 });
        CancelButton.Clicked += Cancel;
        ConfirmButton.Clicked += Confirm;
    }

    public Button ConfirmButton { get; }

    public Button CancelButton { get; }

    /// <summary>Confirming destroys something: the confirm button is red and Enter does nothing.</summary>
    public bool Destructive
    {
        get => ConfirmButton.Style == ButtonStyle.Destructive;
        init => ConfirmButton.Style = value ? ButtonStyle.Destructive : ButtonStyle.Primary;
    }

    public override void Cancel()
    {
        if (Dismiss())
        {
            cancelled?.Invoke();
        }
    }

    public override void Accept()
    {
        if (!Destructive)
        {
            Confirm();
        }
    }

    private void Confirm()
    {
        if (Dismiss())
        {
            confirmed();
        }
    }
}
