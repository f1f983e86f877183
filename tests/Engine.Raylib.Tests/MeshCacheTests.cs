/*
 * Checks when a MeshCache uploads, reuses and unloads meshes, with a fake device that logs its
 * traffic as strings. The tests drive Resolve and EndFrame, then compare the returned handles with
 * the log, where order counts as well as content. xUnit builds a new instance for each test, so
 * device and cache start empty, and Dispose runs afterwards even when a test has already disposed
 * the cache itself.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class MeshCacheTests : IDisposable
{
    sealed class FakeDevice : MeshDevice
    {
        public readonly List<string> Calls = new();
        public bool Fail;
        /// <summary>
        /// Starts at 1 because 0 is what a failed upload returns, so a good handle can never look
        /// like a failure.
        /// </summary>
        int next = 1;

        public override int Upload(MeshArrays arrays)
        {
            Calls.Add($"upload {arrays.TriangleCount}");
            return Fail ? 0 : next++;
        }

        public override void Unload(int handle) => Calls.Add($"unload {handle}");
    }

    readonly FakeDevice device = new();
    readonly MeshCache cache;

    public MeshCacheTests() { cache = new MeshCache(device); }

    public void Dispose() => cache.Dispose();

    internal static Mesh Quad(float size = 1f)
    {
        var mesh = new Mesh("quad") { Vertices = [new(0, 0, 0), new(size, 0, 0), new(size, size, 0), new(0, size, 0)] };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        return mesh;
    }

    [Fact]
    public void A_mesh_goes_up_once_and_again_only_when_its_version_moves()
    {
        var mesh = Quad();
        var first = cache.Resolve(mesh);
        Assert.Equal(first, cache.Resolve(mesh));
        cache.EndFrame();
        Assert.Equal(first, cache.Resolve(mesh));
        Assert.Equal(["upload 2"], device.Calls);

        mesh.Vertices = [new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(0, 2, 0)];
        var second = cache.Resolve(mesh);
        Assert.NotEqual(first, second);
        // The version moved with the new vertices, so the old copy is unloaded before its
        // replacement goes up. Both uploads log 2 because six indices make two triangles.
        Assert.Equal(["upload 2", $"unload {first}", "upload 2"], device.Calls);
        Assert.Equal(1, cache.Count);
    }

    [Fact]
    public void An_empty_or_failed_mesh_draws_nothing_and_is_not_retried_until_it_changes()
    {
        Assert.Equal(0, cache.Resolve(new Mesh("empty")));
        Assert.Empty(device.Calls);

        device.Fail = true;
        var mesh = Quad();
        Assert.Equal(0, cache.Resolve(mesh));
        Assert.Equal(0, cache.Resolve(mesh));
        Assert.Equal(["upload 2"], device.Calls);

        device.Fail = false;
        mesh.MarkChanged();
        Assert.NotEqual(0, cache.Resolve(mesh));
        Assert.Equal(["upload 2", "upload 2"], device.Calls); // nothing to unload for the failed one
    }

    [Fact]
    public void Idle_meshes_leave_the_gpu_and_dispose_unloads_the_rest()
    {
        cache.IdleFramesBeforeUnload = 30;
        var idle = Quad();
        var busy = Quad();
        var idleHandle = cache.Resolve(idle);
        var busyHandle = cache.Resolve(busy);
        // The idle mesh goes unresolved for 120 frames against a limit of 30, while the busy one
        // is resolved before every EndFrame.
        for (var i = 0; i < 120; i++)
        {
            cache.Resolve(busy);
            cache.EndFrame();
        }
        Assert.False(cache.Contains(idle));
        Assert.True(cache.Contains(busy));
        Assert.Contains($"unload {idleHandle}", device.Calls);

        cache.Dispose();
        Assert.Equal($"unload {busyHandle}", device.Calls[^1]);
        Assert.Equal(0, cache.Count);
    }
}
