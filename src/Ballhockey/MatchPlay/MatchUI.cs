namespace Ballhockey.MatchPlay;

/// <summary>The match controls: three tick speeds and the pause.</summary>
public sealed class MatchUI(IMatchControlsView view)
{
    /// <summary>Seconds between ticks for slow, normal and fast.</summary>
    public static readonly float[] gameSpeeds = [1.7f, 1.0f, 0.6f];

    /// <summary>Feed scroll divisor for each speed.</summary>
    public static readonly float[] scrollSpeeds = [4.0f, 4.0f, 3.8f];

    public const int NormalSpeed = 1;

    /// <summary>The chosen speed; the match setup puts it back to normal before each match.</summary>
    public static int actualSpeed;

    public bool Paused { get; private set; }

    public static void Reset() => actualSpeed = 0;

    /// <summary>When the screen opens.</summary>
    public void Opened() => DrawSpeed();

    public void DrawSpeed()
    {
        if (actualSpeed >= 0 && actualSpeed < gameSpeeds.Length)
        {
            view.ShowSpeedIndicator(actualSpeed);
        }
    }

    public void ChangeSpeed()
    {
        actualSpeed += 1;
        if (actualSpeed > gameSpeeds.Length - 1)
        {
            actualSpeed = 0;
        }

        DrawSpeed();
        PlayMatch.gameSpeedChange = gameSpeeds[actualSpeed];
    }

    /// <summary>The keys 1, 2 and 3: slow, normal or fast at once.</summary>
    public void ChooseSpeed(int speed)
    {
        actualSpeed = Math.Clamp(speed, 0, gameSpeeds.Length - 1);
        DrawSpeed();
        PlayMatch.gameSpeedChange = gameSpeeds[actualSpeed];
    }

    public void Pause()
    {
        Paused = true;
        view.SetTimeScale(0f);
        view.ShowPauseOverlay(true);
    }

    public void Resume()
    {
        Paused = false;
        view.SetTimeScale(1f);
        view.ShowPauseOverlay(false);
    }

    /// <summary>The Space key: pause, or resume when paused.</summary>
    public void TogglePause()
    {
        if (Paused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }
}
