/*
 * Drives the wash tool with a held pointer and checks its position, tilt, spray and sound, the
 * spin it gives the car, and the change of guns at the rinse. The constructor brings each test to
 * the point where the spray gun is ready, as xUnit builds a new instance per test. Drag moves the
 * pointer in even steps, one frame each, and Signed makes wrapped angles comparable.
 */
using CommonWorkFlow.SoundManager;

namespace Game.Tests.Screens;

/// <summary>The wash tool under a real drag: its box, its tilt, the car's spin, the spray and its sound.</summary>
public sealed class WashToolTests : IDisposable
{
    readonly GameFixture game = new();
    readonly WashTestDriver driver;

    public WashToolTests()
    {
        driver = new WashTestDriver(game);
        game.Open();
        game.Click(game.Garage.allCarItem[0]);
        driver.WaitForGun(WashStep.SprayPaint);
    }

    public void Dispose() => game.Dispose();

    Transform Tool => driver.Actor.actor!;

    void Drag(Vector2 by, int frames)
    {
        // Read once, so the steps are fractions of the whole way and the last one lands exactly on
        // the start plus by.
        var at = game.Host.Runtime.Input.PointerPosition;
        for (int i = 1; i <= frames; i++)
        {
            game.Host.PointerMove(at + by * i / frames);
            game.Frames(1);
        }
    }

    [Fact]
    public void The_first_frame_of_a_drag_moves_nothing_but_starts_the_foam_and_its_sound()
    {
        var origin = Tool.LocalPosition;
        game.Host.PointerDown(WashTestDriver.Centre);
        game.Frames(1);

        // The first frame only notes where the drag starts; there is no earlier point to move
        // from.
        Assert.Equal(origin, Tool.LocalPosition);
        Assert.True(driver.Actor.actorSprayEffect!.IsEmitting);
        Assert.Equal(SoundLibrary.Foam, MSoundManager.sound.audioclip!.Name);
        Assert.True(MSoundManager.sound.audio!.IsPlaying);
        // Centred: no yaw, no roll, no spin; y = 0 keeps the rest pitch.
        Assert.Equal(new Vector3(-20f, 0f, 0f), Tool.LocalEulerAngles, new Vector3Comparer(1e-3f));
        Assert.Equal(0f, driver.Actor.carRotationAngle);
    }

    [Fact]
    public void The_tool_stays_in_its_box_tilts_with_its_place_and_turns_the_car_the_way_it_leans()
    {
        game.Host.PointerDown(WashTestDriver.Centre);
        game.Frames(1);
        // Far beyond the screen, so the tool is held at the right edge of its box, X = 3.8.
        Drag(new Vector2(3000, 0), 10);
        Assert.Equal(3.8f, Tool.LocalPosition.X, 4);

        // Back from beyond the edge, the tool moves at once.
        Drag(new Vector2(-40, 0), 1);
        Assert.True(Tool.LocalPosition.X < 3.8f);
        Drag(new Vector2(40, 0), 1);

        Drag(new Vector2(0, 100), 4);
        var p = Tool.LocalPosition;
        Assert.True(p.Y > 0f);
        var e = Tool.LocalEulerAngles;
        Assert.Equal(0.8f * p.Y - 20f, Signed(e.X), 2);
        Assert.Equal(7.5f * p.X, Signed(e.Y), 2);
        Assert.Equal(-9.375f * p.X, Signed(e.Z), 2);

        var parent = driver.Actor.carTransformParent!;
        float before = parent.LocalEulerAngles.Y;
        game.Frames(60);
        float turned = Signed(parent.LocalEulerAngles.Y - before);
        // The pointer rests but stays down, so the car keeps turning: 3.8 / 8 * 60 * 1.8 is 51.3
        // degrees in 60 frames, compared in whole degrees.
        Assert.Equal(3.8f / 8f * 60f * 1.8f, turned, 0);
    }

    [Fact]
    public void At_the_rinse_the_water_gun_is_ready_after_a_second_while_the_spray_gun_still_travels_home()
    {
        // A ratio high enough to end the foam step without spraying.
        driver.Wash.OutputRatio(0.9f);
        game.Frames(31);
        Assert.Equal(WashStep.WaterWash, driver.Wash.washStep);
        Assert.False(driver.Actor.isCanWash);

        game.Frames(62);
        Assert.True(driver.Actor.isCanWash);
        // 62 frames into the rinse the spray gun is still on its way; 40 more bring it home.
        Assert.NotEqual(driver.Actor.sprayGunOriginVec3, driver.Actor.sprayGun!.LocalPosition);
        game.Frames(40);
        Assert.Equal(driver.Actor.sprayGunOriginVec3, driver.Actor.sprayGun!.LocalPosition);
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180: 340 becomes (340 + 540) % 360 - 180 =
    /// -20.
    /// </summary>
    static float Signed(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(Signed(a.X - b.X)) < tolerance && MathF.Abs(Signed(a.Y - b.Y)) < tolerance && MathF.Abs(Signed(a.Z - b.Z)) < tolerance;
        /// <summary>
        /// Equality within a tolerance has no matching hash, so one constant keeps equal vectors
        /// from getting different codes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
