/*
 * Follows how the scene's light is chosen and converted. ForScene turns the first usable
 * DirectionalLight into a SceneLight, or returns the given fallback when none is left.
 */
using System.Numerics;
using Engine.Tests.Hosting;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Scene3D;

public class DirectionalLightTests : HostedTest
{
    [Fact]
    public void The_scene_is_lit_by_its_first_enabled_light_along_its_forward_and_falls_back_without_one()
    {
        var fallback = SceneLight.Default with { Color = new Vector3(0.1f) };
        Assert.Equal(fallback, DirectionalLight.ForScene(fallback));

        var sun = new GameObject("sun").AddComponent<DirectionalLight>();
        // A 90 degree turn about X tips forward from +Z to straight down.
        sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        sun.Color = new Color(1f, 0.5f, 0.25f);
        sun.Intensity = 2f;
        sun.SkyColor = new Color(0.3f, 0.4f, 0.5f);
        var lamp = new GameObject("lamp").AddComponent<DirectionalLight>();

        var light = DirectionalLight.ForScene(fallback);
        Approx.Equal(-Vector3.UnitY, light.Direction);
        // Intensity scales the colour, (1, 0.5, 0.25) * 2, but not the sky.
        Approx.Equal(new Vector3(2f, 1f, 0.5f), light.Color);
        Approx.Equal(new Vector3(0.3f, 0.4f, 0.5f), light.Sky);

        sun.GameObject.SetActive(false);
        Assert.Same(lamp, DirectionalLight.Current);
        lamp.Enabled = false;
        Assert.Equal(fallback, DirectionalLight.ForScene(fallback));
    }
}
