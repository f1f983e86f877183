namespace Engine.Raylib;

/// <summary>The GPU side of <see cref="TextureCache"/>; the real one calls raylib, tests use a fake.</summary>
public interface ITextureDevice
{
    /// <summary>Uploads every pixel of <paramref name="texture"/>; returns the GPU texture id (0 on failure).</summary>
    uint Create(Texture2D texture);

    /// <summary>Uploads rows <paramref name="firstRow"/>..<paramref name="lastRow"/> (inclusive) of <paramref name="texture"/>.</summary>
    void UpdateRows(uint id, Texture2D texture, int firstRow, int lastRow);

    void SetSmooth(uint id, Texture2D texture, bool smooth);

    void Destroy(uint id);
}
