using System.Numerics;
using Ballhockey.Platform.Input;
using Raylib_cs;

namespace Ballhockey.Desktop;

/// <summary>
/// A gamepad read as the keys it stands for: the D-pad and the left stick are the arrows, A is Enter (and Space
/// held, for the shot and the dribble), B is back, Start pauses. Every pad plugged in counts, also one plugged in
/// while the game runs.
/// </summary>
internal sealed class GamepadReader
{
    private const int Pads = 4;

    // Past this the stick counts as pushed; it must come back under the lower mark before it counts again.
    private const float Push = 0.6f;
    private const float Rest = 0.35f;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Back),
        (GamepadButton.MiddleRight, Key.Pause),
    ];

    private readonly Vector2[] sticks = new Vector2[Pads];

    public void Read(InputFrame frame)
    {
        for (var pad = 0; pad < Pads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                sticks[pad] = Vector2.Zero;
                continue;
            }

            foreach (var (button, key) in Buttons)
            {
                if (Raylib.IsGamepadButtonPressed(pad, button))
                {
                    Add(frame.KeysPressed, key);
                }

                if (Raylib.IsGamepadButtonDown(pad, button))
                {
                    Add(frame.KeysDown, key == Key.Enter ? Key.Space : key);
                }
            }

            ReadStick(frame, pad);
        }
    }

    private void ReadStick(InputFrame frame, int pad)
    {
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        var before = sticks[pad];
        foreach (var (axis, negative, positive) in (ReadOnlySpan<(int, Key, Key)>)[(0, Key.Left, Key.Right), (1, Key.Up, Key.Down)])
        {
            var now = axis == 0 ? stick.X : stick.Y;
            var was = axis == 0 ? before.X : before.Y;
            var key = now < 0 ? negative : positive;
            if (MathF.Abs(now) >= Push)
            {
                Add(frame.KeysDown, key);
                if (MathF.Abs(was) < Push || MathF.Sign(was) != MathF.Sign(now))
                {
                    Add(frame.KeysPressed, key);
                }
            }
        }

        // Between the marks the stick keeps what it was, so a push held near the edge is one push.
        sticks[pad] = new Vector2(Hold(stick.X, before.X), Hold(stick.Y, before.Y));
    }

    private static float Hold(float now, float was) => MathF.Abs(now) >= Push || MathF.Abs(now) < Rest ? now : was;

    private static void Add(List<Key> keys, Key key)
    {
        if (!keys.Contains(key))
        {
            keys.Add(key);
        }
    }
}
