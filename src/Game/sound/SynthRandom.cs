/// <summary>A seeded xorshift generator, so every synthesised sound comes out the same on every run.</summary>
public struct SynthRandom
{
    uint state;

    public SynthRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>0 ≤ value &lt; 1.</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>White noise in -1..1.</summary>
    public float Noise() => Next01() * 2f - 1f;
}
