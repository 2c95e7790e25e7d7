using System.Globalization;

namespace Ballhockey.WindowTesting;

/// <summary>
/// The desktop host's seed for window tests that meet chance: with it the game draws the same defenders, teams
/// and sponsors on every run, so a test plays the one case it means to instead of trying until chance gives it.
/// </summary>
internal static class Seed
{
    public const string Variable = "BALLHOCKEY_TEST_SEED";

    /// <summary><paramref name="variables"/> and the seed, for <see cref="GameWindow.Start"/>.</summary>
    public static Dictionary<string, string> With(int seed, IReadOnlyDictionary<string, string>? variables = null) =>
        new(variables ?? new Dictionary<string, string>()) { [Variable] = seed.ToString(CultureInfo.InvariantCulture) };
}
