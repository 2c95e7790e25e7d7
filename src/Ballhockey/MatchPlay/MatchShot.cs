using Ballhockey.Training.Shots;

namespace Ballhockey.MatchPlay;

/// <summary>The match's side of a shot handed to the shooting game: who shoots, and that the goal was already celebrated.</summary>
public sealed class MatchShot : IMatchShot
{
    public string ShootingTeamName => (PlayMatch.ballOwner == "Home" ? PlayMatch.homeTeam : PlayMatch.awayTeam)?.Name ?? string.Empty;

    public void GoalCelebrated() => PlayMatch.dontAnim = true;
}
