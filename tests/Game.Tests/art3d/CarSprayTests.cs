/*
 * Runs the spray from emitter to measurement: particles leave a moving gun, land on a turning car,
 * paint its mask through ParticlePaintHandler and PaintSphere, and ChannelCounter reports the red
 * share. The same gun sweeps twice, and only the blend mode changes in between.
 */
using Game.Tests.Economy;

namespace Game.Tests.Art3d;

/// <summary>A spray gun swept over a turning car, as a player would: foam must get past the table's highest
/// threshold, and water must then bring it under the rinse threshold.</summary>
public class CarSprayTests : EconomyState
{
    readonly float HighestCoverage;

    public CarSprayTests()
    {
        // The table has to be loaded first, since Max throws on an empty list.
        ConfigTableLoader.LoadMeshes();
        HighestCoverage = GameDataUtils.carMeshJsonDataList.Max(row => row.Coverage);
        Host.Runtime.RethrowExceptions = true;
        Host.FrameTime = 1f / 30f;
        CarModels.Register();
    }

    public override void Dispose()
    {
        base.Dispose();
        Resources.Reset();
    }

    public static TheoryData<string> Names => new(CarModels.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Sweeping_spray_covers_a_turning_car_and_water_takes_it_off(string name)
    {
        var parent = new GameObject("CarParent").Transform;
        CarModels.CreateCar(name, parent, maskSize: 256);
        var gun = new GameObject("SprayEffect");
        // Kept inactive until all components are added and set, so that it starts with its full
        // setup.
        gun.SetActive(false);
        gun.Transform.LocalPosition = new Vector3(0, 4.5f, -5.5f);
        var spray = gun.AddComponent<ParticleSystem>();
        spray.Seed = 1;
        spray.EmissionRate = 150f;
        spray.SpreadAngle = 12f;
        spray.StartSpeed = 14f;
        spray.CollisionEnabled = true;
        var brush = gun.AddComponent<PaintSphere>();
        brush.Radius = 0.3f;
        brush.Hardness = 2f;
        gun.AddComponent<ParticlePaintHandler>();
        gun.SetActive(true);

        void Sweep(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                // Matches the frame time of 1/30 second and restarts at 0 for each sweep, so water
                // repeats the foam's aim path. The car keeps its angle: 750 frames of 1.5 degrees
                // make 1125, so water starts 45 degrees further round.
                var t = f / 30f;
                var aim = new Vector3(1.2f * MathF.Sin(t * 1.7f), 0.7f + 0.4f * MathF.Sin(t * 2.3f), 2.4f * MathF.Sin(t * 0.9f));
                gun.Transform.LocalRotation = Orientation.LookRotation(aim - gun.Transform.LocalPosition);
                parent.Rotate(Vector3.UnitY, 1.5f);
                Host.RunFrame();
            }
        }

        Sweep(750);
        Assert.True(ChannelCounter.GetAverageShares().R > HighestCoverage, $"foam covers {ChannelCounter.GetAverageShares().R:P1}");
        brush.BlendMode = PaintBlendMode.SoftSubtract;
        Sweep(750);
        Assert.True(ChannelCounter.GetAverageShares().R < 1f - HighestCoverage, $"foam left {ChannelCounter.GetAverageShares().R:P1}");
    }
}
