using Ballhockey.Platform.Input;

namespace Ballhockey.Platform.Widgets;

/// <summary>What a widget sees of the input while it handles it.</summary>
public sealed class UiContext(InputState input)
{
    public InputState Input { get; } = input;

    /// <summary>The node that has the keyboard (a text field being typed into).</summary>
    public Node? Focus { get; private set; }

    /// <summary>Text the host puts on the clipboard or reads from it.</summary>
    public Func<string>? ReadClipboard { get; set; }

    public void SetFocus(Node? node)
    {
        if (Focus == node)
        {
            return;
        }

        var old = Focus;
        Focus = node;
        old?.OnFocusLost();
    }
}
