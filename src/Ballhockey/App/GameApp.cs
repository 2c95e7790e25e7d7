using Ballhockey.Audio;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Screens;
using Ballhockey.Session;
using Ballhockey.Shell;

namespace Ballhockey.App;

/// <summary>The game as the hosts see it: every screen by name, and the start of a run.</summary>
public static class GameApp
{
    public static ScreenRegistry CreateRegistry()
    {
        var registry = new ScreenRegistry();
        foreach (var subsystem in Subsystems.All)
        {
            subsystem.RegisterScreens?.Invoke(registry);
        }

        return registry;
    }

    /// <summary>
    /// Opens the first screen. A league that could not be saved is said over the screen the player is on,
    /// so they can try again; any other unexpected error is logged, and the game returns to the main menu and says so.
    /// </summary>
    public static void Start(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SessionHost.Attach(engine);
        SoundBank.RegisterAll(engine.Audio);
        _ = engine.Audio.WarmUp();
        engine.Ui.Context.MissingLetterNote = () => GameMultiLang.GetTraduction("CHARACTER_UNAVAILABLE") ?? string.Empty;
        engine.Recover = error =>
        {
            if (SaveFailure(error) is { } notSaved && engine.Screens.Current is { } screen)
            {
                OpenLeague.ReportNotSaved(screen, notSaved);
                return;
            }

            MainMenuScreen.ErrorToReport = true;
            if (engine.Screens.CurrentName == ScreenNames.MainMenu && engine.FrameCount <= 2)
            {
                // The menu itself failed as the game started (the engine has logged it): nothing to go back to.
                throw new InvalidOperationException("The main menu failed to open.", error);
            }

            SessionHost.Navigator.OpenInstead(ScreenNames.MainMenu);
        };
        SessionHost.Navigator.Open(ScreenNames.MainMenu);
    }

    // A failed save, also when a screen passed it on inside its own error.
    private static LeagueSaveException? SaveFailure(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is LeagueSaveException notSaved)
            {
                return notSaved;
            }
        }

        return null;
    }
}
