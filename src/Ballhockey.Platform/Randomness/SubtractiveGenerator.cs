namespace Ballhockey.Platform.Randomness;

/// <summary>
/// The classic subtractive generator (Knuth's lagged Fibonacci, 55 words of state).
/// Its whole state is three public values so a league can store it and continue exactly where it was.
/// </summary>
public sealed class SubtractiveGenerator
{
    private const int Mbig = int.MaxValue;
    private const int Mseed = 161803398;
    public const int StateLength = 56;

    public SubtractiveGenerator(int seed)
    {
        SeedArray = new int[StateLength];
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = Mseed - subtraction;
        SeedArray[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            var ii = 21 * i % 55;
            SeedArray[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += Mbig;
            }

            mj = SeedArray[ii];
        }

        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                SeedArray[i] -= SeedArray[1 + ((i + 30) % 55)];
                if (SeedArray[i] < 0)
                {
                    SeedArray[i] += Mbig;
                }
            }
        }

        Inext = 0;
        Inextp = 21;
    }

    /// <summary>Restores a generator from a stored state.</summary>
    public SubtractiveGenerator(int inext, int inextp, int[] seedArray)
    {
        ArgumentNullException.ThrowIfNull(seedArray);
        if (seedArray.Length != StateLength)
        {
            throw new ArgumentException($"The generator state holds {StateLength} values, not {seedArray.Length}.", nameof(seedArray));
        }

        if (inext is < 0 or >= StateLength || inextp is < 0 or >= StateLength)
        {
            throw new ArgumentException("The generator's positions are outside its state.");
        }

        Inext = inext;
        Inextp = inextp;
        SeedArray = (int[])seedArray.Clone();
    }

    public int Inext { get; private set; }

    public int Inextp { get; private set; }

    public int[] SeedArray { get; }

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    public int InternalSample()
    {
        var locINext = Inext + 1;
        var locINextp = Inextp + 1;
        if (locINext >= 56)
        {
            locINext = 1;
        }

        if (locINextp >= 56)
        {
            locINextp = 1;
        }

        var retVal = SeedArray[locINext] - SeedArray[locINextp];
        if (retVal == Mbig)
        {
            retVal--;
        }

        if (retVal < 0)
        {
            retVal += Mbig;
        }

        SeedArray[locINext] = retVal;
        Inext = locINext;
        Inextp = locINextp;
        return retVal;
    }

    /// <summary>A real in [0, 1).</summary>
    public double Sample() => InternalSample() * (1.0 / Mbig);

    /// <summary>An integer from 0 to <paramref name="maxExclusive"/> - 1 (0 when the bound is 0 or 1).</summary>
    public int Next(int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxExclusive);
        return (int)(Sample() * maxExclusive);
    }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="maxExclusive"/> - 1 (min when they are equal).</summary>
    public int Next(int min, int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, maxExclusive);
        var range = (long)maxExclusive - min;
        return (int)((long)(Sample() * range) + min);
    }
}
