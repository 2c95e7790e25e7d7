/*
 * Records speed indicators and time scales in call order, and the latest overlay state, so a test
 * can read back what the match controls were told.
 */
using Ballhockey.MatchPlay;

namespace Ballhockey.Tests.MatchPlay;

internal sealed class RecordingControls : IMatchControlsView
{
    public List<int> Indicators { get; } = [];

    public List<float> TimeScales { get; } = [];

    public bool Overlay { get; private set; }

    public void ShowSpeedIndicator(int speed) => Indicators.Add(speed);

    public void ShowPauseOverlay(bool visible) => Overlay = visible;

    public void SetTimeScale(float scale) => TimeScales.Add(scale);
}
