using Ballhockey.Platform.Screens;

namespace Ballhockey.Career.Screen;

/// <summary>Puts the players' statistics into the game's screen registry.</summary>
public static class CareerScreens
{
    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(PlayersScreen.ScreenName, () => new PlayersScreen());
    }
}
