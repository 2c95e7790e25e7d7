namespace Ballhockey.Platform.Randomness;

/// <summary>
/// The one shared generator of the game. Every draw of the rules goes through it (the league's own
/// generator aside), so a test that seeds it replays a whole match.
/// </summary>
public static class GameRandom
{
    private static SubtractiveGenerator generator = new(Environment.TickCount);

    /// <summary>Starts the shared sequence again from a seed.</summary>
    public static void InitState(int seed) => generator = new SubtractiveGenerator(seed);

    /// <summary>A draw: a uniform real in [0, 1], both ends included.</summary>
    public static float Value()
    {
        var v = generator.InternalSample() / (float)(int.MaxValue - 1);
        return v > 1f ? 1f : v;
    }

    /// <summary>A uniform real in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="maxExclusive"/> - 1; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : generator.Next(min, maxExclusive);

    /// <summary>The pick rule: an index from 0 to n - 2 (0 when n is 1), so the last entry of two or more is never chosen.</summary>
    public static int PickIndex(int count) => count <= 1 ? 0 : Range(0, count - 1);

    /// <summary>Picks an entry by the pick rule.</summary>
    public static T Pick<T>(IReadOnlyList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new ArgumentException("Nothing to pick from an empty list.", nameof(list));
        }

        return list[PickIndex(list.Count)];
    }

    /// <summary>x in single precision, rounded to the nearest integer with halves to the even neighbour.</summary>
    public static int RoundEven(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);
}
