namespace Ballhockey.WindowTesting;

/// <summary>
/// The desktop host's fast-forward for window tests that play whole matches: the game is stepped many times
/// a drawn frame, so its clocks, balls and fades run as always, only the match takes seconds, not minutes.
/// </summary>
internal static class FastForward
{
    public const string Variable = "BALLHOCKEY_TEST_FAST_FORWARD";

    /// <summary>Game steps a drawn frame.</summary>
    public const int Steps = 24;

    /// <summary><paramref name="variables"/> and the fast-forward, for <see cref="GameWindow.Start"/>.</summary>
    public static Dictionary<string, string> With(IReadOnlyDictionary<string, string>? variables = null)
    {
        var all = new Dictionary<string, string>(variables ?? new Dictionary<string, string>()) { [Variable] = Steps.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return all;
    }
}
