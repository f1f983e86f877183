/*
 * Covers materials from both ends: the values a Material stores, and what reaches the draw list
 * when UI elements use one. The drawing tests build elements under Root, call Draw and inspect the
 * resulting commands. The others work on materials directly, mainly to show that a copy shares no
 * later changes with its source.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

public class MaterialTests : UITest
{
    [Fact]
    public void A_grey_material_on_images_and_labels_reaches_their_draw_commands()
    {
        var grey = new Material(Shader.Find(Shader.ImageGrey)!);
        var image = ImageAt("locked", Root.Transform, Vector2.Zero, new Vector2(100, 100));
        var label = Add<Label>(Element("price", image.Transform, Vector2.Zero, new Vector2(100, 40)));
        // The colour tag gives the label a rich text run, and its commands must carry the material
        // as well.
        label.Text = "<color=red>1.5K</color>";
        image.Material = grey;
        label.Material = grey;

        var list = Draw();
        Assert.All(list.Commands, c => Assert.Same(grey, c.Material));
        Assert.Equal("Sprites/ImageGrey", list.Commands[0].Material!.ShaderName);

        image.Material = null; // taking the grey off again
        Assert.Null(Quads(Draw()).Single().Material);
    }

    [Fact]
    public void A_copied_material_changes_on_its_own_and_shaders_are_one_per_name()
    {
        var mask = new Material("UI/GuideMask");
        mask.SetVector("_Center", new Vector4(10, 20, 0, 0));
        mask.SetFloat("_Slider", 50);
        var copy = new Material(mask);
        copy.SetFloat("_Slider", 80);

        Assert.Equal(50, mask.GetFloat("_Slider"));
        Assert.Equal(80, copy.GetFloat("_Slider"));
        Assert.Equal(new Vector4(10, 20, 0, 0), copy.GetVector("_Center"));
        // The constant and the literal name the same shader, so both lookups must return one
        // instance.
        Assert.Same(Shader.Find("Sprites/ImageGrey"), Shader.Find(Shader.ImageGrey));
        Assert.Null(Shader.Find(""));
    }

    [Fact]
    public void A_raw_image_samples_its_uv_rect_counted_from_the_texture_bottom()
    {
        var raw = Add<RawImage>(Element("raw", Root.Transform, Vector2.Zero, new Vector2(100, 100)));
        raw.Texture = new Texture2D(64, 32);
        raw.UvRect = new Rect(0.5f, 0f, 0.5f, 0.25f); // the bottom quarter of the right half
        // For a 64x32 texture, x is 0.5 * 64 = 32 and the size is 32x8. The source rect counts
        // from the top, so y is 32 - 0 - 8 = 24.
        Assert.Equal(new Rect(32, 24, 32, 8), Quads(Draw()).Single().Source);
    }

    [Fact]
    public void Main_texture_tiling_starts_untiled_keeps_scale_and_offset_apart_and_travels_with_a_copy()
    {
        var road = new Material("Lit");
        Assert.Equal(Vector2.One, road.MainTextureScale);
        Assert.Equal(Vector2.Zero, road.MainTextureOffset);
        Assert.Equal(Material.NoTiling, road.MainTextureScaleOffset);

        var version = road.Version;
        road.MainTextureScale = new Vector2(1, 5);
        road.MainTextureOffset = new Vector2(0.25f, 0.5f);
        Assert.True(road.Version > version, "a tiling change must reach the backend");
        Assert.Equal(new Vector2(1, 5), road.MainTextureScale);
        // Both halves share one vector: scale in X and Y, offset in Z and W.
        Assert.Equal(new Vector4(1, 5, 0.25f, 0.5f), road.GetVector(Material.MainTextureScaleOffsetProperty));

        // The initializer runs after the copy constructor, so only the scale is replaced and the
        // offset (0.25, 0.5) comes from road.
        var copy = new Material(road) { MainTextureScale = new Vector2(2, 2) };
        Assert.Equal(new Vector4(1, 5, 0.25f, 0.5f), road.MainTextureScaleOffset);
        Assert.Equal(new Vector4(2, 2, 0.25f, 0.5f), copy.MainTextureScaleOffset);
    }
}
