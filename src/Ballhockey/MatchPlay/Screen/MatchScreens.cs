using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>Puts the match screen and the period break into the game's screen registry.</summary>
public static class MatchScreens
{
    public static void Register(ScreenRegistry registry) => Register(registry, LeagueStrength.ForOpenLeague);

    /// <param name="registry">The game's screens.</param>
    /// <param name="strength">The managed team's strength factors for the match about to start.</param>
    public static void Register(ScreenRegistry registry, Func<StrengthFactors> strength)
    {
        ArgumentNullException.ThrowIfNull(registry);

        // One library for the run: every match after the first in a language finds its commentary read.
        var commentary = new CommentaryLibrary();
        registry.Register(ScreenNames.PlayMatch, () => new PlayMatchScreen(strength, commentary));
        registry.Register(ScreenNames.PeriodOver, () => new PeriodOverScreen());
    }
}
