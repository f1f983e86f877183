/// <summary>
/// The shape of one procedural car, in metres, the car's length along +Z (front at +Z), width along X, up +Y.
/// Profiles are side views (z, y), convex and counter-clockwise; the cabin stands on the body's flat beltline at
/// <see cref="BeltY"/> and narrows from <see cref="CabinBottomHalfWidth"/> to <see cref="CabinTopHalfWidth"/>.
/// </summary>
public sealed record CarShape(
    string Name,
    Color32 Paint,
    float HalfWidth,
    Vector2[] Body,
    float BeltY,
    Vector2[] Cabin,
    float CabinBottomHalfWidth,
    float CabinTopHalfWidth,
    float WheelRadius,
    float WheelWidth,
    float FrontAxleZ,
    float RearAxleZ);
