using System.Numerics;

namespace Ballhockey.Platform.Input;

/// <summary>What the host read from the mouse and keyboard this frame, in window pixels.</summary>
public sealed class InputFrame
{
    public Vector2 MousePixels { get; set; }

    public bool LeftButtonDown { get; set; }

    /// <summary>
    /// A press and its release both fell into this frame (a touchpad tap, a quick click): the button is
    /// up again, but the click happened.
    /// </summary>
    public bool ClickWithinFrame { get; set; }

    public float Wheel { get; set; }

    public List<Key> KeysPressed { get; } = [];

    public List<Key> KeysDown { get; } = [];

    public string TypedText { get; set; } = string.Empty;

    /// <summary>The paths of the files dropped onto the window this frame.</summary>
    public List<string> DroppedFiles { get; } = [];

    public void Clear()
    {
        DroppedFiles.Clear();
        Wheel = 0;
        ClickWithinFrame = false;
        KeysPressed.Clear();
        TypedText = string.Empty;
    }
}
