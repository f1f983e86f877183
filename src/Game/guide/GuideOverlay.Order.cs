// The guided order: the spotlight on the offer's accept button, then on the finish button.
public sealed partial class GuideOverlay
{
    /// <summary>Gap between the spotlit button and the plaque under it, in canvas units.</summary>
    const float PlaqueGap = 12f;

    /// <summary>The plaque's centre sits this far to the side away from the hand.</summary>
    const float PlaqueAside = 130f;

    void OrderSpotlight(UIOrder shown)
    {
        // A screen without its buttons (a damaged template) must not be locked shut.
        if (shown.soldAcceptButton is null || shown.finishCommonButton is null)
        {
            spotlight!.Release();
            cue!.Hide();
            return;
        }
        var target = SpotlightTarget(shown, out bool accept);
        spotlight!.Aim(target);
        if (target?.RectTransform is not { } rect)
        {
            cue!.Hide();
            return;
        }
        var screen = RectTransformUtility.GetScreenRect(rect);
        var min = ToArea(screen.Min);
        var max = ToArea(screen.Max);
        // The finger presses the lower right of the button, clear of its caption's middle.
        cue!.TapOn(new Vector2(Mathf.LerpUnclamped(min.X, max.X, 0.78f), Mathf.LerpUnclamped(min.Y, max.Y, 0.3f)));
        if (accept) cue.Show(GuideTexts.AcceptTitle(), GuideTexts.Accept());
        else cue.Show(GuideTexts.FinishTitle(), GuideTexts.Finish());
        float centreX = (min.X + max.X) / 2f;
        float half = GuideCue.PlaqueSize.Y / 2f;
        float y = MathF.Max(min.Y - PlaqueGap - half, area!.Rect.YMin + half + PlaqueGap);
        cue.PlacePlaque(new Vector2(centreX < 0f ? PlaqueAside : -PlaqueAside, y));
    }

    /// <summary>The button a guided player is to press now: accept once the offer has come in, finish once it shows.</summary>
    static Image? SpotlightTarget(UIOrder shown, out bool accept)
    {
        accept = shown.soldButtonObj is { ActiveInHierarchy: true };
        if (accept) return OfferSettled(shown) ? Clickable(shown.soldAcceptButton) : null;
        return shown.finishButtonObj is { ActiveInHierarchy: true } ? Clickable(shown.finishCommonButton) : null;
    }

    // The card has landed and its bubble has popped out: the accept button stays where it is.
    static bool OfferSettled(UIOrder shown) =>
        shown.orderAnimation is not { IsPlaying: true }
        && (shown.speakAnimation is not { } speak || (!speak.IsPlaying && speak.Transform.LocalScale.X > 0.99f));

    static Image? Clickable(Button? button) =>
        button is not null && button.GameObject.ActiveInHierarchy && button.IsInteractable()
            ? button.TargetGraphic as Image ?? button.GetComponent<Image>()
            : null;
}
