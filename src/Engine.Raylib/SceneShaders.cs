using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The two 3D shaders with their uniform locations and one raylib material each, reused for every draw.</summary>
public sealed unsafe class SceneShaders : IDisposable
{
    sealed class Program
    {
        public Raylib_cs.Shader Shader;
        public Raylib_cs.Material Material;
        public int LightDir, LightColor, Sky, Ground, ViewPos, Gloss, DirtAmount, Tiling, PaintKey, PaintColor;
        public Vector4 LastPaintKey = new(float.NaN), LastPaintColor = new(float.NaN);
        public float LastGloss = float.NaN;
        public Vector4 LastTiling = new(float.NaN);
        public float LastDirt = float.NaN;
    }

    readonly Program lit;
    readonly Program foam;
    readonly uint clearTexture;

    SceneShaders(Program lit, Program foam, uint clearTexture)
    {
        this.lit = lit;
        this.foam = foam;
        this.clearTexture = clearTexture;
    }

    public static SceneShaders Load()
    {
        var lit = Compile("lit", SceneShaderSource.LitFragment);
        var foam = Compile("foam", SceneShaderSource.FoamFragment);
        byte* texel = stackalloc byte[4] { 0, 0, 0, 0 };
        var clear = Rlgl.LoadTexture(texel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        return new SceneShaders(lit, foam, clear);
    }

    static Program Compile(string what, string fragment)
    {
        var shader = RL.LoadShaderFromMemory(SceneShaderSource.Vertex, fragment);
        var p = new Program { Material = RL.LoadMaterialDefault() };
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            // raylib's default shader still draws the mesh in its colours, unlit.
            Log.Warning($"The {what} 3D shader did not compile; meshes draw unlit.");
            p.LightDir = p.LightColor = p.Sky = p.Ground = p.ViewPos = p.Gloss = p.DirtAmount = p.Tiling = p.PaintKey = p.PaintColor = -1;
            p.Shader = p.Material.Shader;
            return p;
        }
        p.Shader = shader;
        p.Material.Shader = shader;
        p.LightDir = RL.GetShaderLocation(shader, "lightDir");
        p.LightColor = RL.GetShaderLocation(shader, "lightColor");
        p.Sky = RL.GetShaderLocation(shader, "skyColor");
        p.Ground = RL.GetShaderLocation(shader, "groundColor");
        p.ViewPos = RL.GetShaderLocation(shader, "viewPos");
        p.Gloss = RL.GetShaderLocation(shader, "gloss");
        p.DirtAmount = RL.GetShaderLocation(shader, "dirtAmount");
        p.Tiling = RL.GetShaderLocation(shader, SceneShaderSource.MainTilingUniform);
        p.PaintKey = RL.GetShaderLocation(shader, "paintKey");
        p.PaintColor = RL.GetShaderLocation(shader, "paintColor");
        return p;
    }

    /// <summary>The per-frame uniforms: the light and where the camera is.</summary>
    public void SetFrame(SceneLight light, Vector3 viewPosition)
    {
        SetFrame(lit, light, viewPosition);
        SetFrame(foam, light, viewPosition);
    }

    static void SetFrame(Program p, SceneLight light, Vector3 viewPosition)
    {
        Set(p, p.LightDir, Vector3.Normalize(light.Direction));
        Set(p, p.LightColor, light.Color);
        Set(p, p.Sky, light.Sky);
        Set(p, p.Ground, light.Ground);
        Set(p, p.ViewPos, viewPosition);
    }

    static void Set(Program p, int location, Vector3 value)
    {
        if (location >= 0) RL.SetShaderValue(p.Shader, location, value, ShaderUniformDataType.Vec3);
    }

    static void Set(Program p, int location, float value)
    {
        if (location >= 0) RL.SetShaderValue(p.Shader, location, value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The raylib material for one draw: the shader of <paramref name="kind"/> with its maps set (albedo = main
    /// texture, metalness slot = paint mask as texture1, normal slot = dirt as texture2). Texture ids of 0 bind white.
    /// <paramref name="tiling"/> is the main texture's scale (x, y) and offset (z, w).
    /// </summary>
    public Raylib_cs.Material Prepare(SceneMaterialKind kind, Color color, float gloss, Vector4 tiling, uint mainTexture, uint mask, uint dirt,
        Vector4 paintKey = default, Vector4 paintColor = default)
    {
        var p = kind == SceneMaterialKind.Foam ? foam : lit;
        var white = Rlgl.GetTextureIdDefault();
        var maps = p.Material.Maps;
        maps[(int)MaterialMapIndex.Albedo].Texture = Handle(mainTexture != 0 ? mainTexture : white);
        maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        if (kind == SceneMaterialKind.Foam)
        {
            // Without a mask there is no foam: a white stand-in would read as foam everywhere.
            maps[(int)MaterialMapIndex.Metalness].Texture = Handle(mask != 0 ? mask : clearTexture);
            maps[(int)MaterialMapIndex.Normal].Texture = Handle(dirt != 0 ? dirt : white);
            var dirtAmount = dirt != 0 ? 1f : 0f;
            if (dirtAmount != p.LastDirt)
            {
                Set(p, p.DirtAmount, dirtAmount);
                p.LastDirt = dirtAmount;
            }
            if (paintKey != p.LastPaintKey || paintColor != p.LastPaintColor)
            {
                if (p.PaintKey >= 0) RL.SetShaderValue(p.Shader, p.PaintKey, paintKey, ShaderUniformDataType.Vec4);
                if (p.PaintColor >= 0) RL.SetShaderValue(p.Shader, p.PaintColor, paintColor, ShaderUniformDataType.Vec4);
                p.LastPaintKey = paintKey;
                p.LastPaintColor = paintColor;
            }
        }
        if (gloss != p.LastGloss)
        {
            Set(p, p.Gloss, gloss);
            p.LastGloss = gloss;
        }
        if (tiling != p.LastTiling)
        {
            if (p.Tiling >= 0) RL.SetShaderValue(p.Shader, p.Tiling, tiling, ShaderUniformDataType.Vec4);
            p.LastTiling = tiling;
        }
        return p.Material;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static Raylib_cs.Texture2D Handle(uint id) => new() { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Dispose()
    {
        if (clearTexture != 0) Rlgl.UnloadTexture(clearTexture);
        foreach (var p in new[] { lit, foam })
        {
            if (p.Shader.Id != Rlgl.GetShaderIdDefault()) RL.UnloadShader(p.Shader);
            // The maps array is raylib's; the textures in it are the cache's, so only the array is freed.
            RL.MemFree(p.Material.Maps);
        }
    }
}
