
/*
 * Checks that very short clicks and taps still press a button, with the Training screen opening as
 * the proof. Targets come from a ScreenLayout built for the window's size.
 */
namespace Ballhockey.EndToEnd.Desktop;

[Collection(WindowCollection.Name)]
public sealed class QuickClickTests
{
    [SkippableFact]
    public void AClickWhosePressAndReleaseArriveTogetherStillPressesTheButton()
    {
        using var window = GameWindow.Start(nameof(AClickWhosePressAndReleaseArriveTogetherStillPressesTheButton));
        using var layout = new ScreenLayout(window.Size);

        window.QuickClick(layout.Bounds("PracticeButton"));

        MenuActions.WaitForScreen(window, "Training", 1);
        window.Screenshot("quick-click-practice");
    }

    [SkippableFact]
    public void ATapWhereThePointerWasNotPressesTheButtonUnderIt()
    {
        using var window = GameWindow.Start(nameof(ATapWhereThePointerWasNotPressesTheButtonUnderIt));
        using var layout = new ScreenLayout(window.Size);

        // The pointer rests away from the buttons while the menu stands still; then it jumps, presses and lets go at once.
        window.Hover(layout.Bounds("TitleLabel"));
        // The hover's own redraw has to finish first, so that the tap reaches a menu at rest.
        window.WaitUntilStill();
        // Layout bounds are in canvas units while the tap takes window pixels, so the centre is
        // converted.
        window.TapAt(window.Viewport().CanvasToPixels(layout.Bounds("PracticeButton").Center));

        MenuActions.WaitForScreen(window, "Training", 1);
    }
}
