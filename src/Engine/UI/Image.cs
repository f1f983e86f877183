using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite (or a plain colour without one) over its rect: stretched, nine-sliced, tiled or partly filled.
/// One sprite pixel is one canvas unit, times <see cref="PixelsPerUnitMultiplier"/> for borders and tiles.
/// </summary>
public class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set (a button's pressed look), leaving it untouched.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite actually drawn.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Simple and filled images keep the sprite's aspect inside the rect, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images draw their centre piece.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>See <see cref="Engine.FillMethod"/> for what each value means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>0..1 of the image shown when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Mathf.Clamp01(value); }

    /// <summary>Radial fills sweep clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Canvas units per sprite pixel of borders (sliced) and tiles (tiled).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public bool HasBorder => ActiveSprite is { } s && s.Border != Vector4.Zero;

    /// <summary>Sizes the rect to the sprite's pixels.</summary>
    public override void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rect) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.Size;
    }

    protected internal override void OnPopulateDraw(UIDrawBuilder builder)
    {
        if (RectTransform is not { } rectTransform) return;
        var rect = rectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var color = Color;
        var sprite = ActiveSprite;
        if (sprite is null)
        {
            if (Type == ImageType.Filled) ImageGeometry.Filled(builder, this, null, rect, color);
            else builder.AddRect(null, default, rect, color);
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced when HasBorder:
                ImageGeometry.Sliced(builder, sprite, rect, color, PixelsPerUnitMultiplier, FillCenter);
                break;
            case ImageType.Tiled:
                ImageGeometry.Tiled(builder, sprite, rect, color, PixelsPerUnitMultiplier);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(builder, this, sprite, PreserveAspect ? ImageGeometry.FitAspect(rect, sprite, rectTransform.Pivot) : rect, color);
                break;
            default:
                var area = PreserveAspect ? ImageGeometry.FitAspect(rect, sprite, rectTransform.Pivot) : rect;
                builder.AddRect(sprite.Texture, sprite.Region, area, color);
                break;
        }
    }
}
