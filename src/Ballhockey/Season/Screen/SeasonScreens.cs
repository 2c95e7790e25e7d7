using Ballhockey.Platform.Screens;

namespace Ballhockey.Season.Screen;

/// <summary>Puts the standings, the season's end and the history into the game's screen registry.</summary>
public static class SeasonScreens
{
    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(StandingsScreen.ScreenName, () => new StandingsScreen(StandingsHandler.StandingsMode.SemiSeason));
        registry.Register(StandingsScreen.FinalScreenName, () => new StandingsScreen(StandingsHandler.StandingsMode.OverSeason));
        registry.Register(SeasonOverScreen.ScreenName, () => new SeasonOverScreen());
        registry.Register(SeasonHistoryScreen.ScreenName, () => new SeasonHistoryScreen());
    }
}
