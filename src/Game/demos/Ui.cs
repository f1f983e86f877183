/// <summary>Small helpers for building interface trees in code: the game's screens and demos are made this way.</summary>
public static class Ui
{
    public static Sprite? Sprite(string name) => Resources.Load<Sprite>("Prefabs/Sprite/" + name);

    /// <summary>A rectangle under <paramref name="parent"/>: anchored at <paramref name="anchor"/> (0..1 of the parent),
    /// centred at <paramref name="position"/> from that anchor, <paramref name="size"/> in reference pixels.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)obj.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent with a margin.</summary>
    public static RectTransform Fill(string name, Transform parent, float margin = 0f)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(margin, margin);
        rect.OffsetMax = new Vector2(-margin, -margin);
        return rect;
    }

    public static Image Image(RectTransform rect, string? sprite, Color? color = null, ImageType type = ImageType.Sliced)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Sprite(sprite);
        image.Type = image.Sprite is { Border: var b } && b != Vector4.Zero ? type : ImageType.Simple;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Label Label(RectTransform rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        FontGlyphs.Add(text);
        return label;
    }

    /// <summary>A sprite button with a centred caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string caption, float fontSize = 34f)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var image = Image(rect, sprite);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(Fill("Text", rect, 8f), caption, fontSize, Color.White);
        return button;
    }
}
