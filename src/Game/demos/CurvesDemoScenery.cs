/// <summary>What stands around the curve: a sky far behind, sand from the front of the view back to the sea.</summary>
static class CurvesDemoScenery
{
    public static void Build()
    {
        var sky = new GameObject("Sky");
        var skyMesh = Quad("Sky", [new(-70, -40, 45), new(-70, 100, 45), new(70, 100, 45), new(70, -40, 45)], -Vector3.UnitZ);
        skyMesh.Colors = [CurvesDemoArt.SkyLow, CurvesDemoArt.SkyTop, CurvesDemoArt.SkyTop, CurvesDemoArt.SkyLow];
        Show(sky, skyMesh, CurvesDemoArt.Lit(null, Color.White, 0f));

        foreach (var (x, y, size) in new[] { (-12f, 50f, 1.1f), (8f, 43f, 0.9f), (23f, 55f, 0.8f) })
            Show(new GameObject("Cloud"), Cloud(new Vector3(x, y, 44f), size), CurvesDemoArt.Lit(null, Color.White, 0f));

        var sand = new GameObject("Sand");
        Show(sand, Quad("Sand", [new(-70, 0, -45), new(-70, 0, 13), new(70, 0, 13), new(70, 0, -45)], Vector3.UnitY),
            CurvesDemoArt.Lit(null, CurvesDemoArt.Sand, 0.05f));
    }

    /// <summary>A mirrored twin drawing <paramref name="mesh"/>'s other side: a curve that turns back over itself
    /// winds part of its terrain the other way, and that part should show too.</summary>
    public static void BackFaces(GameObject front, Mesh mesh)
    {
        var back = new GameObject("BackFaces");
        back.Transform.SetParent(front.Transform, false);
        back.Transform.LocalScale = new Vector3(1f, 1f, -1f);
        Show(back, mesh, front.GetComponent<MeshRenderer>()!.SharedMaterial!);
    }

    static void Show(GameObject obj, Mesh mesh, Material material)
    {
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>A flat cloud facing the camera: a few overlapping discs on a flat base.</summary>
    static Mesh Cloud(Vector3 centre, float size)
    {
        const int Sides = 20;
        (float X, float Y, float R)[] puffs = [(-3.2f, 0f, 2.2f), (-0.8f, 1.2f, 3f), (2.2f, 0.6f, 2.6f), (4.4f, -0.2f, 1.8f)];
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (px, py, r) in puffs)
        {
            int first = vertices.Count;
            vertices.Add(centre + new Vector3(px, py, 0f) * size);
            for (int k = 0; k < Sides; k++)
            {
                float a = k * MathF.Tau / Sides;
                float y = MathF.Max(py + MathF.Sin(a) * r, -1.2f); // a flat underside
                vertices.Add(centre + new Vector3(px + MathF.Cos(a) * r, y, 0f) * size);
                // Clockwise seen from the camera, so the disc faces it.
                triangles.AddRange([first, first + 1 + (k + 1) % Sides, first + 1 + k]);
            }
        }
        var mesh = new Mesh("Cloud") { Vertices = vertices.ToArray() };
        mesh.Triangles = triangles.ToArray();
        mesh.Normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Count).ToArray();
        return mesh;
    }

    /// <summary>Two triangles over four corners in order, wound to face <paramref name="facing"/>.</summary>
    static Mesh Quad(string name, Vector3[] corners, Vector3 facing)
    {
        var mesh = new Mesh(name) { Vertices = corners };
        bool outward = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), facing) > 0f;
        mesh.Triangles = outward ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
        mesh.Normals = [facing, facing, facing, facing];
        mesh.Uv = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];
        return mesh;
    }
}
