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

    /// <summary>A panel's root, without a parent yet: stretched over whatever it is opened under.</summary>
    public static RectTransform ScreenRoot(string name)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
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
        var button = Clickable(rect, image);
        Label(Fill("Text", rect, 8f), caption, fontSize, Color.White);
        return button;
    }

    /// <summary>A button on <paramref name="rect"/> showing its states on <paramref name="look"/>, with the mouse's hover feedback.</summary>
    public static Button Clickable(RectTransform rect, Graphic look)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = look;
        return HoverLift.On(button);
    }

    /// <summary>White (or <paramref name="color"/>) text with a dark outline, for labels on coloured plaques.</summary>
    public static Label Outlined(RectTransform rect, string text, float size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Label(rect, text, size, color ?? Color.White, alignment);
        label.OutlineColor = OutlineInk;
        label.OutlineWidth = MathF.Max(2f, size * 0.07f);
        label.BestFit = true;
        label.BestFitMinSize = MathF.Min(size, 20f);
        return label;
    }

    /// <summary>The navy of the game's outlines and dark text.</summary>
    public static readonly Color OutlineInk = new(0.13f, 0.17f, 0.33f);

    /// <summary>A rectangle across the full width of its parent, <paramref name="height"/> tall, at its top or bottom edge.</summary>
    public static RectTransform Strip(string name, Transform parent, bool top, float height)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        float y = top ? 1f : 0f;
        rect.AnchorMin = new Vector2(0f, y);
        rect.AnchorMax = new Vector2(1f, y);
        rect.Pivot = new Vector2(0.5f, y);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, height);
        return rect;
    }
}
