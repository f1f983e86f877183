/*
 * Checks the texture cache component in two ways: that the component added to the scene becomes
 * the shared instance StartLoading gives the loader, and that lookups go by atlas path and then
 * name. The second test writes a real JSON file under the folder UseTables returns, so lookups
 * resolve against files on disk.
 */
using CommonWorkFlow;
using Engine;

namespace Game.Tests.Economy;

public class OruTextureManageTests : EconomyState
{
    [Fact]
    public void Instance_is_the_scene_component_and_the_loader_takes_it()
    {
        Assert.Null(OruTextureManage.getInstance());
        var cache = new GameObject("atlas").AddComponent<OruTextureManage>();
        Assert.Same(cache, OruTextureManage.getInstance());

        var loader = new GameObject("services").AddComponent<DBManager>();
        loader.StartLoading();
        Assert.Same(cache, loader.pTextureManage);
    }

    [Fact]
    public void Sprites_are_found_by_name_in_the_cached_path()
    {
        string root = UseTables();
        Directory.CreateDirectory(Path.Combine(root, "atlas"));
        File.WriteAllText(Path.Combine(root, "atlas", "cars.json"), "{}");
        var cache = new GameObject("atlas").AddComponent<OruTextureManage>();
        using var sink = new MemoryLogSink();

        cache.LoadAtlasSprite("atlas/cars");
        object? first = cache.LoadAtlasSprite("atlas/cars", "cars");
        Assert.IsType<TextAsset>(first);
        Assert.Same(first, cache.LoadAtlasSprite("atlas/cars", "cars"));

        // An unknown name yields null and one warning carrying that name.
        Assert.Null(cache.LoadAtlasSprite("atlas/cars", "Sedan_Red"));
        Assert.Equal(1, sink.Count(LogLevel.Warning, "Sedan_Red"));

        // Dropping the path forces a reload, so the same lookup must return a different object.
        cache.DeleteAtlas("atlas/cars");
        Assert.NotSame(first, cache.LoadAtlasSprite("atlas/cars", "cars"));
    }
}
