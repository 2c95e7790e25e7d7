using Ballhockey.Platform.Screens;

namespace Ballhockey.Session;

/// <summary>
/// The navigator as the class-wide session sees it: screen changes asked for by class-wide operations
/// (a mini-game reporting, a button action) go through it. Esc and the back gesture reach it too.
/// </summary>
public static class SessionHost
{
    private static Navigator? navigator;

    public static Navigator Navigator => navigator ?? throw new InvalidOperationException("The game has not started.");

    public static bool Started => navigator is not null;

    public static void Attach(Engine running)
    {
        ArgumentNullException.ThrowIfNull(running);
        var attached = new Navigator(running.Screens);
        running.Back = attached.Back;
        navigator = attached;
    }

    public static void Detach() => navigator = null;
}
