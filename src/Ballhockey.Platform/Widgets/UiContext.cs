using Ballhockey.Platform.Input;
using Ballhockey.Platform.Timing;

namespace Ballhockey.Platform.Widgets;

/// <summary>What a widget sees of the input while it handles it.</summary>
public sealed class UiContext(InputState input, GameTime time)
{
    public InputState Input { get; } = input;

    /// <summary>The game's clocks, for what moves in real time (a caret's blink).</summary>
    public GameTime Time { get; } = time;

    /// <summary>The node that has the keyboard (a text field being typed into).</summary>
    public Node? Focus { get; private set; }

    /// <summary>Text the host puts on the clipboard or reads from it.</summary>
    public Func<string>? ReadClipboard { get; set; }

    /// <summary>The letters the host's font can draw; a text field refuses the others. Null takes every letter.</summary>
    public IDrawableLetters? Letters { get; set; }

    /// <summary>The short note a text field shows when it refuses a letter, in the player's language.</summary>
    public Func<string>? MissingLetterNote { get; set; }

    /// <summary>A key moved or pressed the focus since the mouse was last used: the focus ring shows.</summary>
    public bool KeyboardLastUsed { get; set; }

    /// <summary>The focus went to another node (or to none).</summary>
    public event Action<Node?>? FocusMoved;

    public void SetFocus(Node? node)
    {
        if (Focus == node)
        {
            return;
        }

        var old = Focus;
        Focus = node;
        old?.OnFocusLost();
        node?.OnFocusGained(this);
        FocusMoved?.Invoke(node);
    }
}
