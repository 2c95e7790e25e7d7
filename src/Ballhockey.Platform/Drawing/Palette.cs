/*
 * Holds the shared colours and two shared measures for drawing. The hex colours are parsed once,
 * when the class is initialised, so a malformed string would make first use of the class fail. The
 * window icon takes its colours from here too, so changing Accent, for example, also recolours its
 * ball.
 */
namespace Ballhockey.Platform.Drawing;

/// <summary>The game's one visual style: a flat dark-blue rink palette.</summary>
public static class Palette
{
    /// <summary>
    /// Without alpha digits the colour is opaque: 0B, 1A and 33 become 11, 26 and 51, each divided
    /// by 255.
    /// </summary>
    public static readonly Color Background = Color.Hex("#0B1A33");
    public static readonly Color BackgroundLight = Color.Hex("#14305A");
    public static readonly Color Panel = Color.Hex("#1B3A66");
    public static readonly Color PanelLight = Color.Hex("#24508A");
    public static readonly Color Ice = Color.Hex("#E8F1FA");
    public static readonly Color Line = Color.Hex("#D8313A");
    public static readonly Color LineBlue = Color.Hex("#2D6CDF");
    public static readonly Color Accent = Color.Hex("#FFB400");
    public static readonly Color AccentDark = Color.Hex("#D99000");
    public static readonly Color Text = Color.Hex("#F4F7FB");
    public static readonly Color TextMuted = Color.Hex("#9FB3CF");
    public static readonly Color TextDark = Color.Hex("#0B1A33");
    public static readonly Color Good = Color.Hex("#2FBF71");
    public static readonly Color Bad = Color.Hex("#E5484D");

    /// <summary>The face of a destructive button: dark enough for light text.</summary>
    public static readonly Color Danger = Color.Hex("#C2303A");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    /// <summary>
    /// Alpha 0.72 lets 28 percent of what lies beneath show through.
    /// </summary>
    public static readonly Color Overlay = new(0.02f, 0.05f, 0.12f, 0.72f);

    public const float CornerRadius = 28f;
    public const float ShadowOffset = 8f;
}
