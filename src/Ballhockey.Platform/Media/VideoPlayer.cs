using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Platform.Media;

/// <summary>Plays a drawn sequence in its box and says when playback reaches the end.</summary>
public sealed class VideoPlayer : Node
{
    private float position;

    public VideoPlayer(string name = "")
        : base(name)
    {
    }

    /// <summary>Raised once when playback reaches the end of the clip.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public VideoClip? Clip { get; set; }

    public bool IsPlaying { get; private set; }

    public float PlaybackTime => position;

    public void Play()
    {
        position = 0;
        IsPlaying = Clip is not null;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Moves playback on; the screen calls it every frame with real seconds.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }

        position = MathF.Min(Clip.Seconds, position + seconds);
        if (position >= Clip.Seconds)
        {
            IsPlaying = false;
            loopPointReached?.Invoke(this);
        }
    }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity) => Clip?.Paint(painter, bounds, position, opacity);
}
