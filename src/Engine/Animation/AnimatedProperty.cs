namespace Engine;

/// <summary>What a clip curve drives on the object at its path. Rotation is in Euler degrees; colour channels go
/// to the object's <see cref="IColorTarget"/>; <see cref="Active"/> shows the object while the curve is above
/// 0.5; <see cref="Float"/> goes by name to an <see cref="IAnimatedFloats"/> component.</summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalRotationX, LocalRotationY, LocalRotationZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    AnchoredPositionX, AnchoredPositionY,
    ColorR, ColorG, ColorB, ColorA,
    Active,
    Float,
}
