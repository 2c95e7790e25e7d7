
namespace Ballhockey.EndToEnd.Desktop;

/// <summary>A screen left alone is not drawn again; whatever the player does next is drawn at once.</summary>
[Collection(WindowCollection.Name)]
public sealed class StillScreenTests
{
    // Some three seconds of the game's sixty frames a second.
    private const int StillFrames = 180;

    [SkippableFact]
    public void AfterALongStillStretchHoverResizeAndClickAreStillDrawn()
    {
        using var window = GameWindow.Start(nameof(AfterALongStillStretchHoverResizeAndClickAreStillDrawn));
        using var layout = new ScreenLayout(window.Size);

        // A still stretch of some three seconds: frames that change nothing, the window left as it was.
        window.WaitForFrames(StillFrames);
        var still = window.Screenshot("still-menu");

        window.Hover(layout.Bounds("QuitButton"));
        window.WaitUntilStill();
        var hovered = window.Screenshot("still-menu-hover");
        Assert.True(Picture.Difference(still, hovered) > 0.001, "The hovered button was not drawn after the still stretch");

        window.Resize(720, 1280);
        var resized = window.Screenshot("still-menu-resized");
        Assert.Equal((720, 1280), Picture.Size(resized));
        Assert.True(Picture.Colours(resized) > 500, "The resized window was not drawn");

        window.WaitForFrames(StillFrames);
        window.QuickClick(layout.Bounds("PracticeButton"));
        MenuActions.WaitForScreen(window, "Training", 1);
    }
}
