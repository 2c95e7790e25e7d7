namespace Ballhockey.MatchPlay;

/// <summary>The three animated figures of the celebration overlay.</summary>
public enum CelebrationAnimator
{
    Goal,
    Siren,
    Referee,
}
