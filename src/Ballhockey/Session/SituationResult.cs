namespace Ballhockey.Session;

/// <summary>The outcome of a situation handed to a mini-game.</summary>
public enum SituationResult
{
    Null = 0,
    Won = 1,
    Lost = 2,
}
