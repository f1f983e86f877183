/// <summary>
/// Pictures of the car models for the garage slots: a three-quarter view from the front left and above, the
/// body in the colour asked for, fitted to the picture with room below for a shadow. Safe to call from many
/// threads (icons are painted on several cores).
/// </summary>
public static class CarIconRenderer
{
    // Brighter glass than the wash bay's, so windows still read at slot size.
    static readonly Color32 IconGlass = new(92, 146, 196);

    // The camera stands off the car's left side (front to the right of the picture) and a little ahead of it.
    static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(-1f, 0.36f, 0.42f));

    // Light from over the viewer's shoulder, so the side we see is lit.
    static readonly SceneLight IconLight = SceneLight.Default with
    {
        Direction = Vector3.Normalize(new Vector3(0.62f, -0.72f, -0.3f)),
        Sky = new Vector3(0.5f, 0.54f, 0.62f),
    };

    /// <summary>
    /// The picture (premultiplied RGBA, top row first) of <paramref name="shape"/> with its paint replaced by
    /// <paramref name="paint"/>; <paramref name="shadowRoom"/> is the share of the height kept free below the car.
    /// </summary>
    public static Vector4[] Render(CarShape shape, Color32 paint, int width, int height, float shadowRoom = 0.1f, int samples = 3)
    {
        var mesh = CarMeshes.Get(shape);
        var centre = mesh.Bounds.Center;
        var eye = centre + ViewFrom * 20f;
        var view = Matrix4x4.CreateLookAt(eye, centre, Vector3.UnitY);
        var projection = FitOrthographic(mesh.Vertices, view, (float)width / height, shadowRoom);
        var rasterizer = new MeshRasterizer(width, height, samples) { Light = IconLight };
        rasterizer.Draw(mesh, Matrix4x4.Identity, view * projection, eye, c => Recolour(c, shape.Paint, paint), gloss: 1.2f);
        return rasterizer.Resolve();
    }

    static Color32 Recolour(Color32 c, Color32 modelPaint, Color32 paint)
    {
        if (c == modelPaint) return paint;
        return c == CarPalette.Glass ? IconGlass : c;
    }

    /// <summary>An orthographic projection that frames every vertex with a small margin at the picture's aspect.</summary>
    static Matrix4x4 FitOrthographic(Vector3[] vertices, Matrix4x4 view, float aspect, float shadowRoom)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in vertices)
        {
            var p = Vector3.Transform(v, view);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        const float margin = 1.06f;
        var halfW = (max.X - min.X) * 0.5f * margin;
        var halfH = (max.Y - min.Y) * 0.5f * margin / (1f - shadowRoom);
        if (halfW / halfH > aspect) halfH = halfW / aspect; else halfW = halfH * aspect;
        var cx = (min.X + max.X) * 0.5f;
        // Centred, but never closer to the bottom than the shadow room.
        var spare = 2f * halfH - (max.Y - min.Y);
        var bottom = min.Y - MathF.Max(2f * halfH * shadowRoom, spare * 0.5f);
        var top = bottom + 2f * halfH;
        return Matrix4x4.CreateOrthographicOffCenter(cx - halfW, cx + halfW, bottom, top, -max.Z - 1f, -min.Z + 1f);
    }
}
