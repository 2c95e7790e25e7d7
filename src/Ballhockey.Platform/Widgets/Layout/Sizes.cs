namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>The one scale every screen keeps, in canvas units (a tall window's canvas is 1080 wide, a wide one's 1920 high).</summary>
public static class Sizes
{
    // Text sizes: the title screen, a screen's title, sections and big numbers, labels and rows, captions.
    public const float TextDisplay = 120f;
    public const float TextTitle = 96f;
    public const float TextHeading = 64f;
    public const float TextBody = 46f;
    public const float TextSmall = 36f;

    /// <summary>Nothing is drawn smaller: 16 pixels in a 540-pixel window.</summary>
    public const float TextMinimum = 32f;

    // Spacing on a 20-unit grid.
    public const float GapInside = 20f;
    public const float GapItem = 40f;
    public const float Margin = 60f;
    public const float GapSection = 100f;

    public const float ButtonHeight = 150f;
    public const float DenseButtonHeight = 120f;
    public const float RowHeight = 120f;

    /// <summary>The widest a pane of a wide layout grows: a phone column's content, so text lines stay readable.</summary>
    public const float PaneWidest = 960f;

    /// <summary>Nothing clickable is smaller than this either way.</summary>
    public const float MinimumTarget = 110f;
}
