using System.Numerics;

namespace Ballhockey.Training;

/// <summary>How the keys stand in for the finger in one mini-game.</summary>
public enum KeyAim
{
    /// <summary>Space is a press where the game says (the ball): face-off, pass.</summary>
    AtPress,

    /// <summary>The arrows move a mark over the field; Space held and let go is a drag from the press to the mark (the shot).</summary>
    Mark,

    /// <summary>Space held is the press, the arrows push the finger from it the way they point (the dribble).</summary>
    Stick,
}

/// <summary>Where a key press of the mini-game lands and how the arrows aim, in canvas units.</summary>
public readonly record struct KeyPlay(Vector2 Press, Vector2 MarkStart, KeyAim Aim);
