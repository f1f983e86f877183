namespace Engine;

/// <summary>Draws a whole texture (or the part <see cref="UvRect"/> picks) over its rect, without sprite slicing.</summary>
public class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 from its bottom-left corner.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (Texture is null || RectTransform is not { } rect) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new System.Numerics.Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    protected internal override void OnPopulateDraw(UIDrawBuilder builder)
    {
        if (RectTransform is not { } rectTransform) return;
        var rect = rectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var source = default(Rect);
        if (Texture is { } t)
        {
            var uv = UvRect;
            // Texture rows count down from the top; the uv rect counts up from the bottom.
            source = new Rect(uv.X * t.Width, (1f - uv.Y - uv.Height) * t.Height, uv.Width * t.Width, uv.Height * t.Height);
        }
        builder.AddRect(Texture, source, rect, Color);
    }
}
