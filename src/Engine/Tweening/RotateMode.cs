namespace Engine;

/// <summary>How a rotation tween given in Euler angles travels.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation; whole turns are lost (360° is no change).</summary>
    Fast,
    /// <summary>Each Euler angle is interpolated on its own, so 360° spins once around.</summary>
    FastBeyond360,
}
