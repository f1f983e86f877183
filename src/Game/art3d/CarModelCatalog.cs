/// <summary>The car models by mesh name, as the mesh table names them, plus the fallback model.</summary>
public static class CarModelCatalog
{
    /// <summary>
    /// Find does not fall back to this by itself; a caller has to ask for the name, which the last
    /// entry of All carries with the sedan's profiles in grey.
    /// </summary>
    public const string Fallback = "EmergencyAlbedo_01";

    /// <summary>
    /// Pairs the numbers as (z, y), length before height; a trailing odd number is dropped.
    /// </summary>
    static Vector2[] P(params float[] zy)
    {
        var points = new Vector2[zy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(zy[2 * i], zy[2 * i + 1]);
        return points;
    }

    /// <summary>
    /// Static fields are initialised in textual order, so both sedan profiles must stay above All,
    /// or it would store null. Points run counter-clockwise from the lower rear;
    /// CarMeshBuilder.Build throws if a profile is not convex in that order.
    /// </summary>
    static readonly Vector2[] SedanBody = P(-2.30f, 0.30f, 2.25f, 0.30f, 2.32f, 0.55f, 2.22f, 0.80f, 1.00f, 0.92f, -1.35f, 0.92f, -2.20f, 0.90f, -2.32f, 0.60f);
    /// <summary>
    /// The first two points are the cabin's feet. They must lie on the body's flat edge at the belt
    /// height, here y = 0.92 from z = -1.35 to 1.00, or InsertOnBelt throws.
    /// </summary>
    static readonly Vector2[] SedanCabin = P(-1.35f, 0.92f, 1.00f, 0.92f, 0.25f, 1.42f, -0.75f, 1.42f);

    /// <summary>
    /// Names must be unique, because CarMeshes caches by name alone and a second shape with the
    /// same name would get the first one's mesh.
    /// </summary>
    public static readonly IReadOnlyList<CarShape> All =
    [
        new("Car_Sedan", new Color32(196, 28, 36), 0.90f, SedanBody, 0.92f, SedanCabin, 0.82f, 0.70f, 0.34f, 0.24f, 1.45f, -1.45f),
        new("Car_Hatchback", new Color32(38, 108, 208), 0.88f,
            P(-2.00f, 0.30f, 1.95f, 0.30f, 2.02f, 0.55f, 1.92f, 0.78f, 0.85f, 0.90f, -1.90f, 0.90f, -2.02f, 0.60f), 0.90f,
            P(-1.90f, 0.90f, 0.85f, 0.90f, 0.15f, 1.45f, -1.55f, 1.45f), 0.80f, 0.68f, 0.32f, 0.22f, 1.25f, -1.25f),
        new("Car_Pickup", new Color32(232, 166, 30), 0.95f,
            P(-2.60f, 0.38f, 2.55f, 0.38f, 2.62f, 0.70f, 2.50f, 1.02f, 1.30f, 1.10f, -2.55f, 1.10f, -2.62f, 0.75f), 1.10f,
            P(-0.30f, 1.10f, 1.30f, 1.10f, 0.75f, 1.78f, -0.25f, 1.78f), 0.86f, 0.76f, 0.40f, 0.28f, 1.65f, -1.75f),
        new("Car_Van", new Color32(232, 232, 228), 0.98f,
            P(-2.45f, 0.35f, 2.40f, 0.35f, 2.47f, 0.62f, 2.35f, 0.95f, 1.75f, 1.05f, -2.42f, 1.05f, -2.47f, 0.62f), 1.05f,
            P(-2.42f, 1.05f, 1.75f, 1.05f, 1.05f, 1.95f, -2.35f, 1.95f), 0.94f, 0.88f, 0.34f, 0.24f, 1.55f, -1.60f),
        new("Car_Sports", new Color32(28, 158, 78), 0.95f,
            P(-2.20f, 0.25f, 2.15f, 0.25f, 2.25f, 0.42f, 2.10f, 0.62f, 0.55f, 0.80f, -1.30f, 0.80f, -2.10f, 0.78f, -2.24f, 0.50f), 0.80f,
            P(-1.30f, 0.80f, 0.55f, 0.80f, -0.15f, 1.18f, -0.75f, 1.18f), 0.80f, 0.62f, 0.33f, 0.26f, 1.40f, -1.35f),
        new("Car_SUV", new Color32(58, 60, 72), 0.96f,
            P(-2.35f, 0.42f, 2.30f, 0.42f, 2.38f, 0.72f, 2.28f, 1.02f, 1.20f, 1.12f, -2.30f, 1.12f, -2.38f, 0.75f), 1.12f,
            P(-2.30f, 1.12f, 1.20f, 1.12f, 0.55f, 1.80f, -2.15f, 1.80f), 0.90f, 0.80f, 0.40f, 0.28f, 1.45f, -1.50f),
        new(Fallback, new Color32(150, 150, 154), 0.90f, SedanBody, 0.92f, SedanCabin, 0.82f, 0.70f, 0.34f, 0.24f, 1.45f, -1.45f),
    ];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
    public static CarShape? Find(string name) => All.FirstOrDefault(s => s.Name == name);
}
