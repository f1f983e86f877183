/*
 * Checks the bay's animation clips by their results: their length, where the pillar and the camera
 * come to rest, and whether the raised car is well framed. Tests start from the bay that
 * WashBayFixture builds, play clips to the end through ordinary frames, and then read transforms,
 * bounds or screen points.
 */
namespace Game.Tests.Art3d.Bay;

public class BayClipTests : WashBayFixture
{
    [Theory]
    [InlineData("place/pillar", BayClips.PillarMove)]
    [InlineData("place/pillar", BayClips.PillarMoveBack)]
    [InlineData("", BayClips.GameBegin)]
    [InlineData("", BayClips.GameEnd)]
    public void Clips_are_found_by_name_with_a_sensible_length(string path, string clip)
    {
        // An empty path means the camera object itself, which Find can't return because it
        // searches below the camera.
        var player = (path.Length == 0 ? Bay.Camera.Transform : Find(path)).GetComponent<Animation>()!;
        Assert.InRange(player.GetClip(clip)!.Length, 0.5f, 3f);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void The_pillar_rises_into_the_bay_and_sinks_back_into_the_pit()
    {
        var pillar = Bay.Pillar;
        var player = pillar.GetComponent<Animation>()!;
        Assert.Equal(BayClips.PillarDownY, pillar.LocalPosition.Y, 3);
        PlayToEnd(player, BayClips.PillarMove);
        Assert.Equal(BayClips.PillarUpY, pillar.LocalPosition.Y, 3);
        // A car on the raised pillar stands above the floor; on the lowered one it is out of sight in the pit.
        var car = Bay.CarParent.Find("Car_Van")!.GameObject;
        car.SetActive(true);
        // The car sits below the pillar in the hierarchy, so its world bounds move with the clip.
        Assert.True(car.GetComponent<MeshRenderer>()!.Bounds.Min.Y >= -0.01f);
        PlayToEnd(player, BayClips.PillarMoveBack);
        Assert.Equal(BayClips.PillarDownY, pillar.LocalPosition.Y, 3);
        Assert.True(car.GetComponent<MeshRenderer>()!.Bounds.Max.Y <= 0.05f);
    }

    [Fact]
    public void The_camera_moves_in_to_the_chest_stand_and_back_to_the_wash_view()
    {
        var camera = Bay.Camera.Transform;
        var player = camera.GetComponent<Animation>()!;
        PlayToEnd(player, BayClips.GameBegin);
        AssertNear(BayClips.ChestViewPosition, camera.LocalPosition);
        AssertNear(BayClips.ChestViewEuler, camera.LocalEulerAngles);
        PlayToEnd(player, BayClips.GameEnd);
        AssertNear(BayClips.WashViewPosition, camera.LocalPosition);
        AssertNear(BayClips.WashViewEuler, camera.LocalEulerAngles);
    }

    [Fact]
    public void From_the_wash_view_the_raised_car_is_in_the_middle_of_the_screen()
    {
        // The bay is built with the pillar down, so without this the car would still be in the
        // pit.
        RaisePillar();
        var car = Bay.CarParent.Find("Car_Sedan")!.GameObject;
        car.SetActive(true);
        var screen = Camera.Main!.WorldToScreenPoint(car.GetComponent<MeshRenderer>()!.Bounds.Center);
        // The fixture's screen is 720 by 1280, so the centre must fall within 288 to 432 across
        // and 384 to 896 in height.
        Assert.InRange(screen.X, 720 * 0.4f, 720 * 0.6f);
        Assert.InRange(screen.Y, 1280 * 0.3f, 1280 * 0.7f);
        Assert.True(screen.Z > WashGuns.RootPosition.Z);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        var d = expected - actual;
        for (var i = 0; i < 3; i++)
        {
            // Angles may differ by a full turn: 359.995 against 0 leaves 359.995, and the shorter
            // way round, 0.005, passes.
            var e = MathF.Abs(d[i]) % 360f;
            Assert.True(MathF.Min(e, 360f - e) < 0.01f, $"expected {expected}, got {actual}");
        }
    }
}
