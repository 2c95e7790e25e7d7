namespace Ballhockey.Training;

/// <summary>A match waiting for a mini-game's outcome, which the player may leave from the mini-game's pause.</summary>
public interface IMatchInPlay
{
    /// <summary>Gives the match up: nothing of it stays, the week is still to play.</summary>
    void Leave();
}
