/*
 * Checks the car objects that CarModels hands out: loading by name, the answer to an unknown name,
 * and the way from a ray hit through a paint stamp to the measured share. The constructor
 * registers the models on top of the EconomyState setup, and Dispose clears the shared Resources
 * again after the base has finished.
 */
using Game.Tests.Economy;

namespace Game.Tests.Art3d;

public class CarObjectTests : EconomyState
{
    public CarObjectTests()
    {
        Host.Runtime.RethrowExceptions = true;
        CarModels.Register();
    }

    public override void Dispose()
    {
        base.Dispose();
        Resources.Reset();
    }

    [Fact]
    public void Meshes_and_dirt_load_once_per_run_by_name()
    {
        foreach (var name in CarModels.Names)
        {
            var mesh = CarModels.LoadMesh(name);
            Assert.NotNull(mesh);
            Assert.Same(mesh, CarModels.LoadMesh(name));
            Assert.Equal(name, mesh!.Name);
        }
        Assert.Null(CarModels.LoadMesh("Car_Tank"));
        Assert.IsType<Texture2D>(Resources.Load(CarModels.DirtPath));
    }

    [Fact]
    public void A_car_object_is_ready_to_be_sprayed_and_measured()
    {
        var parent = new GameObject("CarParent").Transform;
        parent.LocalEulerAngles = new Vector3(0, -35, 0);
        var car = CarModels.CreateCar("Car_Van", parent, maskSize: 256)!;
        Assert.Equal("Car_Van", car.Name);
        var renderer = car.GetComponent<MeshRenderer>()!;
        var paintable = car.GetComponent<PaintableTexture>()!;
        // The mask is not on the material until ReadyToWash binds it, so the order of these steps
        // matters.
        Assert.Null(renderer.SharedMaterial!.GetTexture(Material.PaintMaskProperty));
        CarModels.ReadyToWash(car);
        Assert.Same(paintable.Texture, renderer.SharedMaterial!.GetTexture(Material.PaintMaskProperty));
        Assert.Null(CarModels.CreateCar("Car_Tank", parent));

        // A ray from the front hits the van and a stamp there raises the red share.
        var front = car.Transform.TransformPoint(new Vector3(0, 1, 4));
        Assert.True(Engine.Physics.Raycast(new Ray(front, car.Transform.Position + Vector3.UnitY - front), out var hit, 10f));
        Assert.Same(car, hit.GameObject);
        var brush = new GameObject("brush").AddComponent<PaintSphere>();
        brush.Color = new Color(1, 0, 0, 1);
        brush.Radius = 0.3f;
        brush.HandleHitPoint(hit.Point, hit.Normal);
        var shares = ChannelCounter.GetAverageShares();
        Assert.InRange(shares.R, 0.001f, 0.2f);
        brush.SprayOrWashEnd(PaintBlendMode.AlphaBlend);
        // Ending the foam step fills the mask: the share jumps from at most 0.2 to exactly 1.
        Assert.Equal(1f, ChannelCounter.GetAverageShares().R);
    }
}
