/// <summary>
/// The chest game's labels on its screen canvas, kept over the 3D stand as the camera moves: the money plate
/// where the money trails land, the prize just over it and the hint of the moment under the chests.
/// </summary>
public sealed class ChestLabels : Component
{
    public static readonly (string Key, string Text) Watch = ("chest_watch", "Follow the money!");
    public static readonly (string Key, string Text) Pick = ("chest_pick", "Pick a chest");
    public static readonly (string Key, string Text) Won = ("chest_win", "You won!");
    public static readonly (string Key, string Text) Empty = ("chest_lose", "Empty!");

    /// <summary>On the stand in front of the chests, clear of a chest swinging past the front, in the stand's space.</summary>
    static readonly Vector3 HintAnchor = new(0f, 0f, -1.7f);

    /// <summary>Reference pixels from the money plate's centre up to the prize's, so an opened lid never covers it.</summary>
    const float EarnedAbovePlate = 100f;

    Transform? stand;
    Canvas? canvas;
    Camera? view;
    RectTransform? gold, earned, hint;
    Label? hintText, title;
    Animation? earnedPop, hintPop;

    protected override void Awake()
    {
        stand = Transform.Parent;
        canvas = GetComponent<Canvas>();
        gold = Transform.Find("goldBG") as RectTransform;
        earned = Transform.Find("earnText") as RectTransform;
        hint = Transform.Find("hint") as RectTransform;
        hintText = hint?.Find("Text")?.GetComponent<Label>();
        title = Transform.Find("title/Text")?.GetComponent<Label>();
        earnedPop = earned?.GetComponent<Animation>();
        hintPop = hint?.GetComponent<Animation>();
        hint?.GameObject.SetActive(false);
    }

    /// <summary>A new game: the title, the first hint, no prize.</summary>
    public void Begin()
    {
        if (title is not null) title.Text = LanguageText.Get("chest_title", "Lucky chest");
        ShowHint(Watch);
    }

    /// <summary>Shows the hint <paramref name="text"/> (a language key and its fallback) with a pop, or hides it.</summary>
    public void ShowHint((string Key, string Text)? text)
    {
        if (hint is null) return;
        hint.GameObject.SetActive(text is not null);
        if (text is not { } shown) return;
        if (hintText is not null) hintText.Text = LanguageText.Get(shown.Key, shown.Text);
        hintPop?.Play();
    }

    public void PopEarned() => earnedPop?.Play();

    // After the clips of the frame, so the labels sit where the camera shows the stand now.
    protected override void LateUpdate()
    {
        if (stand is null) return;
        if (!view.IsAlive() || !view!.IsActiveAndEnabled) view = Camera.Main;
        if (view is null) return;
        float scale = canvas?.ScaleFactor ?? 1f;
        var plate = Place(gold, stand.TransformPoint(LittleGame.targetPos));
        if (earned is not null) earned.Position = plate + new Vector3(0f, EarnedAbovePlate * scale, 0f);
        Place(hint, stand.TransformPoint(HintAnchor));
    }

    Vector3 Place(RectTransform? rect, Vector3 world)
    {
        var screen = view!.WorldToScreenPoint(world);
        var at = new Vector3(screen.X, screen.Y, 0f);
        if (rect is not null) rect.Position = at;
        return at;
    }
}
