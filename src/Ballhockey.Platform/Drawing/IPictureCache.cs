namespace Ballhockey.Platform.Drawing;

/// <summary>
/// A painter that keeps pictures: a part of the screen drawn once, then put on screen whole while its
/// calls stay the same. Cheaper than its calls when they are many (a line of outlined letters).
/// </summary>
public interface IPictureCache
{
    /// <summary>
    /// Draws the picture kept under <paramref name="key"/> at <paramref name="area"/> and returns true; or
    /// returns false and keeps the calls that follow, up to <see cref="IPainter.EndPicture"/>, under that key.
    /// The key stands for the calls relative to the area's corner, so a picture moved whole is the same picture.
    /// </summary>
    bool BeginPicture(Rect area, long key);
}
