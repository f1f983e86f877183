using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>The four channels (0..255 as floats) of eight texels, one vector per channel.</summary>
internal struct TexelLanes
{
    public Vector256<float> R, G, B, A;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static TexelLanes Unpack(Vector256<uint> texels)
    {
        var low = Vector256.Create(0xFFu);
        return new TexelLanes
        {
            R = Vector256.ConvertToSingle((texels & low).AsInt32()),
            G = Vector256.ConvertToSingle(((texels >> 8) & low).AsInt32()),
            B = Vector256.ConvertToSingle(((texels >> 16) & low).AsInt32()),
            A = Vector256.ConvertToSingle((texels >> 24).AsInt32()),
        };
    }

    /// <summary>Packed RGBA texels (red in the low byte); the channels must be whole numbers 0..255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector256<uint> Pack() =>
        (Vector256.ConvertToInt32Native(R) | (Vector256.ConvertToInt32Native(G) << 8)
        | (Vector256.ConvertToInt32Native(B) << 16) | (Vector256.ConvertToInt32Native(A) << 24)).AsUInt32();

    /// <summary>Lanes where any channel differs from <paramref name="other"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly uint Differ(in TexelLanes other) =>
        (~(Vector256.Equals(R, other.R) & Vector256.Equals(G, other.G) & Vector256.Equals(B, other.B) & Vector256.Equals(A, other.A)))
        .ExtractMostSignificantBits();
}
