namespace Game.Tests.Art;

public class ArtDeterminismTests : IDisposable
{
    /// <summary>Two fresh generations, one in order and one on all cores, paint the very same pixels.</summary>
    [Fact]
    public void Two_generations_paint_the_same_pixels()
    {
        ArtLibrary.ClearCache();
        var first = ArtLibrary.Paths.ToDictionary(p => p, p => ArtState.Hash(ArtLibrary.Get(p)));
        ArtLibrary.ClearCache();
        ArtLibrary.PrepareAll();
        var second = ArtLibrary.Paths.ToDictionary(p => p, p => ArtState.Hash(ArtLibrary.Get(p)));
        Assert.Equal(first, second);
    }

    public void Dispose() => GC.SuppressFinalize(this);
}
