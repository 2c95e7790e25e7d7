using Ballhockey.Platform.Screens;

namespace Ballhockey.Finance.Screen;

/// <summary>Puts the club's finance screen into the game's screen registry.</summary>
public static class FinanceScreens
{
    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(FinanceScreen.ScreenName, () => new FinanceScreen());
    }
}
