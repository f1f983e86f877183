/*
 * Polls the DesktopAdOverlay on the same object every frame and mirrors its state on screen; the
 * timing and the outcome stay with that component. The objects are built when the first
 * advertisement shows, then switched off and on again for later ones. While one shows, LateUpdate
 * refreshes the texts, the progress ring and the moving shine. The only path back is the close
 * button, which calls the overlay's Close.
 */
namespace CommonWorkFlow.SDKManager;

/// <summary>
/// Draws the desktop advertisement over everything: a dimmed screen that swallows every touch, a card that
/// plays a little looping "video", the countdown, and a close button.
/// </summary>
public sealed class AdOverlayView : Component
{
    const int SortingOrder = 30000;

    DesktopAdOverlay? overlay;
    GameObject? root;
    Label? countdown;
    Label? caption;
    Image? progress;
    RectTransform? shine;
    int shownSeconds = -1;
    bool shownEarned;

    protected override void Awake()
    {
        // Looked up once, so the DesktopAdOverlay has to be on the object before this component
        // wakes; without it nothing is ever drawn.
        overlay = GetComponent<DesktopAdOverlay>();
        FontGlyphs.Add("×0123456789");
    }

    protected override void LateUpdate()
    {
        if (overlay is null) return;
        bool showing = overlay.IsShowing;
        if (showing && root is null) Build();
        if (root is null) return;
        if (root.ActiveSelf != showing) root.SetActive(showing);
        if (!showing)
        {
            // The countdown never goes below 0, so -1 forces the texts to be written for the next
            // advertisement. Otherwise a rewarded video closed at 2 seconds, followed by a 2
            // second interstitial, would leave the reward caption standing.
            shownSeconds = -1;
            return;
        }

        ShowCountdown();
        // Share already played: 5 seconds long with 2 remaining gives 0.6. A zero length counts as
        // complete, which avoids dividing by zero.
        float done = overlay.DurationSeconds > 0 ? 1f - overlay.RemainingSeconds / overlay.DurationSeconds : 1f;
        progress!.FillAmount = done;
        // Sweeps from -260 to 260, the width of the video area, about every 1.7 seconds. Unscaled
        // time keeps it moving when the game's time scale is 0, as the countdown does.
        shine!.AnchoredPosition = new Vector2(-260f + 520f * (Time.UnscaledTime * 0.6f % 1f), 0f);
    }

    // The texts change once a second, not every frame.
    void ShowCountdown()
    {
        // Seconds are rounded up, so 4.2 remaining reads as 5.
        int seconds = overlay!.SecondsLeftShown;
        bool earned = overlay.RemainingSeconds <= 0;
        if (seconds == shownSeconds && earned == shownEarned) return;
        shownSeconds = seconds;
        shownEarned = earned;
        countdown!.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        caption!.Text = overlay.AdType != DesktopAdOverlay.RewardedVideo ? LanguageText.Format("ad_ends_in", "Ad ends in {0} s", seconds)
            : earned ? LanguageText.Get("ad_reward_earned", "Reward earned")
            : LanguageText.Format("ad_reward_in", "Reward in {0} s", seconds);
    }

    /// <summary>
    /// Must run before the rest of LateUpdate, which uses the labels and images assigned here
    /// without null checks.
    /// </summary>
    void Build()
    {
        root = new GameObject("AdOverlay", typeof(RectTransform));
        root.Transform.SetParent(Transform, worldPositionStays: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        // Lets this nested canvas use its own sorting order instead of its parent's.
        canvas.OverrideSorting = true;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var t = root.Transform;

        Ui.Image(Ui.Fill("Dim", t), null, new Color(0.05f, 0.07f, 0.12f, 0.82f)).RaycastTarget = true;
        var card = Ui.Rect("Card", t, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(600, 760));
        Ui.Image(card, "panel");
        LocalizedLabel.Attach(Ui.Label(Ui.Rect("Badge", card, new Vector2(0f, 1f), new Vector2(80, -50), new Vector2(120, 50)), "", 28, new Color(0.9f, 0.45f, 0.1f)), "ad_badge", "AD");

        var screen = Ui.Rect("Video", card, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(520, 420));
        Ui.Image(screen, "order_bg", type: ImageType.Simple);
        // Clips the shine, whose centre reaches the edges of the video area and would otherwise
        // stick out by half its width, 70 units.
        screen.GameObject.AddComponent<RectMask2D>();
        shine = Ui.Rect("Shine", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 420));
        Ui.Image(shine, "glow", new Color(1f, 1f, 1f, 0.55f), ImageType.Simple);
        if (Resources.Load<Sprite>("Prefabs/carIcon/Sports_Red") is { } car)
            Ui.Rect("CarIcon", screen, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(380, 190)).GameObject.AddComponent<Image>().Sprite = car;
        var ring = Ui.Rect("Countdown", screen, new Vector2(1f, 1f), new Vector2(-56, -56), new Vector2(84, 84));
        Ui.Image(ring, "circle_white", new Color(0.16f, 0.2f, 0.32f, 0.85f));
        progress = Ui.Image(Ui.Fill("Progress", ring, 5f), "circle_white", new Color(1f, 0.75f, 0.2f));
        // FillAmount only has an effect on an image of the filled type. The hole added after it
        // covers the middle, leaving a ring.
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Radial360;
        Ui.Image(Ui.Fill("Hole", ring, 14f), "circle_white", new Color(0.16f, 0.2f, 0.32f));
        // The "5" is replaced in the same frame, because ShowCountdown runs right after the build.
        countdown = Ui.Label(Ui.Fill("Seconds", ring), "5", 34, Color.White);

        caption = Ui.Label(Ui.Rect("Caption", card, new Vector2(0.5f, 0f), new Vector2(0, 190), new Vector2(560, 60)), "", 30, new Color(0.16f, 0.2f, 0.32f));
        var close = Ui.Button("Close", card, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(260, 90), "btn_red", "");
        // Relies on the button having a child named "Text" with a Label; Build throws if that
        // child is renamed.
        LocalizedLabel.Attach(close.Transform.Find("Text")!.GetComponent<Label>()!, "button_close", "Close");
        // Close ignores a click once the advertisement has ended, so a late one cannot finish it
        // twice.
        close.OnClick.AddListener(() => overlay?.Close());
    }
}
