namespace Ballhockey.Platform.Widgets;

/// <summary>The three kinds of button: the main action, the others, and the one that destroys something.</summary>
public enum ButtonStyle
{
    /// <summary>The accent colour with dark text.</summary>
    Primary = 0,

    /// <summary>The light panel colour with light text.</summary>
    Secondary,

    /// <summary>The red with light text.</summary>
    Destructive,
}
