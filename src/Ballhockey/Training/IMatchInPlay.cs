namespace Ballhockey.Training;

/// <summary>A match waiting for a mini-game's outcome, which the player may leave from the mini-game's pause.</summary>
public interface IMatchInPlay
{
    /// <summary>Where the match stands, for the side of a mini-game in a wide window.</summary>
    MatchSituation Situation { get; }

    /// <summary>Gives the match up: nothing of it stays, the week is still to play.</summary>
    void Leave();
}

/// <summary>The score with both short names, and the period and minute as the scoreboard writes them.</summary>
public sealed record MatchSituation(string Home, string Away, int HomeScore, int AwayScore, string Period, string Minute);
