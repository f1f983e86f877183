/*
 * Describes six car bodies as plain coordinates and holds no drawing code. Outlines are flat x, y
 * lists with y growing downwards, and the last point joins the first along the underside. Door
 * lines are single x positions. The instances are shared and their arrays can be written to, so
 * treat them as read-only.
 */
using System.Numerics;

namespace Art;

/// <summary>
/// A car body seen from the side, facing right, on a 256 × 128 canvas: the silhouette (before its corners
/// are rounded), windows, wheels and the details that tell the models apart.
/// </summary>
sealed record CarModel(
    string Name,
    float[] Body,
    float[][] Windows,
    Vector2[] Wheels,
    float WheelRadius,
    float[] DoorLines,
    Vector2 HeadLight,
    Vector2 TailLight,
    float BeltLine,
    float[]? Extra = null)
{
    /// <summary>
    /// The body's 20 numbers are 10 points, from (20, 96) round to (239, 96). The door line at 127
    /// falls in the gap between the windows, 124 to 130.
    /// </summary>
    public static readonly CarModel Sedan = new("Sedan",
        [20, 96, 17, 74, 26, 62, 76, 57, 100, 37, 152, 35, 182, 57, 230, 63, 239, 75, 239, 96],
        [[84, 56, 103, 42, 124, 41, 124, 56], [130, 56, 130, 41, 150, 41, 170, 56]],
        [new(66, 96), new(192, 96)], 18, [127], new(233, 70), new(22, 70), 68);

    public static readonly CarModel Hatchback = new("Hatchback",
        [34, 96, 31, 74, 36, 58, 46, 37, 138, 35, 170, 57, 220, 63, 228, 75, 228, 96],
        [[52, 56, 56, 42, 90, 41, 90, 56], [96, 56, 96, 41, 136, 41, 158, 56]],
        [new(74, 96), new(186, 96)], 18, [93], new(222, 70), new(35, 64), 68);

    /// <summary>
    /// The extra outline is a thin bar at y 22 to 25, just above the roof.
    /// </summary>
    public static readonly CarModel Suv = new("SUV",
        [18, 94, 16, 58, 24, 30, 158, 27, 188, 53, 234, 58, 241, 72, 241, 94],
        [[34, 52, 36, 34, 90, 33, 90, 52], [96, 52, 96, 33, 154, 33, 176, 52]],
        [new(64, 93), new(196, 93)], 21, [93, 158], new(235, 64), new(20, 58), 64,
        [24, 22, 150, 22, 150, 25, 24, 25]);

    /// <summary>
    /// The roof drops from y = 29 to 60 behind the cab, which leaves the low bed. Door lines are
    /// empty here, not null.
    /// </summary>
    public static readonly CarModel Pickup = new("Pickup",
        [14, 95, 14, 60, 110, 60, 114, 29, 160, 29, 184, 56, 236, 62, 243, 74, 243, 95],
        [[122, 55, 124, 36, 158, 36, 176, 55]],
        [new(56, 94), new(198, 94)], 21, [], new(237, 69), new(16, 66), 66,
        [18, 64, 106, 64, 106, 67, 18, 67]);

    public static readonly CarModel Sports = new("Sports",
        [16, 95, 14, 76, 24, 68, 62, 62, 106, 46, 150, 44, 184, 64, 236, 74, 244, 84, 244, 95],
        [[104, 61, 116, 50, 150, 49, 170, 62]],
        [new(64, 95), new(198, 95)], 18, [], new(238, 79), new(18, 76), 74,
        [12, 58, 44, 60, 44, 64, 14, 64]);

    public static readonly CarModel Van = new("Van",
        [16, 95, 14, 28, 22, 20, 168, 20, 212, 50, 236, 58, 243, 72, 243, 95],
        [[28, 48, 28, 30, 72, 30, 72, 48], [78, 48, 78, 30, 122, 30, 122, 48], [128, 48, 128, 30, 160, 30, 160, 48], [166, 48, 166, 30, 178, 30, 198, 48]],
        [new(58, 94), new(200, 94)], 20, [125, 163], new(237, 66), new(17, 60), 62);

    /// <summary>
    /// Static fields are initialised in text order, so this list must stay below the models or it
    /// would hold nulls.
    /// </summary>
    public static readonly CarModel[] All = [Sedan, Hatchback, Pickup, Suv, Sports, Van];
}
