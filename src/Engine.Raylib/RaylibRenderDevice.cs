/*
 * Turns interface quads into raylib batch vertices, in viewport pixels with y down. BeginFrame
 * comes first, since it sets the viewport and projection that both Quad overloads rely on.
 * SetMaterial and SetScissor then change the state for the quads that follow, and the active
 * shader id is carried from one SetMaterial call to the next.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Quads into raylib's batch; shader, uniform and scissor changes flush it first.</summary>
public sealed class RaylibRenderDevice : IRenderDevice
{
    readonly ShaderLibrary shaders;
    uint activeShader;

    public RaylibRenderDevice(ShaderLibrary shaders) { this.shaders = shaders; }

    public uint WhiteTexture => Rlgl.GetTextureIdDefault();

    public void BeginFrame(PixelRect viewport, int framebufferHeight, Color32 bars)
    {
        RL.ClearBackground(new Raylib_cs.Color(bars.R, bars.G, bars.B, bars.A));
        // Batched vertices are drawn with the matrices current at the flush, so leftovers must go
        // out before these change.
        Rlgl.DrawRenderBatchActive();
        // OpenGL measures y from the bottom: in a framebuffer 800 high, a viewport at Y 50 with
        // height 600 has Bottom 650 and starts at 150.
        Rlgl.Viewport(viewport.X, framebufferHeight - viewport.Bottom, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Passing the height as the bottom and 0 as the top puts the origin top-left with y
        // growing downwards.
        Rlgl.Ortho(0, viewport.Width, viewport.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored images wind the other way; the interface has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
    }

    public void Quad(uint texture, float u0, float v0, float u1, float v1, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color32 color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Corners go counter-clockwise from the top-left, each with its own texture coordinate;
        // the parameters are listed clockwise.
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Takes a texture coordinate per corner, so the image may be rotated within its texture, which
    /// the two-corner overload cannot express.
    /// </summary>
    public void Quad(uint texture, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Vector2 uvBottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color32 color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uvBottomLeft.X, uvBottomLeft.Y); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uvTopRight.X, uvTopRight.Y); Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void SetMaterial(Material? material)
    {
        var shader = shaders.Find(material);
        var id = shader?.Shader.Id ?? 0u;
        // Entering or leaving a shader flushes the batch, so it happens only when the id changes;
        // id 0 stands for raylib's default shader.
        if (id != activeShader)
        {
            if (activeShader != 0) RL.EndShaderMode();
            if (shader is not null) RL.BeginShaderMode(shader.Shader);
            activeShader = id;
        }
        // Two materials of one shader differ only in their values.
        if (shader is not null) shader.Uniforms.Upload(material!);
    }

    public void SetScissor(PixelRect? glBox)
    {
        // The scissor applies when the batch is drawn, so quads queued under the old box must be
        // drawn first.
        Rlgl.DrawRenderBatchActive();
        if (glBox is { } b)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(b.X, b.Y, b.Width, b.Height);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }
}
