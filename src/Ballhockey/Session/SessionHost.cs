using Ballhockey.Platform.Screens;

namespace Ballhockey.Session;

/// <summary>
/// The running engine as the class-wide session sees it: screen changes asked for by class-wide
/// operations (a mini-game reporting, a button action) go through it.
/// </summary>
public static class SessionHost
{
    private static Engine? engine;

    public static Engine Engine => engine ?? throw new InvalidOperationException("The game has not started.");

    public static bool Started => engine is not null;

    public static void Attach(Engine running) => engine = running ?? throw new ArgumentNullException(nameof(running));

    public static void Detach() => engine = null;

    /// <summary>Opens a screen by its exact name.</summary>
    public static void Open(string screenName) => Engine.Screens.Open(screenName);
}
