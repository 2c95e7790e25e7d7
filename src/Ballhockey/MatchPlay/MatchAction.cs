namespace Ballhockey.MatchPlay;

/// <summary>
/// An engine step that a play schedules for a later tick. Kept as a value rather than a delegate so that
/// a pending step always runs on the match screen that is open, not on the one that scheduled it.
/// </summary>
public enum MatchAction
{
    TakeBall,
    Shoot,
    Offside,
    Flooring,
    Buly,
    Result,
}
