/// <summary>
/// The tool root "WashActor" (a child of the main camera, in its local units): the pink "SprayGun" with
/// "SprayEffect" (white foam, an alpha-blending brush) and the blue "WaterGun" with "WaterEffect" (blue water, a
/// soft-subtracting brush), both parked below the screen, plus the splashes "paomosa" (foam) and "shuijiansa"
/// (water). Both brushes paint red, the channel the wash measures.
/// </summary>
public static class WashGuns
{
    public const string Name = "WashActor", SprayGun = "SprayGun", WaterGun = "WaterGun";
    public const string SprayEffect = "SprayEffect", WaterEffect = "WaterEffect", FoamSplash = "paomosa", WaterSplash = "shuijiansa";

    /// <summary>The tool root's place in front of the camera: the depth at which the finger is tracked.</summary>
    public static readonly Vector3 RootPosition = new(0f, 0f, 11f);

    /// <summary>The root's resting tilt: the wash tilts it nose-up by 20° near the centre of its box.</summary>
    public static readonly Vector3 RootEuler = new(-20f, 0f, 0f);

    /// <summary>Where a working gun sits below the root, and where each gun parks off screen (root-local).</summary>
    public static readonly Vector3 Center = new(0f, -1f, 0f), SprayParking = new(-3f, -9f, 0f), WaterParking = new(3f, -9f, 0f);

    /// <summary>The guns lean down by this much, so with the root's upward tilt they aim at the car.</summary>
    public const float GunPitch = 25f;

    public static readonly Color FoamPaint = new(1f, 0f, 0f, 1f);
    public const float FoamRadius = 0.7f, WaterRadius = 0.8f;

    public static GameObject Build()
    {
        var actor = new GameObject(Name);
        actor.Transform.LocalPosition = RootPosition;
        actor.Transform.LocalEulerAngles = RootEuler;
        Gun(actor.Transform, SprayGun, SprayParking, BayLook.SprayBody, SprayEffect, BayEffects.Foam, PaintBlendMode.AlphaBlend, FoamRadius, 0.5f);
        Gun(actor.Transform, WaterGun, WaterParking, BayLook.WaterBody, WaterEffect, BayEffects.Water, PaintBlendMode.SoftSubtract, WaterRadius, 0.6f);
        BayEffects.Splash(FoamSplash, BayEffects.FoamWhite).Transform.SetParent(actor.Transform, false);
        BayEffects.Splash(WaterSplash, BayEffects.WaterBlue).Transform.SetParent(actor.Transform, false);
        return actor;
    }

    static void Gun(Transform actor, string name, Vector3 parking, Color32 color, string effectName,
        Func<GameObject, ParticleSystem> emitter, PaintBlendMode blend, float radius, float hardness)
    {
        var gun = BayLook.Child(name, actor, parking);
        gun.Transform.LocalEulerAngles = new Vector3(GunPitch, 0f, 0f);
        BayLook.Show(gun, GunMesh(color), 0.6f);

        var effect = BayLook.Child(effectName, gun.Transform, new Vector3(0f, 0.15f, 1.05f));
        emitter(effect);
        var brush = effect.AddComponent<PaintSphere>();
        brush.Color = FoamPaint;
        brush.BlendMode = blend;
        brush.Radius = radius;
        brush.Hardness = hardness;
        effect.AddComponent<WashPaintHandler>();
    }

    // A chunky toy gun: body, barrel and nozzle along +z, grip and trigger guard below, a tank on top.
    static Mesh GunMesh(Color32 color)
    {
        var b = new BayMeshBuilder();
        b.Box(new Vector3(0f, 0.15f, -0.1f), new Vector3(0.34f, 0.36f, 0.9f), color);
        b.Cylinder(new Vector3(0f, 0.15f, 0.6f), Vector3.UnitZ, 0.09f, 0.6f, BayLook.Nozzle, 12);
        b.Cylinder(new Vector3(0f, 0.15f, 0.95f), Vector3.UnitZ, 0.12f, 0.12f, BayLook.GunGrip, 12);
        b.Box(new Vector3(0f, -0.25f, -0.35f), new Vector3(0.26f, 0.55f, 0.24f), BayLook.GunGrip);
        b.Box(new Vector3(0f, -0.08f, -0.05f), new Vector3(0.08f, 0.2f, 0.06f), BayLook.Nozzle);
        b.Cylinder(new Vector3(0f, 0.5f, -0.2f), Vector3.UnitY, 0.2f, 0.35f, BayMeshBuilder.Shade(color, 1.15f), 14);
        return b.Build(color == BayLook.SprayBody ? "SprayGunMesh" : "WaterGunMesh");
    }
}
