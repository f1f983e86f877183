using System.Numerics;

namespace Engine;

/// <summary>A sprite drawn as a quad in the 3D scene, one world unit per <see cref="PixelsPerUnit"/> pixels.</summary>
public class SpriteRenderer : Renderer, IColorTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float PixelsPerUnit { get; set; } = 100f;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public Vector2 WorldSize => Sprite is { } s ? s.Size / PixelsPerUnit : Vector2.Zero;

    public override Bounds Bounds
    {
        get
        {
            var half = new Vector3(WorldSize * 0.5f, 0f) * Transform.LossyScale;
            return new Bounds(Transform.Position, Vector3.Abs(half) * 2f);
        }
    }
}
