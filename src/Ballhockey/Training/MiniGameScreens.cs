/*
 * Ties screen names to factories that each build a new screen object when called, and pairs
 * classes with their reset actions. Register adds five mini-game screens per entry in
 * ScreenNames.Aspects, then two screens that have no aspect. Nothing is built or reset here; that
 * happens when a caller invokes the delegates.
 */
using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Passes;
using Ballhockey.Training.Planner;
using Ballhockey.Training.Shots;

namespace Ballhockey.Training;

/// <summary>
/// Every mini-game screen in its three aspect variants, the practice screen and the team's training planner;
/// lists the mini-games' resets.
/// </summary>
public static class MiniGameScreens
{
    /// <summary>
    /// Kept by hand and not derived from Register, so a new class with a Reset must be added here
    /// too.
    /// </summary>
    public static IReadOnlyList<(Type Owner, Action Reset)> Resets { get; } =
    [
        (typeof(BulyHandler), BulyHandler.Reset),
        (typeof(Shooting), Shooting.Reset),
        (typeof(EnemyDribbling), EnemyDribbling.Reset),
        (typeof(MiniGameKits), MiniGameKits.Reset),
    ];

    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var aspect in ScreenNames.Aspects)
        {
            // The foreach variable is fresh in each pass, so every factory keeps the aspect it was
            // registered with.
            registry.Register(ScreenNames.WithAspect(ScreenNames.BulyPlay, aspect), () => new BulyHandler(aspect));
            registry.Register(ScreenNames.WithAspect(ScreenNames.BulyResult, aspect), () => new BulyResultHandler(aspect));
            registry.Register(ScreenNames.WithAspect(ScreenNames.Shooting, aspect), () => new Shooting(aspect));
            registry.Register(ScreenNames.WithAspect(ScreenNames.Passing, aspect), () => new PassingScreen(aspect));
            registry.Register(ScreenNames.WithAspect(ScreenNames.Dribbling, aspect), () => new DribblingScreen(aspect));
        }

        registry.Register(ScreenNames.Training, () => new TrainingScreen());
        registry.Register(ScreenNames.TeamTraining, () => new TeamTrainingScreen());
    }
}
