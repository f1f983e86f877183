/*
 * Checks how the game adapts to screen sizes: DeviceUtil's classification of sizes, the main
 * camera's field of view and a collider's size. The first two theories call plain functions, while
 * the others build objects in the headless host held by state and run one frame so the adapting
 * component can act.
 */
using Game.Tests.Economy;

namespace Game.Tests.adaptation;

public sealed class AdaptationTests : IDisposable
{
    readonly EconomyState state = new();

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Shape alone doesn't decide: 1080 x 1920 and 720 x 1280 are both 9:16, and the last two rows
    /// are both 3:4, yet each pair gets two different types.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ResolutionType.Screen_Large)]
    [InlineData(720, 1280, ResolutionType.Screen_Small)]
    [InlineData(768, 1024, ResolutionType.Screen_Large_IphoneX)]
    [InlineData(1536, 2048, ResolutionType.Screen_Large_Ipad)]
    public void Screens_are_classified_by_shape_then_height(int width, int height, ResolutionType type) =>
        Assert.Equal(type, DeviceUtil.ScreenType(width, height));

    /// <summary>
    /// 1136/640 is 1.775 and 1280/720 is 1.778, so a close ratio is enough and either orientation
    /// counts; 2048/1536 is 1.333 and fails.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, true)]
    [InlineData(2048, 1536, false)]
    [InlineData(720, 1280, true)]
    public void The_1136_by_640_family(int width, int height, bool expected) =>
        Assert.Equal(expected, DeviceUtil.UIResolutionType1136X640(width, height));

    [Theory]
    [InlineData(720, 1520, 72f)]
    [InlineData(1440, 2560, 40f)]
    [InlineData(800, 1280, 40f)]
    public void The_main_camera_widens_only_for_listed_tall_screens(int width, int height, float fov)
    {
        // The size is set before the component exists, so its first frame already sees the tested
        // screen. Rows expecting 40 prove that the starting value is left alone.
        state.Host.Resize(width, height);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        new GameObject("canvas").AddComponent<UICanvasAdptiveCom>();

        state.Host.RunFrames(1);

        Assert.Equal(fov, camera.FieldOfView);
    }

    [Fact]
    public void A_collider_takes_the_size_of_its_element()
    {
        var button = new GameObject("button", typeof(RectTransform));
        ((RectTransform)button.Transform).SizeDelta = new Vector2(220, 90);
        var box = button.AddComponent<BoxCollider2D>();
        button.AddComponent<SelfAdaption>();

        state.Host.RunFrames(1);

        Assert.Equal(new Vector2(220, 90), box.Size);
    }
}
