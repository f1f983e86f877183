namespace Engine;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> each time; a plain float is a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Sample(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}
