/// <summary>
/// The hands-on part of the wash on the main camera: shows the car model of a wash with its dirt and hides it
/// again. The guns that follow the pointer come with the wash run.
/// </summary>
public class WashActor : Component
{
    public const string CarParentPath = "place/pillar/3DPaintRoot/CarParent";
    public const string FallbackModel = "EmergencyAlbedo_01";

    public int carID;
    public MeshRenderer? carMaterial;
    public Texture2D? dirtyTex;
    public bool isCanWash;
    public Transform? carTransformParent;
    public readonly Dictionary<string, MeshRenderer> carMeshRendererDic = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        carTransformParent = GameObject.Find(CarParentPath)?.Transform;
        dirtyTex ??= Resources.Load<Texture2D>(CarModels.DirtPath);
        if (carTransformParent is null) return;
        for (int i = 0; i < carTransformParent.ChildCount; i++)
        {
            var child = carTransformParent.GetChild(i);
            if (child.GetComponent<MeshRenderer>() is { } renderer) carMeshRendererDic.TryAdd(child.Name, renderer);
        }
    }

    /// <summary>Shows car <paramref name="id"/>'s model, dirty and glossy, turned to face the camera.</summary>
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
        if (carMaterial.SharedMaterial is { } material)
        {
            material.SetTexture("_DetailAlbedoMap", dirtyTex);
            material.SetFloat("_GlossMapScale", 1f);
        }
        carMaterial.GameObject.SetActive(true);
        carMaterial.Enabled = false;
        carMaterial.Enabled = true;
    }

    public void InitActor(WashStep step) => isCanWash = false;

    /// <summary>Hides the car model of the wash that ended.</summary>
    public void EndActor() => carMaterial?.GameObject.SetActive(false);
}
