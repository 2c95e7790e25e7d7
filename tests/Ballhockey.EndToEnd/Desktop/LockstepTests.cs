using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Desktop;

/// <summary>The test build's lockstep: a held game runs the frames it is let and no more, is played through the waits, and still closes.</summary>
[Collection(WindowCollection.Name)]
public sealed class LockstepTests
{
    [SkippableFact]
    public void AHeldGameRunsOnlyTheFramesItIsLetTakesAClickThroughTheWaitsAndClosesWithItsWindow()
    {
        using var window = GameWindow.Start(nameof(AHeldGameRunsOnlyTheFramesItIsLetTakesAClickThroughTheWaitsAndClosesWithItsWindow), variables: Lockstep.With(seed: 1));
        using var layout = new ScreenLayout(window.Size);
        window.Hold();
        var held = window.FrameCount;
        window.Run(30);
        Assert.Equal(held + 30, window.FrameCount);

        // The click's moves and presses and the wait for the screen it opens run the held game frame by frame.
        window.Click(layout.Bounds("PracticeButton"));
        MenuActions.WaitForScreen(window, ScreenNames.Training, 1);
        Assert.True(window.Held);
        var opened = window.FrameCount;
        var shot = window.Screenshot("lockstep-held-practice");
        Assert.True(Picture.Colours(shot) > 500, "The held game's window looks blank: " + shot);
        Assert.Equal(opened, window.FrameCount);

        Assert.Equal(0, window.Close(TimeSpan.FromSeconds(20)));
        Assert.Contains(Lockstep.Variable + ": every frame is a sixtieth of a second", window.Log());
    }
}
