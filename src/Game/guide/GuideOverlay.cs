using CommonWorkFlow.SDKManager;

/// <summary>
/// The new-player guide on screen, over the game's screens and under advertisements. It watches the game: in the
/// guided wash a hand shows how to hold and sweep until the player first sprays, for the foam and then for the
/// water; on the guided order a spotlight opens on the accept button of the offer, then on the finish button, and
/// only the element in the hole takes clicks. Built the first time the guide needs it; outside the guide it costs
/// one test a frame.
/// </summary>
public sealed partial class GuideOverlay : Component
{
    /// <summary>Above the panels (0), below the advertisement overlay.</summary>
    public const int SortingOrder = 20000;

    GuideSpotlight? spotlight;
    GuideCue? cue;
    RectTransform? area;
    UIOrder? order;

    public static GuideOverlay? Current { get; private set; }

    public GuideStep Step { get; private set; }

    /// <summary>The spotlight and its click gate, once built.</summary>
    public GuideSpotlight? Spotlight => spotlight;

    /// <summary>The pointer and its line, once built.</summary>
    public GuideCue? Cue => cue;

    /// <summary>Where the pointer's fingertip is on screen (pixels from the bottom-left).</summary>
    public Vector2 FingertipOnScreen =>
        cue is not null && area is not null ? Flat(area.TransformPoint(new Vector3(cue.FingertipPosition, 0f))) : Vector2.Zero;

    /// <summary>Made once by the main scene's set-up.</summary>
    public static GuideOverlay Create() => new GameObject("GuideOverlay", typeof(RectTransform)).AddComponent<GuideOverlay>();

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void LateUpdate()
    {
        Step = GameDataUtils.isInNewPlayerGuide ? Watch() : GuideStep.None;
        if (spotlight is null || cue is null)
        {
            if (Step == GuideStep.None) return;
            Build();
        }
        else if (Step == GuideStep.None && !spotlight.IsActive && !cue.IsActive)
        {
            return;
        }
        switch (Step)
        {
            case GuideStep.Foam:
            case GuideStep.Rinse:
                spotlight!.Release();
                WashCue();
                break;
            case GuideStep.Order:
                OrderSpotlight(order!);
                break;
            default:
                spotlight!.Release();
                cue!.Hide();
                break;
        }
        spotlight!.Update(Time.DeltaTime);
        cue!.Update(Time.DeltaTime);
    }

    GuideStep Watch()
    {
        if (GameController._instance?.uiOrder is { } shown && shown.GameObject.ActiveInHierarchy)
        {
            order = shown;
            return GuideStep.Order;
        }
        order = null;
        return WashStepShown();
    }

    // Overlay canvas points: on screen, world and screen pixels agree.
    Vector2 ToArea(Vector2 screen) =>
        area is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, out var local) ? local : Vector2.Zero;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static bool Blocked => DesktopAdOverlay.BlocksInput;
}
