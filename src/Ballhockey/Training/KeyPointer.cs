using System.Numerics;
using Ballhockey.Platform.Input;

namespace Ballhockey.Training;

/// <summary>
/// The keys as a finger for the mini-games: Space or Enter (a pad's A) held is the press, let go the release; the
/// arrows (a pad's stick) aim. What it hands the game is the touch a mouse would, so the rules stay the same.
/// </summary>
public sealed class KeyPointer
{
    /// <summary>How fast the arrows move the mark, in canvas units a second.</summary>
    public const float MarkSpeed = 900f;

    /// <summary>How far the arrows push the finger from where the press began (the dribble's stick).</summary>
    public const float StickReach = 150f;

    private bool down;
    private Vector2 press;
    private Vector2? mark;

    /// <summary>The keys played last: the hint names them and the mark shows.</summary>
    public bool InUse { get; private set; }

    /// <summary>Where the mark stands while the keys aim with one, else null.</summary>
    public Vector2? Mark => InUse ? mark : null;

    /// <summary>The mouse took over: the keys let go.</summary>
    public void Drop()
    {
        down = false;
        InUse = false;
    }

    /// <summary>This frame's touch from the keys, or null; <paramref name="play"/> null when the game takes no key now.</summary>
    public Touch? Read(InputState input, KeyPlay? play, Vector2 canvas, float seconds)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (play is not { } game)
        {
            down = false;
            mark = null;
            return null;
        }

        var arrows = Arrows(input);
        if (arrows != Vector2.Zero)
        {
            InUse = true;
        }

        if (game.Aim == KeyAim.Mark)
        {
            var at = (mark ?? game.MarkStart) + (arrows * MarkSpeed * seconds);
            mark = Vector2.Clamp(at, Vector2.Zero, canvas);
        }

        var pressed = input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter);
        var held = input.KeyDown(Key.Space) || input.KeyDown(Key.Enter);
        if (!down)
        {
            if (!pressed)
            {
                return null;
            }

            input.Consume(Key.Space);
            input.Consume(Key.Enter);
            down = InUse = true;
            press = game.Press;
            return new Touch(TouchPhase.Began, press, Vector2.Zero);
        }

        var point = game.Aim switch
        {
            KeyAim.Mark => mark ?? press,
            KeyAim.Stick when arrows != Vector2.Zero => press + (Vector2.Normalize(arrows) * StickReach),
            _ => press,
        };
        if (!held)
        {
            down = false;
            return new Touch(TouchPhase.Ended, point, Vector2.Zero);
        }

        return new Touch(arrows != Vector2.Zero && game.Aim != KeyAim.AtPress ? TouchPhase.Moved : TouchPhase.Stationary, point, Vector2.Zero);
    }

    private static Vector2 Arrows(InputState input) => new(
        (input.KeyDown(Key.Right) ? 1 : 0) - (input.KeyDown(Key.Left) ? 1 : 0),
        (input.KeyDown(Key.Down) ? 1 : 0) - (input.KeyDown(Key.Up) ? 1 : 0));
}
