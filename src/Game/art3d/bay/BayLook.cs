/// <summary>The bay's soft, saturated colours and its lit materials.</summary>
public static class BayLook
{
    /// <summary>Lit shader name; the backend maps it to its lit shader.</summary>
    public const string ShaderName = Shader.Lit;

    public static readonly Color32 Floor = new(214, 226, 236);
    public static readonly Color32 FloorTile = new(190, 206, 222);
    public static readonly Color32 Wall = new(126, 200, 236);
    public static readonly Color32 WallStripe = new(255, 214, 92);
    public static readonly Color32 Rim = new(168, 184, 206);
    public static readonly Color32 Pit = new(96, 110, 130);
    public static readonly Color32 Platform = new(255, 186, 64);
    public static readonly Color32 PlatformTop = new(255, 206, 96);
    public static readonly Color32 Column = new(120, 132, 150);
    public static readonly Color32 SprayBody = new(255, 120, 150);
    public static readonly Color32 WaterBody = new(70, 160, 255);
    public static readonly Color32 GunGrip = new(70, 76, 96);
    public static readonly Color32 Nozzle = new(230, 236, 242);
    public static readonly Color32 ChestWood = new(206, 128, 64);
    public static readonly Color32 ChestBand = new(255, 204, 60);
    public static readonly Color32 Money = new(96, 200, 110);
    public static readonly Color32 MoneyBand = new(240, 240, 220);

    /// <summary>A lit material showing the mesh's vertex colours with gloss <paramref name="gloss"/> (0..1).</summary>
    public static Material Lit(float gloss = 0.3f)
    {
        var material = new Material(ShaderName) { Name = "Bay" };
        material.SetColor(Material.ColorProperty, Color.White);
        material.SetFloat(Material.GlossProperty, gloss);
        return material;
    }

    /// <summary>Adds a mesh and a lit renderer to <paramref name="obj"/>.</summary>
    public static MeshRenderer Show(GameObject obj, Mesh mesh, float gloss = 0.3f)
    {
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Lit(gloss);
        return renderer;
    }

    public static GameObject Child(string name, Transform parent, Vector3 localPosition = default)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
