using Ballhockey.MatchPlay;

namespace Ballhockey.Tests.MatchPlay;

/// <summary>Runs a match loop in frames of 1/60 s, as the screen does.</summary>
internal static class MatchFrames
{
    public const float Frame = 1f / 60f;

    public static void Run(this MatchLoop loop, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            loop.Frame(Frame);
        }
    }
}
