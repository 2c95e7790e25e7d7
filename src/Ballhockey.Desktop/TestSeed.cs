using System.Globalization;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_SEED=n seeds the shared generator and stops the wall clock at a
/// moment made from n, so the draws the game takes from either (a generated team, a defender's start, a
/// sponsor) come out the same on every run and a test meets its dribble or its overtime on the first try.
/// </summary>
public static class TestSeed
{
    public const string Variable = "BALLHOCKEY_TEST_SEED";

    /// <summary>Seeds the game when the variable holds a whole number; anything else leaves it to chance.</summary>
    public static void ApplyIfAsked()
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            GameLog.Write(Variable + ": [" + text + "] is not a whole number; the game plays by chance");
            return;
        }

        GameRandom.InitState(seed);

        // The rules reseed from the clock's millisecond, so it stands still and never at 0, which would zero a product.
        var moment = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local).AddMilliseconds(1 + (int)((uint)seed % 999));
        WallClock.Pin(() => moment);
        GameLog.Write(Variable + ": " + seed.ToString(CultureInfo.InvariantCulture));
    }
}
