/// <summary>The curve demo's textures and materials, painted in code: hill, road, sea and a sky behind them.</summary>
static class CurvesDemoArt
{
    static readonly Color32 Soil = new(112, 74, 50);
    static readonly Color32 SoilLight = new(170, 118, 72);
    static readonly Color32 Grass = new(88, 178, 72);
    static readonly Color32 GrassTop = new(150, 220, 96);
    static readonly Color32 Asphalt = new(72, 78, 92);
    static readonly Color32 Kerb = new(244, 246, 250);
    static readonly Color32 Dash = new(255, 208, 64);
    static readonly Color32 Deep = new(22, 92, 176);
    static readonly Color32 Shallow = new(64, 176, 232);
    static readonly Color32 Foam = new(236, 248, 255);
    public static readonly Color32 SkyTop = new(96, 168, 240);
    public static readonly Color32 SkyLow = new(214, 238, 255);
    public static readonly Color Sand = new(0.93f, 0.84f, 0.62f);

    /// <summary>Across u: soil from the ground line up to grass along the curve; layered so the depth reads.</summary>
    public static Texture2D Terrain() => Strip("CurveTerrain", 64, u =>
    {
        if (u > 0.9f) return Mix(Grass, GrassTop, (u - 0.9f) / 0.1f);
        var soil = Mix(Soil, SoilLight, u / 0.9f);
        return MathF.Sin(u * 40f) > 0.85f ? Mix(soil, Soil, 0.45f) : soil;
    });

    /// <summary>u across the road (kerbs at both edges), v along it: one yellow dash per repeat.</summary>
    public static Texture2D Road()
    {
        var texture = new Texture2D(32, 32, "CurveRoad");
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                float u = (x + 0.5f) / texture.Width;
                bool kerb = u < 0.1f || u > 0.9f;
                bool dash = MathF.Abs(u - 0.5f) < 0.06f && y < texture.Height / 2;
                texture[x, y] = kerb ? ((y / 8) % 2 == 0 ? Kerb : new Color32(226, 70, 70)) : dash ? Dash : Asphalt;
            }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Across u: deep water at the bottom, lighter towards the top, a line of foam on the crest.</summary>
    public static Texture2D Sea() => Strip("CurveSea", 64, u => u > 0.95f ? Foam : Mix(Deep, Shallow, u / 0.95f));

    public static Material Lit(Texture2D? texture, Color color, float gloss)
    {
        var material = new Material(Shader.Lit) { MainTexture = texture, Color = color };
        material.SetFloat(Material.GlossProperty, gloss);
        return material;
    }

    static Texture2D Strip(string name, int width, Func<float, Color32> colorAt)
    {
        var texture = new Texture2D(width, 2, name);
        for (int x = 0; x < width; x++)
        {
            var c = colorAt((x + 0.5f) / width);
            texture[x, 0] = c;
            texture[x, 1] = c;
        }
        texture.MarkChanged();
        return texture;
    }

    static Color32 Mix(Color32 a, Color32 b, float t) => Color32.From(Color.Lerp(a, b, t));
}
