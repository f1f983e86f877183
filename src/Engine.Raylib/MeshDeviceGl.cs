/*
 * Keeps uploaded meshes in a list of slots and hands out the slot index plus one, so 0 stays free
 * to mean failure. Upload fills a slot, Draw reads it, and Unload empties it for a later Upload to
 * take. Handles are therefore reused, and a caller must forget one once it is unloaded.
 */
using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Meshes on the GPU through raylib; the CPU copies live in raylib's memory so its unload frees them.</summary>
public sealed unsafe class MeshDeviceGl : MeshDevice
{
    readonly List<Raylib_cs.Mesh> meshes = new();
    readonly Stack<int> free = new();

    public override int Upload(MeshArrays arrays)
    {
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = arrays.VertexCount,
            TriangleCount = arrays.TriangleCount,
            Vertices = Copy(arrays.Positions),
            Normals = Copy(arrays.Normals),
            TexCoords = Copy(arrays.TexCoords),
        };
        if (arrays.Colors is { } colors) mesh.Colors = Copy(colors);
        if (arrays.Indices is { } indices) mesh.Indices = Copy(indices);
        RL.UploadMesh(ref mesh, false);
        // A zero VaoId counts as a failed upload; unloading here frees the arrays Copy allocated.
        if (mesh.VaoId == 0)
        {
            RL.UnloadMesh(mesh);
            return 0;
        }
        if (free.TryPop(out var slot)) meshes[slot] = mesh;
        else
        {
            slot = meshes.Count;
            meshes.Add(mesh);
        }
        return slot + 1;
    }

    public override void Unload(int handle)
    {
        var slot = handle - 1;
        // Handle 0 gives slot -1, which as uint exceeds any count. The VaoId test stops a second
        // Unload from pushing the slot twice, which would let two meshes share it.
        if ((uint)slot >= (uint)meshes.Count || meshes[slot].VaoId == 0) return;
        RL.UnloadMesh(meshes[slot]);
        meshes[slot] = default;
        free.Push(slot);
    }

    public void Draw(int handle, Raylib_cs.Material material, in Matrix4x4 localToWorld)
    {
        var slot = handle - 1;
        if ((uint)slot >= (uint)meshes.Count) return;
        RL.DrawMesh(meshes[slot], material, SceneMatrices.ToRaylib(localToWorld));
    }

    static T* Copy<T>(T[] source) where T : unmanaged
    {
        var bytes = (uint)(source.Length * sizeof(T));
        // UnloadMesh releases these arrays with raylib's allocator, so they must come from it.
        var target = (T*)RL.MemAlloc(bytes);
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
