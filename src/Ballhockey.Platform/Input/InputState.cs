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

    public Vector2 Pointer { get; private set; }

    /// <summary>The finger this frame: none, or one touch with its phase.</summary>
    public IReadOnlyList<Touch> Touches { get; private set; } = [];

    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Set by a widget that used the press this frame, so the game under it does not see it too.</summary>
    public bool PointerCaptured { get; internal set; }

    public bool KeyPressed(Key key) => pressed.Contains(key);

    public bool KeyDown(Key key) => down.Contains(key);

    /// <summary>Marks a key press as handled so no one else reacts to it.</summary>
    public void Consume(Key key) => pressed.Remove(key);

    internal void Update(InputFrame frame, Viewport viewport)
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
        var delta = Pointer - lastPointer;
        if (frame.ClickWithinFrame && !frame.LeftButtonDown && !wasDown)
        {
            // The press is told now and its release next frame, so everything that waits for a press sees one.
            Touches = [new Touch(TouchPhase.Began, Pointer, Vector2.Zero)];
            wasDown = true;
            lastPointer = Pointer;
            PointerCaptured = false;
            return;
        }

        if (frame.LeftButtonDown)
        {
            var phase = !wasDown ? TouchPhase.Began : delta.LengthSquared() > 0.01f ? TouchPhase.Moved : TouchPhase.Stationary;
            Touches = [new Touch(phase, Pointer, wasDown ? delta : Vector2.Zero)];
        }
        else
        {
            Touches = wasDown ? [new Touch(TouchPhase.Ended, Pointer, delta)] : [];
        }

        wasDown = frame.LeftButtonDown;
        lastPointer = Pointer;
        PointerCaptured = false;
    }
}
