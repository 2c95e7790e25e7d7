/*
 * Stages of one press, carried by each Touch.
 */
namespace Ballhockey.Platform.Input;

public enum TouchPhase
{
    /// <summary>
    /// Zero, so a default Touch reads as Began.
    /// </summary>
    Began,
    Moved,
    Stationary,
    Ended,
}
