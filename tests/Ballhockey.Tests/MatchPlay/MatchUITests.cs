/*
 * Drives MatchUI through a RecordingControls object and checks the speed button and the pause
 * toggle. Speed goes on to the static PlayMatch fields, while pausing is seen as a time scale of 0
 * and an overlay.
 */
using Ballhockey.MatchPlay;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class MatchUITests
{
    [Fact]
    public void ThreePressesFromTheStartGoFastSlowAndNormalWithTheirPaceAndScroll()
    {
        MatchTestBed.Prepare(71);
        var loop = new MatchLoop(MatchTestBed.Open(new RecordingMatchView()));
        var controls = new RecordingControls();
        var ui = new MatchUI(controls);
        ui.Opened();

        var seen = new List<(int, float, float)>();
        for (var press = 0; press < 3; press++)
        {
            ui.ChangeSpeed();
            // A frame of no length lets the match take up the new speed without moving the clock.
            // The indicator runs 1, 2, 0 and back to 1.
            loop.Frame(0f);
            seen.Add((controls.Indicators[^1], PlayMatch.gameSpeed, PlayMatch.scrollSpeed));
        }

        Assert.Equal(1, controls.Indicators[0]);
        Assert.Equal([(2, 0.6f, 3.8f), (0, 1.7f, 4.0f), (1, 1.0f, 4.0f)], seen);
    }

    [Fact]
    public void PauseStopsScaledTimeBehindItsOverlayAndResumeLetsItRun()
    {
        var controls = new RecordingControls();
        var ui = new MatchUI(controls);

        ui.TogglePause();
        Assert.True(controls.Overlay);
        Assert.True(ui.Paused);

        ui.TogglePause();
        Assert.False(controls.Overlay);
        Assert.Equal([0f, 1f], controls.TimeScales);
    }
}
