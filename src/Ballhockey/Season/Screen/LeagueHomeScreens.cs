using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.Season.Screen;

/// <summary>Puts the league home, the match setup and the calendar into the game's screen registry.</summary>
public static class LeagueHomeScreens
{
    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(ScreenNames.PlayMenu, () => new PlayMenuScreen(WeekBookkeeping.SimulateWeek));
        registry.Register(ScreenNames.MatchSetup, () => new MatchSetupScreen());
        registry.Register(ScreenNames.Calendar, () => new CalendarScreen());
    }
}
