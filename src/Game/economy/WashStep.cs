/// <summary>Step of a car wash.</summary>
public enum WashStep
{
    None = 0,
    SprayPaint = 1,
    Crossing = 2,
    WaterWash = 3,
    Animation = 4,
}
