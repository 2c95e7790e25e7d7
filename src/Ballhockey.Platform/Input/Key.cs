namespace Ballhockey.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None = 0,
    Escape,

    /// <summary>The window's back gesture (the mouse's back button).</summary>
    Back,
    Enter,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    F11,
    F12,
    V,
    C,
    A,
    LeftControl,
    RightControl,
}
