namespace Engine;

/// <summary>Painted share (0..1) of the red, green, blue and alpha channels of a mask.</summary>
public readonly record struct ChannelShares(float R, float G, float B, float A)
{
    public static readonly ChannelShares Zero;

    /// <summary>Channel 0 red, 1 green, 2 blue, 3 alpha.</summary>
    public float this[int channel] => channel switch
    {
        0 => R,
        1 => G,
        2 => B,
        3 => A,
        _ => throw new ArgumentOutOfRangeException(nameof(channel), channel, "channels are 0..3"),
    };
}
