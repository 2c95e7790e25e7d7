namespace Ballhockey.Audio;

/// <summary>
/// White noise from a tiny xorshift: the same seed makes the same hiss every run. Sound texture
/// only, so it stays out of the game's shared generator.
/// </summary>
internal struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next noise sample, from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}
