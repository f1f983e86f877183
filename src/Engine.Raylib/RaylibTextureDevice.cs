/*
 * Creates, updates and frees GPU textures known to callers by their OpenGL id. Create returns that
 * id, or 0 on failure, and the other methods take it back; where raylib wants a texture struct,
 * one is rebuilt from the id and the engine texture.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Texture uploads through raylib: RGBA8, clamped at the edges so atlas borders do not bleed.</summary>
public sealed unsafe class RaylibTextureDevice : ITextureDevice
{
    public uint Create(Texture2D texture)
    {
        uint id;
        fixed (Color32* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return 0;
        var handle = Handle(id, texture);
        RL.SetTextureWrap(handle, TextureWrap.Clamp);
        RL.SetTextureFilter(handle, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return id;
    }

    public void UpdateRows(uint id, Texture2D texture, int firstRow, int lastRow)
    {
        // Both rows are inclusive: 3 to 5 is three rows, and at width 256 the source starts at
        // pixel 768.
        var rows = lastRow - firstRow + 1;
        if (rows <= 0) return;
        fixed (Color32* pixels = texture.Pixels)
            Rlgl.UpdateTexture(id, 0, firstRow, texture.Width, rows, PixelFormat.UncompressedR8G8B8A8, pixels + (long)firstRow * texture.Width);
    }

    public void SetSmooth(uint id, Texture2D texture, bool smooth) =>
        RL.SetTextureFilter(Handle(id, texture), smooth ? TextureFilter.Bilinear : TextureFilter.Point);

    public void Destroy(uint id) => Rlgl.UnloadTexture(id);

    /// <summary>
    /// Size, format and the single mipmap level must match what Create uploaded, as raylib picks
    /// its filter mode from the mipmap count.
    /// </summary>
    static Raylib_cs.Texture2D Handle(uint id, Texture2D texture) => new()
    {
        Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
