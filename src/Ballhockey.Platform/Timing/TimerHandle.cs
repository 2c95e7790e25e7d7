namespace Ballhockey.Platform.Timing;

/// <summary>Names a delayed call or a step sequence so it can be cancelled.</summary>
public sealed class TimerHandle
{
    internal TimerHandle()
    {
    }

    public bool Cancelled { get; internal set; }

    public bool Finished { get; internal set; }

    public bool Active => !Cancelled && !Finished;
}
