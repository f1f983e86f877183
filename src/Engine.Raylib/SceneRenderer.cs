/*
 * Draws one frame of the 3D scene in layers, from a list that SceneCollector refills on each Draw.
 * Meshes go first with depth writes on, then sprites and trails, then particles, both with depth
 * writes off, so the blended layers are hidden by nearer meshes but not by one another. Draw owns
 * the GL state around these steps: it flushes rlgl's batch, swaps in the camera matrices, and
 * resets everything in a finally block. SceneShaders and the texture cache turn each material into
 * what the mesh device draws.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The 3D pass, drawn after the clear and before the interface: every active mesh renderer through the main camera
/// with the lit or foam shader, then live particles as camera-facing billboards. The projection, model-view and
/// depth and culling state are put back as found, so the interface pass draws as if nothing happened.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    const int ParticleTextureSize = 32;

    /// <summary>
    /// Borrowed from the caller, so Dispose leaves it alone.
    /// </summary>
    readonly TextureCache textures;
    readonly MeshDeviceGl device = new();
    readonly MeshCache meshes;
    readonly SceneCollector collector = new();
    readonly SceneShaders shaders;
    readonly Raylib_cs.Texture2D particleTexture;
    bool disposed;

    /// <summary>
    /// Needs a live GL context, because the shaders compile and the particle texture uploads here.
    /// </summary>
    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        meshes = new MeshCache(device);
        shaders = SceneShaders.Load();
        // The texels are white from centre to rim and only alpha falls off, so a particle's vertex
        // colour tints the disc without a dark edge.
        var image = RL.GenImageGradientRadial(ParticleTextureSize, ParticleTextureSize, 0.35f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        particleTexture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
    }

    /// <summary>The light of scenes without a <see cref="DirectionalLight"/>.</summary>
    public SceneLight Light { get; set; } = SceneLight.Default;

    public MeshCache Meshes => meshes;

    /// <summary>Draws the scene into the viewport the interface pass has already set.</summary>
    public void Draw()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Both early returns still call EndFrame on the mesh cache, and they leave before any GL
        // state is touched.
        if (Camera.Main is not { } camera)
        {
            meshes.EndFrame();
            return;
        }
        collector.Collect();
        if (collector.IsEmpty)
        {
            meshes.EndFrame();
            return;
        }

        // Batched vertices are drawn with the matrices in force when the batch flushes, so
        // whatever is already queued must go out before the camera's matrices replace them.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(SceneMatrices.ToRaylib(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(SceneMatrices.ToRaylib(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        try
        {
            shaders.SetFrame(DirectionalLight.ForScene(Light), camera.Transform.Position);
            DrawMeshes();
            DrawSpritesAndTrails(camera);
            DrawParticles(camera);
        }
        finally
        {
            // Flushes while the camera matrices are still set. The matrices then return from their
            // saved copies, but depth and culling are set to fixed values: depth writes on, depth
            // test off, culling off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            Rlgl.SetCullFace(1); // raylib's default: back faces
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelview);
            meshes.EndFrame();
        }
    }

    void DrawMeshes()
    {
        // Matches neither 0 nor 1, so the first mesh drawn always sets the cull face; later ones
        // set it only on a change.
        var cullingFront = -1;
        foreach (var renderer in collector.Renderers)
        {
            // The collector admits only renderers whose mesh is not null and has triangles, which
            // is what the null-forgiving operator relies on.
            var handle = meshes.Resolve(renderer.Mesh!);
            if (handle == 0) continue;
            var material = renderer.SharedMaterial;
            var kind = SceneMaterialProperties.KindOf(material);
            var main = Resolve(material, SceneMaterialProperties.MainTexture);
            uint mask = 0, dirt = 0;
            if (kind == SceneMaterialKind.Foam)
            {
                mask = Resolve(material, SceneMaterialProperties.PaintMask);
                dirt = Resolve(material, SceneMaterialProperties.Dirt);
            }
            var (paintKey, paintColor) = kind == SceneMaterialKind.Foam ? SceneMaterialProperties.RepaintOf(material) : default;
            // The returned struct points at one maps array per shader kind, so it has to be drawn
            // before the next Prepare overwrites those maps.
            var raylibMaterial = shaders.Prepare(kind, SceneMaterialProperties.ColorOf(material), SceneMaterialProperties.GlossOf(material),
                SceneMaterialProperties.TilingOf(material), main, mask, dirt, paintKey, paintColor);
            var model = renderer.Transform.LocalToWorldMatrix;
            // Outward faces reach the screen clockwise unless a mirroring scale turns them round.
            var cull = SceneMatrices.FrontFacesClockwise(model) ? 1 : 0;
            if (cull != cullingFront)
            {
                // In rlgl 0 culls front faces and 1 back faces, and GL takes counter-clockwise as
                // front. A scale of (1, 1, 1) has determinant 1 and culls front; (-1, 1, 1) has
                // determinant -1 and culls back.
                Rlgl.SetCullFace(cull == 1 ? 0 : 1);
                cullingFront = cull;
            }
            device.Draw(handle, raylibMaterial, model);
        }
    }

    uint Resolve(Material? material, string property) =>
        material?.GetTexture(property) is { } texture ? textures.Resolve(texture) : 0u;

    // Flat, unlit and double-sided, over the meshes; they write no depth so they blend with each other.
    void DrawSpritesAndTrails(Camera camera)
    {
        if (collector.Sprites.Count == 0 && collector.Trails.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var sprite in collector.Sprites)
        {
            var id = textures.Resolve(sprite.Sprite!.Texture);
            // A sprite whose texture resolves to 0 is skipped, not drawn as a white quad.
            if (id != 0) SceneSprites.DrawSprite(sprite, id);
        }
        foreach (var trail in collector.Trails) SceneSprites.DrawTrail(trail, camera.Transform.Position, Rlgl.GetTextureIdDefault());
        // The queued quads must be drawn before depth writes and culling come back on, or they
        // would be drawn under the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawParticles(Camera camera)
    {
        if (collector.ParticleSystems.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var (right, up) = ParticleBillboards.Axes(camera);
        Span<Vector3> c = stackalloc Vector3[4];
        Rlgl.SetTexture(particleTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var system in collector.ParticleSystems)
        {
            var local = system.SimulationSpace == ParticleSimulationSpace.Local;
            var toWorld = system.SimulationToWorld;
            foreach (ref readonly var particle in system.Particles)
            {
                // Particles with no size or no opacity would add vertices without showing
                // anything.
                if (particle.Size <= 0f || particle.Color.A <= 0f) continue;
                ParticleBillboards.Corners(ParticleBillboards.WorldPosition(particle, toWorld, local), particle.Size, right, up, c);
                var color = Color32.From(particle.Color);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // The corners go round as 0, 3, 2, 1; either winding shows because culling is off.
                Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(c[0].X, c[0].Y, c[0].Z);
                Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(c[3].X, c[3].Y, c[3].Z);
                Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(c[2].X, c[2].Y, c[2].Z);
                Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(c[1].X, c[1].Y, c[1].Z);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        // Culling stays off here: this is the last step, and Draw's finally block disables it
        // anyway.
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        // A repeated call does nothing, while Draw throws once this has run.
        if (disposed) return;
        disposed = true;
        meshes.Dispose();
        shaders.Dispose();
        RL.UnloadTexture(particleTexture);
    }
}
