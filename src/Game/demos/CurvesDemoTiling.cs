/// <summary>
/// "--demo curves-tiling": a quad filling the view whose texture is a red left half and a blue right half, tiled
/// twice across by the material, so the stripes read red, blue, red, blue from left to right.
/// </summary>
static class CurvesDemoTiling
{
    public static readonly Color32 Left = new(230, 30, 30);
    public static readonly Color32 Right = new(30, 30, 230);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 0f, -1f);

        var texture = new Texture2D(2, 1, "Stripes") { Smooth = false };
        texture[0, 0] = Left;
        texture[1, 0] = Right;
        texture.MarkChanged();
        var material = CurvesDemoArt.Lit(texture, Color.White, 0f);
        material.MainTextureScale = new Vector2(2f, 1f);

        // Exactly as wide as the view one unit ahead, and taller than it.
        float high = MathF.Tan(30f * Mathf.Deg2Rad) * 1.5f, wide = MathF.Tan(30f * Mathf.Deg2Rad) * lens.Aspect;
        var mesh = new Mesh("TiledQuad")
        {
            Vertices = [new(-wide, -high, 0f), new(-wide, high, 0f), new(wide, high, 0f), new(wide, -high, 0f)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        var quad = new GameObject("TiledQuad");
        quad.AddComponent<MeshFilter>().SharedMesh = mesh;
        quad.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
