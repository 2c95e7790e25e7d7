namespace Ballhockey.MatchPlay;

/// <summary>What the speed and pause controls change on the screen.</summary>
public interface IMatchControlsView
{
    void ShowSpeedIndicator(int speed);

    void ShowPauseOverlay(bool visible);

    void SetTimeScale(float scale);
}
