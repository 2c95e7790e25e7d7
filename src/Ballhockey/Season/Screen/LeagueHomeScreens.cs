using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.Season.Screen;

/// <summary>Puts the league home, the match setup and the calendar into the game's screen registry.</summary>
public static class LeagueHomeScreens
{
    /// <param name="registry">The game's screens.</param>
    /// <param name="simulateWeek">Plays the open league's free week by simulation.</param>
    public static void Register(ScreenRegistry registry, Action simulateWeek)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(ScreenNames.PlayMenu, () => new PlayMenuScreen(simulateWeek));
        registry.Register(ScreenNames.MatchSetup, () => new MatchSetupScreen());
        registry.Register(ScreenNames.Calendar, () => new CalendarScreen());
    }
}
