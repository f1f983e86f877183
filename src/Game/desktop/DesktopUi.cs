/// <summary>
/// Building blocks of the desktop panels, in the house style: a dimmed screen under a white card with a blue title
/// ribbon and a round close button, dark row labels, switches, volume sliders, choice buttons and candy buttons.
/// Card positions are from the card's top centre, y down negative.
/// </summary>
public static class DesktopUi
{
    public const string CardName = "card", CloseName = "close";
    static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The navy of secondary lines: lighter than the ink, still well readable on white.</summary>
    public static readonly Color Muted = new(0.3f, 0.34f, 0.48f);

    /// <summary>A panel root stretched over the screen: the dim that takes every click, and the card.</summary>
    public static RectTransform Panel(string name, Vector2 cardSize, string titleKey, string titleFallback, out GameObject root)
    {
        var rect = Ui.ScreenRoot(name);
        root = rect.GameObject;
        Ui.Image(Ui.Fill("dim", rect), null, new Color(0.06f, 0.09f, 0.2f, 0.62f)).RaycastTarget = true;

        var card = Ui.Rect(CardName, rect, new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        Ui.Image(card, "panel");
        var ribbon = Ui.Rect("title", card, Top, new Vector2(0, 6), new Vector2(MathF.Min(cardSize.X - 200, 440), 104));
        Ui.Image(ribbon, "panel_header").RaycastTarget = false;
        var title = Ui.Fill("Text", ribbon);
        title.OffsetMin = new Vector2(56, 22);
        title.OffsetMax = new Vector2(-56, -14);
        LocalizedLabel.Attach(Ui.Outlined(title, "", 44), titleKey, titleFallback);

        var close = Ui.Rect(CloseName, card, new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(92, 92));
        Ui.Clickable(close, Ui.Image(close, "close", type: ImageType.Simple));
        return card;
    }

    /// <summary>A dark label of the language table, left aligned at the row's start.</summary>
    public static Label RowLabel(RectTransform card, string name, float y, string key, string fallback, float width = 270f)
    {
        var rect = Ui.Rect(name, card, Top, new Vector2(-card.SizeDelta.X / 2f + 40f + width / 2f, y), new Vector2(width, 60));
        return LocalizedLabel.Attach(Dark(rect, 32, TextAnchor.MiddleLeft), key, fallback);
    }

    public static Label Dark(RectTransform rect, float size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Ui.Label(rect, "", size, Ui.OutlineInk, alignment);
        label.BestFit = true;
        label.BestFitMinSize = MathF.Min(size, 24f);
        return label;
    }

    /// <summary>An on/off switch: a pill that fills green with the knob on the right when on.</summary>
    public static Toggle Switch(RectTransform card, string name, Vector2 position)
    {
        var rect = Ui.Rect(name, card, Top, position, new Vector2(132, 88));
        var track = Ui.Rect("track", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 60));
        var back = Ui.Image(track, "bar_back");
        var fill = Ui.Image(Ui.Fill("on", track, 5f), "bar_fill");
        fill.RaycastTarget = false;
        var knob = Ui.Rect("knob", track, new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(60, 60));
        Ui.Image(knob, "knob", type: ImageType.Simple).RaycastTarget = false;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = fill;
        rect.GameObject.AddComponent<SwitchKnob>();
        return HoverLift.On(toggle);
    }

    /// <summary>A 0–100 % slider in steps of 5 with its value written after it.</summary>
    public static Slider Volume(RectTransform card, string name, Vector2 position, float width)
    {
        var rect = Ui.Rect(name, card, Top, position, new Vector2(width, 44));
        Ui.Image(rect, "bar_back");
        var fill = Ui.Fill("Fill", Ui.Fill("Fill Area", rect, 6f));
        Ui.Image(fill, "bar_fill").RaycastTarget = false;
        var handle = Ui.Rect("Handle", Ui.Fill("Handle Area", rect), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(72, 72));
        Ui.Image(handle, "knob", type: ImageType.Simple);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 20f;
        slider.WholeNumbers = true;
        var value = Ui.Rect("Value", rect, new Vector2(1f, 0.5f), new Vector2(70, 0), new Vector2(92, 50));
        Dark(value, 30, TextAnchor.MiddleRight);
        return slider;
    }

    /// <summary>One of a row of choices; <see cref="Choose"/> shows which is taken.</summary>
    public static Button Choice(RectTransform card, string name, Vector2 position, Vector2 size)
    {
        var rect = Ui.Rect(name, card, Top, position, size);
        var button = Ui.Clickable(rect, Ui.Image(rect, "input_field"));
        Dark(Ui.Fill("Text", rect, 8f), 30);
        return button;
    }

    /// <summary>A taken choice is a green candy with white text; the others white with dark text.</summary>
    public static void Choose(Button? button, bool taken)
    {
        if (button is null) return;
        if (button.TargetGraphic is Image image) image.Sprite = Ui.Sprite(taken ? "btn_green" : "input_field");
        if (button.Transform.Find("Text")?.GetComponent<Label>() is { } text)
        {
            text.Color = taken ? Color.White : Ui.OutlineInk;
            text.OutlineColor = taken ? Ui.OutlineInk : Color.Clear;
            text.OutlineWidth = 2.5f;
        }
    }

    /// <summary>A candy button with an outlined caption from the language table.</summary>
    public static Button Candy(RectTransform card, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string key, string fallback)
    {
        var rect = Ui.Rect(name, card, anchor, position, size);
        var button = Ui.Clickable(rect, Ui.Image(rect, sprite));
        LocalizedLabel.Attach(Ui.Outlined(Ui.Fill("Text", rect, 12f), "", 34), key, fallback);
        return button;
    }

    /// <summary>A round icon button (arrows, minus and plus).</summary>
    public static Button Round(RectTransform card, string name, Vector2 position, string sprite)
    {
        var rect = Ui.Rect(name, card, Top, position, new Vector2(88, 88));
        return Ui.Clickable(rect, Ui.Image(rect, sprite, type: ImageType.Simple));
    }

    /// <summary>Writes the caption of a button made by <see cref="Choice"/> or <see cref="Candy"/>.</summary>
    public static void Caption(Button? button, string text)
    {
        if (button?.Transform.Find("Text")?.GetComponent<Label>() is { } label) label.Text = text;
    }
}
