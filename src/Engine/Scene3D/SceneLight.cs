using System.Numerics;

namespace Engine;

/// <summary>The one directional light of a 3D picture and its sky-to-ground ambient (linear colours).</summary>
public readonly record struct SceneLight(Vector3 Direction, Vector3 Color, Vector3 Sky, Vector3 Ground)
{
    /// <summary>Sun from above, a little behind the viewer's right shoulder, as the wash bay's camera looks.</summary>
    public static readonly SceneLight Default = new(
        new Vector3(-0.35f, -0.85f, -0.45f), new Vector3(0.85f, 0.82f, 0.78f),
        new Vector3(0.42f, 0.46f, 0.55f), new Vector3(0.16f, 0.15f, 0.14f));
}
