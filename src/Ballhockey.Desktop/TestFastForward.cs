using System.Globalization;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_FAST_FORWARD=n steps the game n times for every drawn frame,
/// each step with the frame's own time, so a robot plays whole seasons in minutes while every timer,
/// fade and ball in the game runs exactly as it does at normal speed. The input reaches the first step.
/// </summary>
public static class TestFastForward
{
    public const string Variable = "BALLHOCKEY_TEST_FAST_FORWARD";

    public const int Most = 32;

    /// <summary>Steps per drawn frame: 1 unless the variable asks for 2 to <see cref="Most"/>.</summary>
    public static int StepsPerFrame()
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text))
        {
            return 1;
        }

        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var steps) || steps is < 1 or > Most)
        {
            GameLog.Write(Variable + ": [" + text + "] is not a number from 1 to " + Most.ToString(CultureInfo.InvariantCulture) + "; playing at normal speed");
            return 1;
        }

        GameLog.Write(Variable + ": " + steps.ToString(CultureInfo.InvariantCulture) + " game steps a drawn frame");
        return steps;
    }
}
