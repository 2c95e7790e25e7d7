using System.Numerics;
using Ballhockey.Platform.Hosting;

namespace Ballhockey.Platform.Input;

/// <summary>The input of the current frame as the game reads it: the finger, keys and typed text, in canvas units.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> down = [];
    private bool wasDown;
    private Vector2 lastPointer;

    // The finger is down on a touch the open screen must not see, up to and with its release.
    private bool ignoring;

    public Vector2 Pointer { get; private set; }

    /// <summary>The finger this frame: none, or one touch with its phase.</summary>
    public IReadOnlyList<Touch> Touches { get; private set; } = [];

    public float Wheel { get; private set; }

    /// <summary>The pointer moved since the last frame: the mouse is in use.</summary>
    public bool PointerMoved { get; private set; }

    public string TypedText { get; private set; } = string.Empty;

    /// <summary>The files dropped onto the window this frame, by their full paths.</summary>
    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];

    /// <summary>Set by a widget that used the press this frame, so the game under it does not see it too.</summary>
    public bool PointerCaptured { get; internal set; }

    public bool KeyPressed(Key key) => pressed.Contains(key);

    public bool KeyDown(Key key) => down.Contains(key);

    /// <summary>Marks a key press as handled so no one else reacts to it.</summary>
    public void Consume(Key key) => pressed.Remove(key);

    /// <summary>
    /// A new screen was opened: a finger still down from the screen before is not a press on this one,
    /// so nothing of it, its release included, reaches the new screen.
    /// </summary>
    internal void IgnoreHeldTouch() => ignoring |= wasDown;

    /// <summary>Reads the host's frame; a press that begins while <paramref name="takesPresses"/> is false is ignored to its release.</summary>
    internal void Update(InputFrame frame, Viewport viewport, bool takesPresses)
    {
        pressed.Clear();
        down.Clear();
        foreach (var key in frame.KeysPressed)
        {
            pressed.Add(key);
        }

        foreach (var key in frame.KeysDown)
        {
            down.Add(key);
        }

        Pointer = viewport.PixelsToCanvas(frame.MousePixels);
        Wheel = frame.Wheel;
        TypedText = frame.TypedText;
        DroppedFiles = [.. frame.DroppedFiles];
        var delta = Pointer - lastPointer;
        PointerMoved = delta.LengthSquared() > 4f;
        if (frame.ClickWithinFrame && !frame.LeftButtonDown && !wasDown)
        {
            // The press and its release are both told in this frame, in order: the click is judged now.
            var began = Heeded(new Touch(TouchPhase.Began, Pointer, Vector2.Zero), takesPresses);
            var ended = Heeded(new Touch(TouchPhase.Ended, Pointer, Vector2.Zero), takesPresses);
            Touches = [.. began, .. ended];
        }
        else if (frame.LeftButtonDown)
        {
            var phase = !wasDown ? TouchPhase.Began : delta.LengthSquared() > 0.01f ? TouchPhase.Moved : TouchPhase.Stationary;
            Touches = Heeded(new Touch(phase, Pointer, wasDown ? delta : Vector2.Zero), takesPresses);
        }
        else
        {
            Touches = wasDown ? Heeded(new Touch(TouchPhase.Ended, Pointer, delta), takesPresses) : [];
        }

        wasDown = frame.LeftButtonDown;
        lastPointer = Pointer;
        PointerCaptured = false;
    }

    // The touch as the screen sees it: none while it is one to ignore.
    private IReadOnlyList<Touch> Heeded(Touch touch, bool takesPresses)
    {
        var phase = touch.Phase;
        ignoring |= phase == TouchPhase.Began && !takesPresses;
        if (!ignoring)
        {
            return [touch];
        }

        ignoring = phase != TouchPhase.Ended;
        return [];
    }
}
