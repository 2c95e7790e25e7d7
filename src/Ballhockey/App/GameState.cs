namespace Ballhockey.App;

/// <summary>
/// Everything that outlives a screen, and the one way to put it back as a run starts: each part of the game
/// lists its classes holding class-wide state with their resets. A test start calls <see cref="ResetAll"/>.
/// </summary>
public static class GameState
{
    /// <summary>The classes whose class-wide state <see cref="ResetAll"/> resets.</summary>
    public static IEnumerable<Type> ResetOwners => Subsystems.All.SelectMany(s => s.Resets).Select(r => r.Owner);

    public static void ResetAll()
    {
        foreach (var (_, reset) in Subsystems.All.SelectMany(s => s.Resets))
        {
            reset();
        }
    }
}
