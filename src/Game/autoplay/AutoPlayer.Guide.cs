using System.Collections;

// The new-player guide, followed as a first-time player would: the pointer is watched before spraying, and a
// click goes only where the spotlight has opened, into its hole.
public sealed partial class AutoPlayer
{
    static GuideOverlay? Guide => GameDataUtils.isInNewPlayerGuide ? GuideOverlay.Current : null;

    IEnumerator FollowPointer(WashStep step, string what, string moment)
    {
        if (Guide is not { } guide) yield break;
        var shown = step == WashStep.SprayPaint ? GuideStep.Foam : GuideStep.Rinse;
        yield return Until(() => guide.Step == shown && guide.Cue is { IsShown: true }, "the guide's pointer for " + what);
        if (Failed) yield break;
        Shot("guide-" + moment);
    }

    IEnumerator FollowSpotlight(UIOrder order)
    {
        yield return ClickSpotlight(order.soldAcceptButton, "the spotlight on the accept button", "guide-accept");
        if (Failed) yield break;
        yield return ClickSpotlight(order.finishCommonButton, "the spotlight on the finish button", "guide-finish");
    }

    IEnumerator ClickSpotlight(Button? button, string what, string moment)
    {
        var guide = Guide;
        var target = button?.TargetGraphic;
        yield return Until(() => guide?.Spotlight is { IsOpen: true } light && target is not null && ReferenceEquals(light.Target, target)
            && guide.Cue is { IsShown: true }, what);
        if (Failed) yield break;
        Shot(moment);
        yield return TapAt(guide!.Spotlight!.HoleScreenCentre);
    }
}
