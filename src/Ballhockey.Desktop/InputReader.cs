using System.Text;
using Ballhockey.Platform.Input;
using Raylib_cs;

namespace Ballhockey.Desktop;

/// <summary>Reads the mouse and keyboard once a frame into what the engine takes.</summary>
public sealed class InputReader : IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.Tab, KeyboardKey.Tab),
        (Key.F11, KeyboardKey.F11),
        (Key.F12, KeyboardKey.F12),
        (Key.V, KeyboardKey.V),
        (Key.C, KeyboardKey.C),
        (Key.A, KeyboardKey.A),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.PageUp, KeyboardKey.PageUp),
        (Key.PageDown, KeyboardKey.PageDown),
        (Key.D1, KeyboardKey.One),
        (Key.D2, KeyboardKey.Two),
        (Key.D3, KeyboardKey.Three),
        (Key.D1, KeyboardKey.Kp1),
        (Key.D2, KeyboardKey.Kp2),
        (Key.D3, KeyboardKey.Kp3),
    ];

    private readonly InputFrame frame = new();
    private readonly GamepadReader gamepads = new();
    private readonly StringBuilder typed = new();
    private readonly RawClicks? rawClicks = RawClicks.Open();
    private bool unseenPress;
    private (int Presses, int Releases) rawBeforePoll;

    public InputFrame Read()
    {
        frame.Clear();
        frame.KeysDown.Clear();
        frame.MousePixels = Raylib.GetMousePosition();
        frame.LeftButtonDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.Wheel = Raylib.GetMouseWheelMove();
        frame.ClickWithinFrame = ClickedWithinFrame();
        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib) && !frame.KeysDown.Contains(key))
            {
                frame.KeysDown.Add(key);
            }

            // Held editing keys repeat like in any text box.
            if ((Raylib.IsKeyPressed(raylib) || (Repeats(key) && Raylib.IsKeyPressedRepeat(raylib))) && !frame.KeysPressed.Contains(key))
            {
                frame.KeysPressed.Add(key);
            }
        }

        // A key tapped faster than a frame is only in the queue of presses.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (key, raylib) in Keys)
            {
                if ((int)raylib == pressed && !frame.KeysPressed.Contains(key))
                {
                    frame.KeysPressed.Add(key);
                }
            }
        }

        // A shortcut tapped within one frame (Ctrl+V) counts its modifier as held for that frame, also
        // when the modifier went down in the frame before and came up in this one.
        foreach (var (modifier, raylib) in (ReadOnlySpan<(Key, KeyboardKey)>)[(Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl)])
        {
            if ((frame.KeysPressed.Contains(modifier) || Raylib.IsKeyReleased(raylib)) && !frame.KeysDown.Contains(modifier))
            {
                frame.KeysDown.Add(modifier);
            }
        }

        typed.Clear();
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint >= 0x20 && Rune.IsValid(codepoint))
            {
                typed.Append(char.ConvertFromUtf32(codepoint));
            }
        }

        // The mouse's back button is the desktop's back gesture; some mice report it as the side button.
        if (Raylib.IsMouseButtonPressed(MouseButton.Back) || Raylib.IsMouseButtonPressed(MouseButton.Side))
        {
            frame.KeysPressed.Add(Key.Back);
        }

        frame.TypedText = typed.ToString();
        gamepads.Read(frame);

        // Files dropped onto the window from a file manager.
        if (Raylib.IsFileDropped())
        {
            frame.DroppedFiles.AddRange(Raylib.GetDroppedFiles());
        }

        return frame;
    }

    /// <summary>
    /// Takes in the input that came since the last look, for the next <see cref="Read"/>. The server's
    /// counts are taken first: every press they hold is then in the window library's events too, with
    /// the pointer's move before it (a touchscreen moves and presses at once).
    /// </summary>
    public void Poll()
    {
        rawBeforePoll = rawClicks?.Drain() ?? (0, 0);
        Raylib.PollInputEvents();
    }

    public void Dispose() => rawClicks?.Dispose();

    // The server saw a press and then its release, and the window library never showed the button
    // held: the two fell between two of its looks. The pair may straddle our frames.
    private bool ClickedWithinFrame()
    {
        var (presses, releases) = rawBeforePoll;
        rawBeforePoll = (0, 0);
        if (Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            unseenPress = false;
            return false;
        }

        unseenPress |= presses > 0;
        if (!unseenPress || releases == 0)
        {
            return false;
        }

        unseenPress = false;
        return Raylib.IsCursorOnScreen();
    }

    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down or Key.Tab or Key.PageUp or Key.PageDown;
}
