/// <summary>
/// The hands-on part of the wash, on the main camera: the tool root follows the finger inside its box and tilts
/// with it, spins the car while off-centre, plays the gun's spray and sound; each step flies the right gun in,
/// finishes the last step's painting over the whole car and switches the dirt. It also shows the car of a wash
/// and hides it afterwards.
/// </summary>
public partial class WashActor : Component
{
    public const string CarParentPath = "place/pillar/3DPaintRoot/CarParent";
    public const string StarEffectPath = "place/pillar/3DPaintRoot/StarEffect";
    public const string FallbackModel = "EmergencyAlbedo_01";

    // Tuning of the tool's box, tilt and the car's spin.
    public float rate = 1.5f;
    public float moveRangeBottomY = -6f;
    public float moveRangeTopY = 6.5f;
    public float moveRangeLeftX = -3.8f;
    public float moveRangeRightX = 3.8f;
    public float rotationActorTopRate = 0.8f;
    public float rotationActorBottomRate = 3.4f;
    public float carOffsetY = 20f;
    public float rotationEffectRate = 3.75f;
    public float actorLengthX = 8f;
    public float carRotationRate = 1.8f;

    // Scene set-up.
    public int carID;
    public MeshRenderer? carMaterial;
    public Texture2D? dirtyTex;
    public Vector3 sprayGunOriginVec3 = WashGuns.SprayParking;
    public Vector3 waterGunOriginVec3 = WashGuns.WaterParking;
    public Vector3 centerVec3 = WashGuns.Center;

    public Transform? actor;
    public ParticleSystem? actorSprayEffect;
    public PaintSphere? _p3dSprayPaintTool;
    public ParticleSystem? actorWaterEffect;
    public PaintSphere? _p3dWaterPaintTool;
    public Transform? carTransformParent;
    public ParticleSystem? starEffect;
    public ParticleSystem? waterEffect;
    public ParticleSystem? sprayEffect;
    public Transform? sprayGun;
    public Transform? waterGun;
    public readonly Dictionary<string, MeshRenderer> carMeshRendererDic = new(StringComparer.Ordinal);
    public Vector3 actorOriginVec3;
    public Vector3 actorOriginRot;

    public bool isCanWash;

    /// <summary>(1000, 1000, 1000): no drag has started.</summary>
    public static readonly Vector3 NoDrag = new(1000f, 1000f, 1000f);

    public Vector3 startPos = NoDrag;
    public Vector3 endPos;
    public Vector3 offsetPos;
    public Vector3 offsetRotation;
    Vector3 mineVec3;
    public float carRotationAngle;

    protected override void Awake()
    {
        actor = Transform.Find(WashGuns.Name);
        actorSprayEffect = Find<ParticleSystem>("WashActor/SprayGun/SprayEffect");
        _p3dSprayPaintTool = actorSprayEffect?.GetComponent<PaintSphere>();
        actorWaterEffect = Find<ParticleSystem>("WashActor/WaterGun/WaterEffect");
        _p3dWaterPaintTool = actorWaterEffect?.GetComponent<PaintSphere>();
        carTransformParent = GameObject.Find(CarParentPath)?.Transform;
        starEffect = GameObject.Find(StarEffectPath)?.GetComponent<ParticleSystem>();
        waterEffect = Find<ParticleSystem>("WashActor/" + WashGuns.WaterSplash);
        sprayEffect = Find<ParticleSystem>("WashActor/" + WashGuns.FoamSplash);
        sprayGun = Transform.Find("WashActor/" + WashGuns.SprayGun);
        waterGun = Transform.Find("WashActor/" + WashGuns.WaterGun);
        dirtyTex ??= Resources.Load<Texture2D>(CarModels.DirtPath);
        if (carTransformParent is not null)
            for (int i = 0; i < carTransformParent.ChildCount; i++)
            {
                var child = carTransformParent.GetChild(i);
                if (child.GetComponent<MeshRenderer>() is { } renderer) carMeshRendererDic.TryAdd(child.Name, renderer);
            }
        if (actor is null) return;
        actorOriginVec3 = actor.LocalPosition;
        actorOriginRot = actor.LocalEulerAngles;
    }

    T? Find<T>(string path) where T : class => Transform.Find(path)?.GetComponent<T>();

    /// <summary>Shows car <paramref name="id"/>'s model, dirty and glossy, facing the camera.</summary>
    public void ChangeDirtySkin(int id)
    {
        carID = id;
        if (carTransformParent is not null) carTransformParent.LocalEulerAngles = Vector3.Zero;
        var mesh = GameDataUtils.MeshRowFor(id)?.Mesh;
        if (mesh is not null && carMeshRendererDic.TryGetValue(mesh, out var renderer)) carMaterial = renderer;
        else
        {
            carMaterial = carMeshRendererDic.GetValueOrDefault(FallbackModel);
            Log.Error("CarID错误:" + id);
        }
        if (carMaterial is null) return;
        CarModels.ReadyToWash(carMaterial.GameObject);
        if (carMaterial.SharedMaterial is { } material)
        {
            material.SetTexture(Material.DetailAlbedoProperty, dirtyTex);
            material.SetFloat(Material.GlossProperty, 1f);
            if (GameDataUtils.carDataList.TryGetValue(id, out var car)) CarRepaint.Apply(material, carMaterial.Name, car.carIcon);
        }
        carMaterial.GameObject.SetActive(true);
        carMaterial.Enabled = false;
        carMaterial.Enabled = true;
    }

    /// <summary>Stops the splashes and hides the car of the wash that ended.</summary>
    public void EndActor()
    {
        StopSplashes();
        carMaterial?.GameObject.SetActive(false);
    }

    /// <summary>A splash at the world point <paramref name="pos"/>: water while rinsing, foam while foaming.</summary>
    public void PlayWaterEffect(Vector3 pos)
    {
        var step = WashController._instance?.washStep ?? WashStep.None;
        var splash = step switch
        {
            WashStep.WaterWash => waterEffect,
            WashStep.SprayPaint or WashStep.Animation => sprayEffect,
            _ => null,
        };
        if (splash is null) return;
        splash.Transform.Position = pos;
        splash.Play();
    }

    void StopSplashes()
    {
        waterEffect?.Stop();
        sprayEffect?.Stop();
    }
}
