/*
 * Checks how a TextureCache keeps GPU copies in step with their textures, using a fake device that
 * logs creates, row updates, filter changes and destroys. Tests change a texture between Resolve
 * calls, which stand for draws, and advance idle time with EndFrame. The log then shows whether
 * the cache sent everything, only the dirty rows, or nothing at all.
 */
namespace Engine.Raylib.Tests;

public sealed class TextureCacheTests : IDisposable
{
    sealed class FakeDevice : ITextureDevice
    {
        public readonly List<string> Calls = new();
        public bool FailCreates;
        uint next = 10;

        public uint Create(Texture2D texture)
        {
            Calls.Add($"create {texture.Name}");
            // 0 stands for failure, and a failed create uses up no id.
            return FailCreates ? 0 : next++;
        }

        public void UpdateRows(uint id, Texture2D texture, int firstRow, int lastRow) => Calls.Add($"rows {id} {firstRow}-{lastRow}");
        public void SetSmooth(uint id, Texture2D texture, bool smooth) => Calls.Add($"smooth {id} {smooth}");
        public void Destroy(uint id) => Calls.Add($"destroy {id}");
    }

    readonly FakeDevice device = new();
    readonly TextureCache cache;

    public TextureCacheTests() { cache = new TextureCache(device); }

    public void Dispose() => cache.Dispose();

    static Texture2D Tex(string name = "t", int size = 32)
    {
        var t = new Texture2D(size, size, name);
        t.MarkChanged(); // as a freshly painted asset is
        return t;
    }

    void Frames(int n)
    {
        for (var i = 0; i < n; i++) cache.EndFrame();
    }

    [Fact]
    public void First_use_uploads_the_whole_texture_once_and_clean_frames_upload_nothing()
    {
        var t = Tex();
        var id = cache.Resolve(t);
        Assert.Equal(id, cache.Resolve(t));
        Frames(3);
        cache.Resolve(t);
        Assert.Equal(["create t"], device.Calls);
        Assert.Null(t.DirtyRows); // the full upload took them
    }

    [Fact]
    public void Only_the_dirty_rows_go_up_again_merged_since_the_last_draw()
    {
        var t = Tex();
        var id = cache.Resolve(t);
        t.MarkRowsChanged(5, 6);
        t.MarkRowsChanged(20, 21); // two changes between draws: one span covering both
        cache.Resolve(t);
        cache.Resolve(t);
        // Rows 5-6 and 20-21 merge into 5-21, including the untouched rows between them. The
        // second Resolve finds nothing dirty and sends nothing.
        Assert.Equal(["create t", $"rows {id} 5-21"], device.Calls);
    }

    [Fact]
    public void A_new_version_whose_rows_someone_else_took_uploads_everything()
    {
        var t = Tex(size: 16);
        var id = cache.Resolve(t);
        t.MarkRowsChanged(3, 3);
        // Taking the rows clears them but leaves the version moved on. The cache then knows its
        // copy is stale but not where, so it sends all 16 rows, 0-15, to the id it already has.
        t.TakeDirtyRows();
        cache.Resolve(t);
        Assert.Equal($"rows {id} 0-15", device.Calls[^1]);
    }

    [Fact]
    public void Filter_changes_follow_the_texture()
    {
        var t = Tex();
        // Set before the first draw, so the filter call has to follow the create. Later draws send
        // another only when the value differs from the last one sent.
        t.Smooth = false;
        var id = cache.Resolve(t);
        t.Smooth = true;
        cache.Resolve(t);
        cache.Resolve(t);
        Assert.Equal(["create t", $"smooth {id} False", $"smooth {id} True"], device.Calls);
    }

    [Fact]
    public void Idle_textures_leave_the_gpu_and_come_back_whole_when_drawn_again()
    {
        cache.IdleFramesBeforeUnload = 100;
        var idle = Tex("idle");
        var busy = Tex("busy");
        var idleId = cache.Resolve(idle);
        // The idle texture goes undrawn for 240 frames against a limit of 100, while the busy one
        // is resolved before every EndFrame.
        for (var i = 0; i < 240; i++)
        {
            cache.Resolve(busy);
            cache.EndFrame();
        }
        Assert.Contains($"destroy {idleId}", device.Calls);
        Assert.False(cache.Contains(idle));
        Assert.True(cache.Contains(busy));

        // Only row 1 is marked dirty, yet the GPU copy is gone, so the texture must go up whole.
        idle.MarkRowsChanged(1, 1);
        cache.Resolve(idle);
        Assert.Equal("create idle", device.Calls[^1]); // a fresh full upload, not a row patch onto a dead id
    }

    [Fact]
    public void A_failed_upload_is_retried_on_the_next_draw()
    {
        var t = Tex();
        device.FailCreates = true;
        Assert.Equal(0u, cache.Resolve(t));
        device.FailCreates = false;
        // No MarkChanged is needed here: unlike a failed mesh, which waits for a change in
        // MeshCache, a failed texture is tried again on the next Resolve.
        Assert.NotEqual(0u, cache.Resolve(t));
        Assert.Equal(["create t", "create t"], device.Calls);
    }

    [Fact]
    public void Dispose_frees_every_gpu_copy()
    {
        var a = cache.Resolve(Tex("a"));
        var b = cache.Resolve(Tex("b"));
        cache.Dispose();
        Assert.Equal(0, cache.Count);
        // Searches the whole log because the order in which copies are destroyed is not part of
        // the rule.
        Assert.Contains($"destroy {a}", device.Calls);
        Assert.Contains($"destroy {b}", device.Calls);
    }
}
