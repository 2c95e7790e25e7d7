using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// A dialog that asks for something (a name, a kit colour): its content between the title and the two buttons.
/// Confirm does not close it by itself, so a name that is refused keeps the sheet open with its reason;
/// Esc and cancel close it.
/// </summary>
internal sealed class EditorSheet : Dialog
{
    private readonly Action confirm;
    private readonly Action cancel;

    public EditorSheet(Vector2 canvas, string name, string title, string confirmText, Action confirm, Action cancel, params Node[] content)
        : base(canvas, title, string.Empty)
    {
        Name = name + "Dialog";
        this.confirm = confirm;
        this.cancel = cancel;
        foreach (var node in content)
        {
            Box.Add(node);
        }

        // The buttons go last, under the content.
        Box.Add(Buttons);
        Buttons.Add(EditorKit.Action(name + "Cancel", GameMultiLang.GetTraduction("CANCEL"), ButtonStyle.Secondary, Cancel));
        ConfirmButton = Buttons.Add(EditorKit.Action(name + "Confirm", confirmText, ButtonStyle.Primary, Accept));
    }

    public Button ConfirmButton { get; }

    public override void Cancel() => cancel();

    public override void Accept()
    {
        if (ConfirmButton.Interactable)
        {
            confirm();
        }
    }

    /// <summary>Takes the sheet off the screen.</summary>
    public void Close() => Dismiss();
}
