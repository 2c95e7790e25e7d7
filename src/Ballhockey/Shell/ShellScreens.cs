using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Ballhockey.Shell.Tutorial;

namespace Ballhockey.Shell;

/// <summary>Puts the main menu and the tutorial into the game's screen registry; lists the shell's resets.</summary>
public static class ShellScreens
{
    public static IReadOnlyList<(Type Owner, Action Reset)> Resets { get; } =
    [
        (typeof(MainMenuScreen), () => MainMenuScreen.ErrorToReport = false),
        (typeof(Music), Music.Reset),
        (typeof(SFX), SFX.Reset),
    ];

    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(ScreenNames.MainMenu, () => new MainMenuScreen());
        registry.Register(ScreenNames.Tutorial, () => new TutorialScreen());
    }
}
