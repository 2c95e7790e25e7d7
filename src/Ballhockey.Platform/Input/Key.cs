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
    LeftShift,
    RightShift,
    PageUp,
    PageDown,

    // The number row, by its place on the keyboard whatever the layout types there.
    D1,
    D2,
    D3,

    /// <summary>The gamepad's Start: pauses a match.</summary>
    Pause,
}
