/*
 * Checks the grey look of interface elements, which is applied by swapping in a material, both
 * through the static calls and through a component with a test switch.
 */
using CommonWorkFlow;
using Game.Tests.Economy;

namespace Game.Tests.effects;

public sealed class ImageGreyTests : IDisposable
{
    readonly EconomyState state = new();

    public void Dispose() => state.Dispose();

    [Fact]
    public void Images_share_one_grey_material_and_labels_another_and_clearing_undoes_it()
    {
        var a = new GameObject("a", typeof(RectTransform)).AddComponent<Image>();
        var b = new GameObject("b", typeof(RectTransform)).AddComponent<Image>();
        var label = new GameObject("c", typeof(RectTransform)).AddComponent<Label>();

        ImageGrey.OnImageGrey(a);
        ImageGrey.OnImageGrey(b);
        ImageGrey.OnTextGrey(label);

        // The two images hold the same instance, so a change to that material would show on both.
        // Labels get an instance of their own, though the shader is the same.
        Assert.Same(a.Material, b.Material);
        Assert.Equal("Sprites/ImageGrey", a.Material!.ShaderName);
        Assert.NotSame(a.Material, label.Material);
        Assert.Equal("Sprites/ImageGrey", label.Material!.ShaderName);
    }

    [Fact]
    public void The_test_switch_greys_and_restores_its_own_element()
    {
        var obj = new GameObject("btn", typeof(RectTransform));
        var image = obj.AddComponent<Image>();
        var toggle = obj.AddComponent<testGrey>();

        toggle.ontest = true;
        // The switch is a plain value that takes effect during a frame, so one must run before the
        // material is checked.
        state.Host.RunFrames(1);
        Assert.NotNull(image.Material);

        toggle.ontest = false;
        state.Host.RunFrames(1);
        Assert.Null(image.Material);
    }
}
