using Game.Tests.Economy;

namespace Game.Tests.Guide;

/// <summary>
/// The spotlight and the pass-through cover on a 720 × 1280 reference canvas shown at 450 × 800 (0.625 pixels a
/// unit), over a button on the game's own canvas; clicks go through the injected pointer.
/// </summary>
public sealed class SpotlightTests : IDisposable
{
    readonly EconomyState state = new();
    readonly RectTransform buttons;
    readonly CircleGuidanceController hole;
    readonly GuidanceEventPenetrate cover;
    int clicks;

    public SpotlightTests()
    {
        buttons = ScaledCanvas("Screen", 0);
        var overlay = ScaledCanvas("Guide", 100);
        var lights = Ui.Fill("Spotlight", overlay);
        var mask = Ui.Fill("Mask", lights);
        Ui.Image(mask, null, Color.Black);
        hole = mask.GameObject.AddComponent<CircleGuidanceController>();
        var clear = Ui.Fill("Cover", lights);
        Ui.Image(clear, null, Color.Clear);
        cover = clear.GameObject.AddComponent<GuidanceEventPenetrate>();
        cover.GameObject.SetActive(false);
        state.Host.RunFrames(1);
    }

    public void Dispose() => state.Dispose();

    static RectTransform ScaledCanvas(string name, int order)
    {
        var obj = new GameObject(name, typeof(RectTransform));
        obj.AddComponent<Canvas>().SortingOrder = order;
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        return (RectTransform)obj.Transform;
    }

    Image Button(Vector2 position, Vector2 size, float parentScale = 1f)
    {
        var parent = Ui.Fill("Row", buttons);
        parent.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var rect = Ui.Rect("Target", parent, new Vector2(0.5f), position, size);
        var image = Ui.Image(rect, null, Color.White);
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        state.Host.RunFrames(1);
        return image;
    }

    // A point of the reference canvas (from its centre) on the 450 × 800 screen.
    static Vector2 Screen(Vector2 canvasPoint) => new Vector2(225, 400) + canvasPoint * 0.625f;

    void Click(Vector2 canvasPoint)
    {
        state.Host.PointerDown(Screen(canvasPoint));
        state.Host.RunFrames(1);
        state.Host.PointerUp(Screen(canvasPoint));
        state.Host.RunFrames(1);
    }

    [Theory]
    [InlineData(1f, -138.77f, -181.07f, 250f, 104f)]   // the order screen's accept button
    [InlineData(0.5f, 200f, 300f, 300f, 400f)]         // under a parent at half size: the hole shrinks with it
    public void The_hole_is_cut_on_the_targets_centre_half_its_diagonal_wide_in_canvas_units(float parentScale, float x, float y, float w, float h)
    {
        var target = Button(new Vector2(x, y), new Vector2(w, h), parentScale);

        hole.InitTargetSize(target);

        var material = hole.MaskMaterial!;
        Assert.Equal(Shader.GuideMask, material.ShaderName);
        var centre = material.GetVector(Material.HoleCenterProperty);
        Assert.Equal(x * parentScale, centre.X, 0.01f);
        Assert.Equal(y * parentScale, centre.Y, 0.01f);
        Assert.Equal((0f, 0f), (centre.Z, centre.W));
        Assert.Equal(MathF.Sqrt(w * w + h * h) / 2f * parentScale, material.GetFloat(Material.HoleRadiusProperty), 0.01f);
        Assert.Same(target, hole.targetImage);
        // The mask's own size in the same units, for the shader to place the hole.
        Assert.Equal(new Vector4(720, 1280, 0, 0), material.GetVector(Material.MaskSizeProperty));
    }

    [Fact]
    public void Without_a_target_the_mask_takes_every_click_and_a_cut_hole_lets_only_its_targets_rectangle_through()
    {
        var target = Button(new Vector2(-138.77f, -181.07f), new Vector2(250, 104));
        Click(new Vector2(-138.77f, -181.07f));
        Assert.Equal(0, clicks);

        hole.InitTargetSize(target);
        Click(new Vector2(-138.77f, -181.07f));
        Assert.Equal(1, clicks);
        Assert.False(hole.IsOutOfTargetImage);
        // Inside the drawn circle but off the button: the mask keeps it.
        Click(new Vector2(-138.77f, -181.07f + 80f));
        Assert.Equal(1, clicks);
        Assert.True(hole.IsOutOfTargetImage);
    }

    [Fact]
    public void A_corner_of_the_targets_rectangle_outside_the_drawn_circle_still_passes()
    {
        var small = Button(new Vector2(0, 0), new Vector2(60, 60));
        var wide = Button(new Vector2(0, 0), new Vector2(400, 100));
        hole.InitTargetSize(small);
        // A new target moves the touch filter, not the drawn hole.
        hole.SetTargetImage(wide);
        var radius = hole.MaskMaterial!.GetFloat(Material.HoleRadiusProperty);

        var corner = new Vector2(195, 45);
        Assert.True(corner.Length() > radius);
        Click(corner);

        Assert.Equal(1, clicks);
        Assert.Equal(MathF.Sqrt(2 * 60 * 60) / 2f, radius, 0.01f);
    }

    [Fact]
    public void The_cover_passes_clicks_on_its_target_and_takes_the_rest_or_all_of_them_without_one()
    {
        hole.GameObject.SetActive(false);
        cover.GameObject.SetActive(true);
        var target = Button(new Vector2(100, -300), new Vector2(250, 104));

        Click(new Vector2(100, -300));
        Assert.Equal(0, clicks);
        cover.SetTargetImage(target);
        Click(new Vector2(100 + 124, -300 - 51)); // the rectangle's very corner
        Click(new Vector2(100, -300 + 60));
        Assert.Equal(1, clicks);
        Assert.Same(target, cover.targetImage);
    }
}
