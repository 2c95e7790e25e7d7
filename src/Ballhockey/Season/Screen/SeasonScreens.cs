using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.Season.Screen;

/// <summary>
/// Puts the league home, the match setup, the calendar, the standings, the season's end and the history
/// into the game's screen registry; lists the season's resets.
/// </summary>
public static class SeasonScreens
{
    public static IReadOnlyList<(Type Owner, Action Reset)> Resets { get; } =
    [
        (typeof(MatchSetup), MatchSetup.Reset),
        (typeof(SeasonOver), SeasonOver.Reset),
        (typeof(SeasonHistory), SeasonHistory.Reset),
    ];

    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(ScreenNames.PlayMenu, () => new PlayMenuScreen(WeekBookkeeping.SimulateWeek));
        registry.Register(ScreenNames.MatchSetup, () => new MatchSetupScreen());
        registry.Register(ScreenNames.Calendar, () => new CalendarScreen());
        registry.Register(StandingsScreen.ScreenName, () => new StandingsScreen(StandingsHandler.StandingsMode.SemiSeason));
        registry.Register(StandingsScreen.FinalScreenName, () => new StandingsScreen(StandingsHandler.StandingsMode.OverSeason));
        registry.Register(SeasonOverScreen.ScreenName, () => new SeasonOverScreen());
        registry.Register(SeasonHistoryScreen.ScreenName, () => new SeasonHistoryScreen());
    }
}
