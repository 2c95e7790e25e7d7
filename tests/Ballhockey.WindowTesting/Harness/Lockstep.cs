namespace Ballhockey.WindowTesting;

/// <summary>
/// The desktop host's lockstep for window tests that meet chance and timing: every frame is a sixtieth of a second
/// of game time, and <see cref="GameWindow.Hold"/> stops the game between two frames so each input is sent while it
/// waits and <see cref="GameWindow.Run"/> lets it read it. With the seed, the same script plays the same every run.
/// </summary>
internal static class Lockstep
{
    public const string Variable = "BALLHOCKEY_TEST_LOCKSTEP";

    /// <summary>The game time of a frame in lockstep.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary><paramref name="variables"/>, the seed and the lockstep, for <see cref="GameWindow.Start"/>.</summary>
    public static Dictionary<string, string> With(int seed, IReadOnlyDictionary<string, string>? variables = null) =>
        new(Seed.With(seed, variables)) { [Variable] = "1" };
}
