/*
 * Covers effects on scene objects rather than interface elements: sprite tweens, the grey
 * material, particle groups and trail sorting. Each test builds its objects in code, sets their
 * fields, and then runs frames or calls the component directly.
 */
using CommonWorkFlow;
using Game.Tests.flow;

namespace Game.Tests.effects;

public sealed class SceneEffectTests : IDisposable
{
    readonly ControllerFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sprite_tweens_play_on_a_sprite_renderer_and_nothing_without_one()
    {
        var obj = new GameObject("star");
        obj.SetActive(false);
        var sprite = obj.AddComponent<SpriteRenderer>();
        var tint = obj.AddComponent<VelTweenSpriteColor>();
        // With the automatic start off, only the PlayForward call below can move the tween.
        tint.IsStartRun = false;
        tint.EndColor = Color.Red;
        // This object has no SpriteRenderer, and playing its tween must pass without an exception.
        var bare = new GameObject("bare").AddComponent<VelTweenSpriteAlpha>();
        bare.IsStartRun = false;
        obj.SetActive(true);

        tint.PlayForward();
        bare.PlayForward();
        // Seventy frames are about 1.17 s, enough for the tween to finish at its default duration.
        game.Frames(70);

        Assert.Equal(Color.Red, sprite.Color);
    }

    [Fact]
    public void Renderers_and_sprites_share_the_image_grey_material()
    {
        var mesh = new GameObject("car").AddComponent<MeshRenderer>();
        var sprite = new GameObject("badge").AddComponent<SpriteRenderer>();
        ImageGrey.OnRendererGrey(mesh);
        ImageGrey.OnSpriteGrey(sprite);
        Assert.Same(mesh.SharedMaterial, sprite.SharedMaterial);
        // The shared instance is the very one GetMaterial returns, not a copy per renderer.
        Assert.Same(ImageGrey.GetMaterial(), mesh.SharedMaterial);
    }

    [Fact]
    public void A_particle_group_plays_every_emitter_below_it_in_hierarchy_order()
    {
        var root = new GameObject("splash");
        root.SetActive(false);
        var first = root.AddComponent<ParticleSystem>();
        // Both emitters are kept from playing on their own, so IsPlaying at the end can only come
        // from PlayAllEffect.
        first.PlayOnAwake = false;
        var child = new GameObject("drops");
        child.Transform.SetParent(root.Transform, false);
        var second = child.AddComponent<ParticleSystem>();
        second.PlayOnAwake = false;
        var group = root.AddComponent<SingleParticleSysCtrl>();
        root.SetActive(true);

        group.PlayAllEffect();

        // The emitter on the root comes before the one on its child and so becomes the main one.
        Assert.Same(first, group.MainParticleSystem);
        Assert.True(first.IsPlaying && second.IsPlaying);
    }

    [Fact]
    public void A_trail_takes_its_sorting_order_when_it_starts()
    {
        var obj = new GameObject("money");
        var trail = obj.AddComponent<TrailRenderer>();
        var order = obj.AddComponent<TrailSortingOrder>();
        order.m_TrailRanderer = trail;
        order.m_SortingOrder = 7;
        // The component copies the order to the trail once it starts, so the fields can still be
        // set after it is added, but the result shows only after a frame.
        game.Frames(1);
        Assert.Equal(7, trail.SortingOrder);
    }
}
