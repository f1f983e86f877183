namespace Art;

/// <summary>A small seeded generator (SplitMix64) whose sequence never changes between runtimes or versions.</summary>
public struct ArtRandom
{
    ulong state;

    public ArtRandom(ulong seed) { state = seed; }

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>0 ≤ result &lt; 1.</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>0 ≤ result &lt; count.</summary>
    public int Next(int count) => count <= 0 ? 0 : (int)((NextULong() >> 33) % (ulong)count);

    public bool Chance(float probability) => NextFloat() < probability;

    public T Pick<T>(T[] items) => items[Next(items.Length)];
}
