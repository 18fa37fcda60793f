namespace Minigolf.Engine.Audio.Synthesis;

/// <summary>Seeded white noise and random draws for sound design: the same seed gives the same sounds.</summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>A uniform value in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>A uniform value in [min, max).</summary>
    public float Range(float min, float max) => min + NextUnit() * (max - min);

    private float NextUnit()
    {
        // xorshift32: tiny, fast and good enough for noise.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }
}
