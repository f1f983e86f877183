/// <summary>
/// The guide's pointer and its line: a hand that either sweeps to and fro over a spot (hold and drag) or taps on
/// one (click), and a light plaque with a title and a short line. Fades in with a small pop and out again; it
/// takes no clicks. Positions are in units of the canvas it is built on, from the canvas's centre.
/// </summary>
public sealed class GuideCue
{
    public static readonly Vector2 HandSize = new(112, 128);

    /// <summary>The fingertip's pixel in the hand sprite, from its top-left.</summary>
    public static readonly Vector2 Fingertip = new(46, 8);

    public static readonly Vector2 PlaqueSize = new(440, 136);

    /// <summary>The hand is drawn larger over the 3D car than over a button.</summary>
    const float SweepScale = 1.3f;

    /// <summary>Warm, so the press shows on the light bay as on the dark mask.</summary>
    static readonly Color PressGlow = new(1f, 0.8f, 0.3f);

    const int TrackDots = 9;

    const float FadeSeconds = 0.25f;
    const float SweepSeconds = 1.6f;
    const float TapSeconds = 1.1f;

    readonly CanvasGroup group;
    readonly RectTransform hand;
    readonly RectTransform[] track = new RectTransform[TrackDots];
    readonly RectTransform glow;
    readonly Image glowImage;
    readonly RectTransform plaque;
    readonly Label title;
    readonly Label line;
    float shown;
    float goal;
    float time;
    bool sweeping;
    Vector2 spot;
    float reach;

    public GuideCue(Transform parent)
    {
        var root = Ui.Fill("Cue", parent);
        group = root.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0f;

        // The hand goes over the plaque when they meet.
        plaque = Ui.Rect("Tip", root, new Vector2(0.5f), Vector2.Zero, PlaqueSize);
        Ui.Image(plaque, "panel").RaycastTarget = false;
        title = Dark(Ui.Rect("Title", plaque, new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(PlaqueSize.X - 40, 52)), 38, Ui.OutlineInk);
        line = Dark(Ui.Rect("Line", plaque, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(PlaqueSize.X - 40, 44)), 30, new Color(0.25f, 0.3f, 0.45f));
        // The way a sweep goes, dotted under the hand.
        for (int i = 0; i < TrackDots; i++)
        {
            track[i] = Ui.Rect("Track" + i, root, new Vector2(0.5f), Vector2.Zero, new Vector2(18, 18));
            Ui.Image(track[i], "circle_white", PressGlow with { A = 0.85f }).RaycastTarget = false;
        }
        glow = Ui.Rect("Press", root, new Vector2(0.5f), Vector2.Zero, new Vector2(110, 110));
        glowImage = Ui.Image(glow, "glow", PressGlow with { A = 0f }, ImageType.Simple);
        glowImage.RaycastTarget = false;
        hand = Ui.Rect("Hand", root, new Vector2(0.5f), Vector2.Zero, HandSize);
        hand.Pivot = new Vector2(Fingertip.X / HandSize.X, 1f - Fingertip.Y / HandSize.Y);
        Ui.Image(hand, "hand", type: ImageType.Simple).RaycastTarget = false;

    }

    static Label Dark(RectTransform rect, float size, Color color)
    {
        var label = Ui.Label(rect, "", size, color);
        label.BestFit = true;
        label.BestFitMinSize = 24f;
        label.BestFitMaxSize = size;
        return label;
    }

    public Label Title => title;

    public Label Line => line;

    /// <summary>On screen at all, or about to be.</summary>
    public bool IsActive => shown > 0f || goal > 0f;

    /// <summary>Fully faded in.</summary>
    public bool IsShown => shown >= 1f;

    /// <summary>Where the fingertip is now, in canvas units.</summary>
    public Vector2 FingertipPosition => hand.AnchoredPosition;

    public void Show(string heading, string text)
    {
        if (title.Text != heading) title.Text = heading;
        if (line.Text != text) line.Text = text;
        if (goal < 1f && shown <= 0f) time = 0f;
        goal = 1f;
    }

    public void Hide() => goal = 0f;

    /// <summary>The hand holds the button and sweeps <paramref name="halfWidth"/> either side of <paramref name="centre"/>.</summary>
    public void SweepAround(Vector2 centre, float halfWidth)
    {
        sweeping = true;
        spot = centre;
        reach = halfWidth;
    }

    /// <summary>The hand taps on <paramref name="point"/>.</summary>
    public void TapOn(Vector2 point)
    {
        sweeping = false;
        spot = point;
    }

    public void PlacePlaque(Vector2 centre) => plaque.AnchoredPosition = centre;

    public void Update(float dt)
    {
        shown = Mathf.MoveTowards(shown, goal, dt / FadeSeconds);
        group.Alpha = Easing.Evaluate(Ease.OutQuad, shown);
        group.GameObject.SetActive(shown > 0f);
        if (shown <= 0f) return;
        time += dt;
        // The plaque pops in as the cue appears.
        float pop = goal > 0f ? Easing.Evaluate(Ease.OutBack, Mathf.Clamp01(time / 0.3f)) : 1f;
        plaque.LocalScale = new Vector3(0.85f + 0.15f * pop, 0.85f + 0.15f * pop, 1f);
        foreach (var dot in track) dot.GameObject.SetActive(sweeping);
        if (sweeping) Sweep();
        else Tap();
    }

    // Held down: a little smaller, the press glowing under the fingertip, swinging side to side.
    void Sweep()
    {
        float phase = time * MathF.Tau / SweepSeconds;
        var at = spot + new Vector2(reach * MathF.Sin(phase), 0f);
        for (int i = 0; i < TrackDots; i++)
            track[i].AnchoredPosition = spot + new Vector2(reach * (2f * i / (TrackDots - 1) - 1f), 0f);
        Place(at, SweepScale * 0.92f, 1f);
    }

    // Down onto the spot, a press, and up again.
    void Tap()
    {
        float t = time % TapSeconds / TapSeconds;
        float down = t < 0.35f ? Easing.Evaluate(Ease.InOutSine, t / 0.35f) : t < 0.55f ? 1f : 1f - Easing.Evaluate(Ease.InOutSine, (t - 0.55f) / 0.45f);
        float press = t is >= 0.35f and < 0.55f ? 1f : 0f;
        Place(spot + new Vector2(18f, -34f) * (1f - down), 1f - 0.08f * down, 0.8f * press);
    }

    void Place(Vector2 fingertip, float scale, float pressed)
    {
        hand.AnchoredPosition = fingertip;
        hand.LocalScale = new Vector3(scale, scale, 1f);
        glow.AnchoredPosition = fingertip;
        glow.LocalScale = new Vector3(0.7f + 0.5f * pressed, 0.7f + 0.5f * pressed, 1f);
        glowImage.Color = glowImage.Color with { A = pressed };
    }
}
