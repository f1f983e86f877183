/// <summary>
/// Over the screens and under an advertisement: a short notice that fades out by itself, and the cover shown while
/// the game is paused because the window lost the focus.
/// </summary>
public sealed class DesktopOverlay : Component
{
    const int SortingOrder = 20000;
    /// <summary>
    /// The fade is part of the notice's time: at 2.2 s it stays opaque for 1.9 s and fades over the
    /// last 0.3 s.
    /// </summary>
    const float NoticeSeconds = 2.2f, FadeSeconds = 0.3f;

    Label? noticeText;
    Image? noticeBack;
    GameObject? notice, paused;
    /// <summary>
    /// Seconds the notice still has; at zero or below Update has nothing to do.
    /// </summary>
    float noticeLeft;

    /// <summary>The notice shown now (tests).</summary>
    public string? Shown => notice is { ActiveSelf: true } ? noticeText?.Text : null;

    protected override void Awake()
    {
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var rect = (RectTransform)Transform;

        var pill = Ui.Rect("notice", rect, new Vector2(0.5f, 1f), new Vector2(0, -262), new Vector2(440, 76));
        noticeBack = Ui.Image(pill, "text_bg");
        // The pill's image takes no raycast, so it does not block a click or the hit test in
        // DesktopKeys.Press.
        noticeBack.RaycastTarget = false;
        noticeText = Ui.Outlined(Ui.Fill("Text", pill, 10f), "", 32);
        notice = pill.GameObject;
        notice.SetActive(false);

        var cover = Ui.Fill("paused", rect);
        // This image does take raycasts, so while the cover is up it catches clicks before the
        // screens under it.
        Ui.Image(cover, null, new Color(0.06f, 0.09f, 0.2f, 0.7f)).RaycastTarget = true;
        LocalizedLabel.Attach(Ui.Outlined(Ui.Rect("Title", cover, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(600, 100)), "", 64), "paused_title", "Paused");
        LocalizedLabel.Attach(Ui.Outlined(Ui.Rect("Hint", cover, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(600, 56)), "", 32), "paused_hint", "Come back to play");
        paused = cover.GameObject;
        paused.SetActive(false);
    }

    public void Notice(string text, float seconds = NoticeSeconds)
    {
        if (notice is null || noticeText is null) return;
        noticeText.Text = text;
        // A second notice replaces the first and starts the time anew; the full alpha set next
        // undoes a fade already begun.
        noticeLeft = seconds;
        Fade(1f);
        notice.SetActive(true);
    }

    public void ShowPaused(bool shown) => paused?.SetActive(shown);

    protected override void Update()
    {
        if (noticeLeft <= 0f) return;
        // Unscaled time lets the notice run out even when the game's time scale is zero.
        noticeLeft -= Time.UnscaledDeltaTime;
        // The clamp holds alpha at 1 until 0.3 s remain; with 0.15 s left it is 0.5.
        Fade(Math.Clamp(noticeLeft / FadeSeconds, 0f, 1f));
        if (noticeLeft <= 0f) notice?.SetActive(false);
    }

    void Fade(float alpha)
    {
        if (noticeBack is not null) noticeBack.Color = Color.White with { A = alpha };
        if (noticeText is not null) noticeText.Color = Color.White with { A = alpha };
    }
}
