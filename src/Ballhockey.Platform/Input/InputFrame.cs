using System.Numerics;

namespace Ballhockey.Platform.Input;

/// <summary>What the host read from the mouse and keyboard this frame, in window pixels.</summary>
public sealed class InputFrame
{
    public Vector2 MousePixels { get; set; }

    public bool LeftButtonDown { get; set; }

    public float Wheel { get; set; }

    public List<Key> KeysPressed { get; } = [];

    public List<Key> KeysDown { get; } = [];

    public string TypedText { get; set; } = string.Empty;

    public void Clear()
    {
        Wheel = 0;
        KeysPressed.Clear();
        TypedText = string.Empty;
    }
}
