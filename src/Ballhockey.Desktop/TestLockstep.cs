using System.Diagnostics;
using System.Globalization;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Desktop;

/// <summary>
/// For the window tests only: BALLHOCKEY_TEST_LOCKSTEP=1 advances the game by exactly one sixtieth of a second
/// every frame, whatever the wall clock did, and lets the test hold it between two frames and run it on frame by
/// frame through the frame counter's file (<see cref="TestFrameCounter"/>). A test holds the game, sends its mouse
/// and keys, lets it run a frame and sends the next, so with the seed a mini-game plays the same on every run.
/// While held the game reads no events at all: they wait in the X server's queue and reach the next frame in
/// order, where reading them during the hold would spend the presses of that frame. The window keeps its last
/// picture, and a hold nobody ends is given up after a minute, so a forgetful test cannot stop the game for good.
/// </summary>
public sealed class TestLockstep
{
    public const string Variable = "BALLHOCKEY_TEST_LOCKSTEP";

    /// <summary>The game time of every frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    private static readonly TimeSpan LongestHold = TimeSpan.FromMinutes(1);

    private readonly TestFrameCounter? counter;
    private long givenUp;

    private TestLockstep(TestFrameCounter? counter) => this.counter = counter;

    /// <summary>The lockstep the variable asks for, held through <paramref name="counter"/>; null when it is not asked.</summary>
    public static TestLockstep? FromEnvironment(TestFrameCounter? counter)
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text) || text == "0")
        {
            return null;
        }

        if (text != "1")
        {
            GameLog.Write(Variable + ": [" + text + "] is neither 0 nor 1; the game follows the wall clock");
            return null;
        }

        GameLog.Write(Variable + ": every frame is a sixtieth of a second" + (counter is null ? "; without " + TestFrameCounter.Variable + " nothing can hold it" : string.Empty));
        return new TestLockstep(counter);
    }

    /// <summary>Before a frame: waits while the test holds the game at the frames it has run.</summary>
    public void WaitForTurn()
    {
        if (counter is null || !Held(counter.AllowedUpTo))
        {
            return;
        }

        counter.HeldAt(counter.Frames);
        var held = Stopwatch.StartNew();
        while (Held(counter.AllowedUpTo))
        {
            if (held.Elapsed > LongestHold)
            {
                givenUp = counter.AllowedUpTo;
                GameLog.Write(Variable + ": held at frame " + counter.Frames + " for a minute; running on");
                break;
            }

            Thread.Sleep(1);
        }

        counter.HeldAt(0);
    }

    private bool Held(long allowedUpTo) => allowedUpTo != 0 && allowedUpTo != givenUp && counter!.Frames >= allowedUpTo;
}
