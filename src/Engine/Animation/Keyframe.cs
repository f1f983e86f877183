namespace Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per second) at
/// which the curve arrives and leaves. Keys made from a time and a value are smooth.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent, float OutTangent, TangentMode Mode)
{
    public Keyframe(float time, float value) : this(time, value, 0f, 0f, TangentMode.Smooth) { }

    public Keyframe(float time, float value, float inTangent, float outTangent)
        : this(time, value, inTangent, outTangent, TangentMode.Free) { }

    public Keyframe(float time, float value, TangentMode mode) : this(time, value, 0f, 0f, mode) { }
}
