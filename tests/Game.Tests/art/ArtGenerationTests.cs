using Art;

namespace Game.Tests.Art;

public class ArtGenerationTests : IDisposable
{
    /// <summary>Painting everything one by one and painting it again on all cores gives the very same pixels.</summary>
    [Fact]
    public void Two_generations_paint_the_same_pixels()
    {
        var first = ArtCatalog.Build().ToDictionary(e => e.Path, e => ArtState.Hash(e.Make()));
        ArtLibrary.ClearCache();
        ArtLibrary.PrepareAll();
        var second = ArtLibrary.Paths.ToDictionary(p => p, p => ArtState.Hash(ArtLibrary.Get(p)));
        Assert.Equal(first, second);
    }

    /// <summary>The first portrait asked for paints the whole folder, as the order screen loads it all at once.</summary>
    [Fact]
    public void First_portrait_paints_its_folder()
    {
        ArtLibrary.ClearCache();
        var one = ArtLibrary.Get("Prefabs/people/people_042");
        Assert.Equal(ArtLibrary.PeopleCount, ArtLibrary.PaintedCount);
        Assert.Equal("people_042", one.Name);
        Assert.Same(one, ArtLibrary.Get("Prefabs/people/people_042"));
        Assert.Equal(ArtState.Hash(PortraitArt.Portrait("people_042", 42)), ArtState.Hash(one));
    }

    /// <summary>Start-up may paint everything on a worker while a screen already loads: both end with the same pictures.</summary>
    [Fact]
    public async Task Painting_in_the_background_and_loading_at_once_share_one_picture_per_path()
    {
        ArtLibrary.ClearCache();
        var background = Task.Run(ArtLibrary.PrepareAll);
        var seen = ArtLibrary.Paths.Reverse().ToDictionary(p => p, ArtLibrary.Get);
        await background;
        Assert.All(ArtLibrary.Paths, p => Assert.Same(seen[p], ArtLibrary.Get(p)));
        Assert.Equal(ArtLibrary.Paths.Count, ArtLibrary.PaintedCount);
    }

    public void Dispose() => GC.SuppressFinalize(this);
}
