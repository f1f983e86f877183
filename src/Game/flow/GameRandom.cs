/// <summary>
/// The game's random draws (offer bands and prices, buyers, chests) from one generator that can be seeded, so
/// a played run can be replayed exactly.
/// </summary>
public static class GameRandom
{
    static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A fresh, unseeded generator (tests put it back this way).</summary>
    public static void Reset() => random = new Random();

    /// <summary>An integer from <paramref name="minInclusive"/> up to <paramref name="maxInclusive"/>, both included.</summary>
    public static int RangeInclusive(int minInclusive, int maxInclusive) =>
        maxInclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxInclusive + 1);

    /// <summary>0 ≤ result &lt; 1.</summary>
    public static double Value => random.NextDouble();
}
