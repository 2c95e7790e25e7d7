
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
}
