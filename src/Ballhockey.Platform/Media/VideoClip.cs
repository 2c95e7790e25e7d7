using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Media;

/// <summary>A sequence the game draws itself: a length and a painter for any moment of it.</summary>
public sealed class VideoClip(float seconds, Action<IPainter, Rect, float, float> paint)
{
    public float Seconds { get; } = seconds;

    /// <summary>Draws the moment (seconds from the start) into the box with the opacity.</summary>
    public Action<IPainter, Rect, float, float> Paint { get; } = paint;
}
