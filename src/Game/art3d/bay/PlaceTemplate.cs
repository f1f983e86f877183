/// <summary>
/// The wash bay "place": a tiled floor round a pit, a striped back wall, and the lifting "pillar" in the pit with
/// "3DPaintRoot/CarParent" for the cars, the star effect and the chest game "littleGame". Built in local units;
/// the root is scaled so a car fills the wash view. The pillar starts down in the pit.
/// </summary>
public static class PlaceTemplate
{
    /// <summary>Scale of the bay root: the wash tool's box and the camera poses are sized for it.</summary>
    public const float Scale = 2f;

    const float Half = 7f, HoleX = 1.7f, HoleZ = 3.0f, PitDepth = 2.6f;

    public static GameObject Build()
    {
        var place = new GameObject(WashBay.PlaceName);
        place.Transform.LocalScale = new Vector3(Scale);
        BayLook.Show(BayLook.Child("floor", place.Transform), Floor(), 0.15f);
        BayLook.Show(BayLook.Child("wall", place.Transform), Wall(), 0.1f);
        // The sun comes over the camera's left shoulder, so the car's face and the wall behind it are lit.
        var sun = BayLook.Child("Directional Light", place.Transform).AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 20f, 0f);

        var pillar = BayLook.Child("pillar", place.Transform, new Vector3(0f, BayClips.PillarDownY, 0f));
        BayLook.Show(pillar, Pillar(), 0.45f);
        BayClips.Player(pillar, BayClips.PillarUp(), BayClips.PillarDown());

        // Turned round so a car's front (+z) faces the camera, which looks along +z.
        var paintRoot = BayLook.Child("3DPaintRoot", pillar.Transform, new Vector3(0f, 0.25f, 0f));
        paintRoot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        BayLook.Child("CarParent", paintRoot.Transform);
        var star = BayEffects.Star();
        star.Transform.SetParent(paintRoot.Transform, false);
        star.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);

        ChestGame.Build().Transform.SetParent(pillar.Transform, false);
        return place;
    }

    static Mesh Floor()
    {
        var b = new BayMeshBuilder();
        const float t = 0.1f;
        // The rim round the pit ends on tile edges, so no tile lies under it (coplanar tops flicker).
        var rimX = MathF.Ceiling(HoleX + 1f);
        var rimZ = MathF.Ceiling(HoleZ + 1f);
        // Four slabs round the pit, in a checker of soft tiles.
        for (var x = -Half; x < Half - 0.01f; x += 1f)
            for (var z = -Half; z < Half - 0.01f; z += 1f)
            {
                var cx = x + 0.5f;
                var cz = z + 0.5f;
                if (MathF.Abs(cx) < rimX && MathF.Abs(cz) < rimZ) continue;
                var even = ((int)MathF.Floor(x) + (int)MathF.Floor(z)) % 2 == 0;
                b.Box(new Vector3(cx, -t / 2f, cz), new Vector3(1f, t, 1f), even ? BayLook.Floor : BayLook.FloorTile);
            }
        // The pit: a rim of floor cut to the hole, its walls and its bottom.
        b.Box(new Vector3(0f, -t / 2f, (HoleZ + rimZ) / 2f), new Vector3(2f * rimX, t, rimZ - HoleZ), BayLook.Rim);
        b.Box(new Vector3(0f, -t / 2f, -(HoleZ + rimZ) / 2f), new Vector3(2f * rimX, t, rimZ - HoleZ), BayLook.Rim);
        b.Box(new Vector3((HoleX + rimX) / 2f, -t / 2f, 0f), new Vector3(rimX - HoleX, t, 2f * HoleZ), BayLook.Rim);
        b.Box(new Vector3(-(HoleX + rimX) / 2f, -t / 2f, 0f), new Vector3(rimX - HoleX, t, 2f * HoleZ), BayLook.Rim);
        b.Box(new Vector3(0f, -PitDepth, 0f), new Vector3(2f * HoleX, t, 2f * HoleZ), BayLook.Pit);
        b.Box(new Vector3(0f, -PitDepth / 2f, HoleZ + t / 2f), new Vector3(2f * HoleX, PitDepth, t), BayLook.Pit);
        b.Box(new Vector3(0f, -PitDepth / 2f, -HoleZ - t / 2f), new Vector3(2f * HoleX, PitDepth, t), BayLook.Pit);
        b.Box(new Vector3(HoleX + t / 2f, -PitDepth / 2f, 0f), new Vector3(t, PitDepth, 2f * HoleZ), BayLook.Pit);
        b.Box(new Vector3(-HoleX - t / 2f, -PitDepth / 2f, 0f), new Vector3(t, PitDepth, 2f * HoleZ), BayLook.Pit);
        return b.Build("BayFloor");
    }

    static Mesh Wall()
    {
        var b = new BayMeshBuilder();
        b.Box(new Vector3(0f, 4.5f, Half + 0.15f), new Vector3(2f * Half, 9f, 0.3f), BayLook.Wall);
        // A friendly band and a row of soft panels behind the car, standing just off the wall so their backs
        // do not flicker against it.
        b.Box(new Vector3(0f, 1.2f, Half - 0.07f), new Vector3(2f * Half, 0.5f, 0.12f), BayLook.WallStripe);
        for (var i = -2; i <= 2; i++)
            b.Box(new Vector3(i * 2.6f, 4.2f, Half - 0.07f), new Vector3(2.0f, 2.6f, 0.12f), BayMeshBuilder.Shade(BayLook.Wall, 1.12f));
        return b.Build("BayWall");
    }

    static Mesh Pillar()
    {
        var b = new BayMeshBuilder();
        b.Box(new Vector3(0f, 0.125f, 0f), new Vector3(2f * HoleX - 0.2f, 0.25f, 2f * HoleZ - 0.2f), BayLook.Platform, BayLook.PlatformTop);
        // Warning stripes along the front edge, then the lifting column down into the pit.
        for (var i = 0; i < 6; i++)
            b.Box(new Vector3(-HoleX + 0.35f + i * 0.55f, 0.26f, -HoleZ + 0.3f), new Vector3(0.25f, 0.02f, 0.3f), BayLook.GunGrip);
        b.Cylinder(new Vector3(0f, -1.2f, 0f), Vector3.UnitY, 0.45f, 2.4f, BayLook.Column);
        return b.Build("BayPillar");
    }
}
