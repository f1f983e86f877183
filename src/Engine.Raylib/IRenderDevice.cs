using System.Numerics;

namespace Engine.Raylib;

/// <summary>What <see cref="DrawListRenderer"/> needs from the GPU; the real one batches through raylib, tests record.</summary>
public interface IRenderDevice
{
    /// <summary>The 1 × 1 white texture untextured quads are drawn with.</summary>
    uint WhiteTexture { get; }

    /// <summary>Clears the window to <paramref name="bars"/> and maps drawing to <paramref name="viewport"/>'s pixels.</summary>
    void BeginFrame(PixelRect viewport, int framebufferHeight, Color32 bars);

    /// <summary>One quad, corners clockwise from the top-left in viewport pixels (y down).</summary>
    void Quad(uint texture, float u0, float v0, float u1, float v1, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color32 color);

    /// <summary>One quad whose corners each sample their own texture coordinate (radial fills need wedges).</summary>
    void Quad(uint texture, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Vector2 uvBottomLeft,
        Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color32 color) =>
        Quad(texture, uvTopLeft.X, uvTopLeft.Y, uvBottomRight.X, uvBottomRight.Y, topLeft, topRight, bottomRight, bottomLeft, color);

    /// <summary>Draws what follows with <paramref name="material"/>'s shader and its float and vector values (null: the plain one).</summary>
    void SetMaterial(Material? material);

    /// <summary>Limits drawing to a box in GL window coordinates (origin bottom-left), or lifts the limit (null).</summary>
    void SetScissor(PixelRect? glBox);
}
