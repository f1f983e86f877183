namespace CommonWorkFlow.SDKManager;

/// <summary>
/// The desktop's advertisement: a countdown over the game with a close button. The drawn overlay sits on this
/// and reads <see cref="IsShowing"/>, <see cref="AdType"/> and <see cref="RemainingSeconds"/>; its close button
/// calls <see cref="Close"/>. Closing a video before the end earns nothing. While one shows, the game under
/// it must take no input: input readers test <see cref="BlocksInput"/>.
/// </summary>
public sealed class DesktopAdOverlay : Component
{
    public const int Interstitial = 1;
    public const int RewardedVideo = 2;

    static int shown;

    /// <summary>True while any advertisement covers the game.</summary>
    public static bool BlocksInput => shown > 0;

    public bool IsShowing { get; private set; }

    /// <summary>1 interstitial, 2 rewarded video; -1 while hidden.</summary>
    public int AdType { get; private set; } = -1;

    public float DurationSeconds { get; private set; }

    public float RemainingSeconds { get; private set; }

    /// <summary>Whole seconds still to run, as the countdown shows them.</summary>
    public int SecondsLeftShown => (int)MathF.Ceiling(RemainingSeconds);

    public event Action<DesktopAdOverlay>? Shown;

    /// <summary>Raised once per advertisement, after it is hidden.</summary>
    public event Action<AdOverlayResult>? Finished;

    public void Show(int adType, float seconds)
    {
        if (IsShowing) throw new InvalidOperationException("an advertisement is already showing");
        AdType = adType;
        DurationSeconds = RemainingSeconds = MathF.Max(0f, seconds);
        IsShowing = true;
        shown++;
        Shown?.Invoke(this);
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        if (IsShowing) Finish(watchedToEnd: RemainingSeconds <= 0f);
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        // Advertisements run in real time, whatever the game's time scale.
        RemainingSeconds = MathF.Max(0f, RemainingSeconds - Time.UnscaledDeltaTime);
        if (RemainingSeconds <= 0f) Finish(watchedToEnd: true);
    }

    protected override void OnDestroy() => Hide();

    void Finish(bool watchedToEnd)
    {
        int adType = AdType;
        Hide();
        Finished?.Invoke(new AdOverlayResult(adType, watchedToEnd));
    }

    void Hide()
    {
        if (!IsShowing) return;
        IsShowing = false;
        shown--;
        AdType = -1;
        RemainingSeconds = 0f;
    }
}
