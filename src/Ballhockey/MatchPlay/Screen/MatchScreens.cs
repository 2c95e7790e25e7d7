using Ballhockey.Finance;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>Puts the match screen and the period break into the game's screen registry; lists the match's resets.</summary>
public static class MatchScreens
{
    public static IReadOnlyList<(Type Owner, Action Reset)> Resets { get; } =
    [
        (typeof(PlayMatch), PlayMatch.Reset),
        (typeof(MatchUI), MatchUI.Reset),
        (typeof(PeriodOver), PeriodOver.Reset),
    ];

    /// <param name="registry">The game's screens.</param>
    /// <param name="endMatch">Closes the ended match into the open league and gives its settlement.</param>
    /// <param name="playCue">Plays one of the match's sound cues.</param>
    public static void Register(ScreenRegistry registry, Func<int, MatchSettlement> endMatch, Action<string> playCue) =>
        Register(registry, LeagueStrength.ForOpenLeague, endMatch, playCue);

    /// <param name="registry">The game's screens.</param>
    /// <param name="strength">The managed team's strength factors for the match about to start.</param>
    /// <param name="endMatch">Closes the ended match into the open league and gives its settlement.</param>
    /// <param name="playCue">Plays one of the match's sound cues.</param>
    public static void Register(ScreenRegistry registry, Func<StrengthFactors> strength, Func<int, MatchSettlement> endMatch, Action<string> playCue)
    {
        ArgumentNullException.ThrowIfNull(registry);

        // One library for the run: every match after the first in a language finds its commentary read.
        var commentary = new CommentaryLibrary();
        registry.Register(ScreenNames.PlayMatch, () => new PlayMatchScreen(strength, commentary, playCue));
        registry.Register(ScreenNames.PeriodOver, () => new PeriodOverScreen(endMatch));
    }
}
