namespace Ballhockey.Training.Shots;

/// <summary>
/// The match's side of a shot it hands to the shooting game. The match sets <see cref="Shooting.MatchShot"/>
/// together with <c>Utils.chance</c> just before it opens the screen; a shot nobody handed over (a weekly
/// training) has none and uses the practice save chance.
/// </summary>
public interface IMatchShot
{
    /// <summary>The team that shoots, named in the goal celebration.</summary>
    string ShootingTeamName { get; }

    /// <summary>The goal was celebrated on the shooting screen, so the match must not celebrate it again.</summary>
    void GoalCelebrated();
}
