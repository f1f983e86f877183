/*
 * Checks the bay scene as the fixture builds it: objects at their expected paths, guns set up to
 * paint, and a mask for each car. One test runs the whole chain, from raised pillar and active car
 * through foam to water, and reads the result from ChannelCounter. Paths that begin with place/
 * are searched below the place object and others below the camera; a path that leads nowhere fails
 * the test inside Find.
 */
namespace Game.Tests.Art3d.Bay;

public class WashBaySceneTests : WashBayFixture
{
    [Fact]
    public void Every_object_the_wash_looks_up_is_at_its_path()
    {
        Assert.Same(Bay.Camera.GetComponent<Camera>(), Camera.Main);
        Assert.Equal("place", Bay.Place.Name);
        Assert.NotNull(Find("place/pillar").GetComponent<Animation>());

        var carParent = Find("place/pillar/3DPaintRoot/CarParent");
        var names = Enumerable.Range(0, carParent.ChildCount).Select(i => carParent.GetChild(i)).ToList();
        // Both lists are sorted, so the order of the children is free, but a missing, extra or
        // doubled car fails.
        Assert.Equal(CarModels.Names.OrderBy(n => n), names.Select(c => c.Name).OrderBy(n => n));
        Assert.Contains(CarModelCatalog.Fallback, names.Select(c => c.Name));
        // Cars start inactive, so a test that sprays or measures one has to activate it first.
        Assert.All(names, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(names, c => Assert.NotNull(c.GetComponent<MeshRenderer>()));

        Assert.NotNull(Find("place/pillar/3DPaintRoot/StarEffect").GetComponent<ParticleSystem>());
        foreach (var path in new[] { "WashActor/paomosa", "WashActor/shuijiansa" })
            Assert.NotNull(Find(path).GetComponent<ParticleSystem>());
        Assert.NotNull(Find("WashActor/SprayGun").GetComponent<MeshRenderer>());
        Assert.NotNull(Find("WashActor/WaterGun").GetComponent<MeshRenderer>());
        // Being active in the hierarchy requires the parents to be active too, not just this
        // object.
        Assert.True(Bay.Place.Transform.Find("pillar/littleGame")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_guns_spray_white_foam_and_blue_water_that_paint_as_they_land()
    {
        var foam = Find("WashActor/SprayGun/SprayEffect");
        var water = Find("WashActor/WaterGun/WaterEffect");
        var foamParticles = foam.GetComponent<ParticleSystem>()!;
        var waterParticles = water.GetComponent<ParticleSystem>()!;
        // Paint is applied where particles land, so without collisions a gun would spray and leave
        // no mark.
        Assert.True(foamParticles.CollisionEnabled && waterParticles.CollisionEnabled);
        Assert.False(foamParticles.IsPlaying || waterParticles.IsPlaying);
        Assert.True(foamParticles.StartColor.R > 0.9f && foamParticles.StartColor.G > 0.9f && foamParticles.StartColor.B > 0.9f);
        // Blue must lead red by more than 0.3: with red at 0.5, blue has to be above 0.8.
        Assert.True(waterParticles.StartColor.B > waterParticles.StartColor.R + 0.3f);
        Assert.Equal(PaintBlendMode.AlphaBlend, foam.GetComponent<PaintSphere>()!.BlendMode);
        Assert.Equal(PaintBlendMode.SoftSubtract, water.GetComponent<PaintSphere>()!.BlendMode);
        Assert.NotNull(foam.GetComponent<ParticlePaintHandler>());
        Assert.NotNull(water.GetComponent<ParticlePaintHandler>());
    }

    [Fact]
    public void A_gun_at_the_working_place_paints_the_car_on_the_raised_pillar_and_water_washes_it_off()
    {
        RaisePillar();
        var car = Find("place/pillar/3DPaintRoot/CarParent/Car_Sedan").GameObject;
        car.SetActive(true);
        // The effect is a child of the gun, so moving the gun also moves the point the particles
        // leave from.
        Find("WashActor/SprayGun").LocalPosition = WashGuns.Center;
        var foam = Find("WashActor/SprayGun/SprayEffect").GetComponent<ParticleSystem>()!;
        foam.Play();
        Host.RunFrames(90);
        // Clearing removes foam still in the air; otherwise it could land after the share is read
        // and blur the comparison with water.
        foam.Stop(clear: true);
        var covered = ChannelCounter.GetAverageShares().R;
        Assert.True(covered > 0.01f, $"foam covered {covered:P1}");

        Find("WashActor/WaterGun").LocalPosition = WashGuns.Center;
        var water = Find("WashActor/WaterGun/WaterEffect").GetComponent<ParticleSystem>()!;
        water.Play();
        Host.RunFrames(90);
        // Only a drop is required here, not a clean car, since 90 frames from one fixed spot reach
        // just part of it.
        Assert.True(ChannelCounter.GetAverageShares().R < covered);
    }

    [Fact]
    public void Each_car_copy_paints_its_own_mask()
    {
        var carParent = Bay.CarParent;
        var masks = Enumerable.Range(0, carParent.ChildCount).Select(i => carParent.GetChild(i).GetComponent<PaintableTexture>()!.Texture).ToList();
        // Distinct drops repeats, so a texture used by two cars makes the count shorter. With a
        // shared mask, foam on one car would also appear on the other.
        Assert.Equal(masks.Count, masks.Distinct().Count());
    }
}
