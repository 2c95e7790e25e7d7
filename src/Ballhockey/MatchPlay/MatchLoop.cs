namespace Ballhockey.MatchPlay;

/// <summary>
/// The match screen's frame loop: it collects scaled frame time and runs a tick whenever the tick interval
/// has passed. A tick stops the loop; the tick's line, a finished scroll or a celebration's report restarts it.
/// </summary>
public sealed class MatchLoop(PlayMatch match)
{
    public const int FrameRate = 60;

    public PlayMatch Match { get; } = match ?? throw new ArgumentNullException(nameof(match));

    /// <summary>One frame of <paramref name="deltaTime"/> scaled seconds (0 while paused).</summary>
    public void Frame(float deltaTime)
    {
        Match.Timers.Advance(deltaTime);
        if (PlayMatch.gameSpeedChange != 0)
        {
            PlayMatch.gameSpeed = PlayMatch.gameSpeedChange;
            PlayMatch.gameSpeedChange = 0;
            PlayMatch.scrollSpeed = MatchUI.scrollSpeeds[MatchUI.actualSpeed];
        }

        if (Match.scrolling)
        {
            Match.ContainerPosition += new System.Numerics.Vector2(0f, Match.ScrollVelocity * deltaTime);
            Match.FinishScroll();
        }

        if (!Match.gameRunning || PlayMatch.periodOver || Match.CelebrationPending)
        {
            return;
        }

        Match.timeDelta += deltaTime;
        if (Match.timeDelta > PlayMatch.gameSpeed)
        {
            Match.timeDelta = 0;
            Match.gameRunning = false;
            Match.Tick();
        }
    }
}
