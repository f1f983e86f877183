using Game.Tests.Economy;

namespace Game.Tests.Art3d.Bay;

/// <summary>A headless run with the car models and the bay registered and built into the scene (small masks).</summary>
public abstract class WashBayFixture : EconomyState
{
    protected readonly WashBayScene Bay;

    protected WashBayFixture()
    {
        Host.Runtime.RethrowExceptions = true;
        Host.Resize(720, 1280);
        CarModels.Register();
        WashBay.Register();
        Bay = WashBay.Build(maskSize: 64);
    }

    public override void Dispose()
    {
        base.Dispose();
        Resources.Reset();
    }

    protected Transform Find(string path) =>
        (path.StartsWith("place/", StringComparison.Ordinal) ? Bay.Place.Transform.Find(path["place/".Length..]) : Bay.Camera.Transform.Find(path))
        ?? throw new Xunit.Sdk.XunitException($"nothing at \"{path}\"");

    /// <summary>Plays a clip to its end through ordinary frames.</summary>
    protected void PlayToEnd(Animation player, string clip)
    {
        Assert.True(player.Play(clip));
        Assert.True(Host.RunUntil(() => !player.IsPlaying, 600));
    }

    protected void RaisePillar() => PlayToEnd(Bay.Pillar.GetComponent<Animation>()!, BayClips.PillarMove);
}
