/*
 * Washes the car by holding the left button while sweeping the pointer, first for foam and then
 * for the rinse. Wash runs Step once for each and then waits for the order screen. Step takes its
 * progress from WashController, and a failed wait shows up in Failed, which is tested before the
 * next action.
 */
using System.Collections;
using CommonWorkFlow.SDKManager;

public sealed partial class AutoPlayer
{
    /// <summary>A wash run can need this long at the most, at 60 frames a second: two minutes.</summary>
    public const int WashPatienceFrames = 7200;

    IEnumerator Wash()
    {
        yield return Step(WashStep.SprayPaint, () => WashController._instance!.washStep != WashStep.SprayPaint, "the foam step", "foam", 35f);
        if (Failed) yield break;
        yield return Step(WashStep.WaterWash, () => WashController._instance!.isEnding, "the rinse", "rinse", 50f);
        if (Failed) yield break;
        yield return Until(() => WashController._instance!.washStep == WashStep.None
            && GameController._instance?.uiOrder is { } order && order.GameObject.ActiveInHierarchy, "the order screen");
    }

    // Waits for the gun, then holds the button and sweeps the tool over the car until the step is done.
    IEnumerator Step(WashStep step, Func<bool> done, string what, string moment, float shotAtPercent)
    {
        bool shot = false;
        var wash = WashController._instance!;
        yield return Until(() => wash.washStep == step && wash._washActor is { isCanWash: true } && !DesktopAdOverlay.BlocksInput, "the gun for " + what);
        if (Failed) yield break;
        yield return FollowPointer(step, what, moment);
        if (Failed) yield break;
        // Set before the press, so the stroke starts at the sweep's first point, not wherever the
        // pointer was.
        Pointer.SetPointerPosition(WashSweep.At(0f));
        Pointer.SetMouseButton(MouseButton.Left, true);
        for (int frame = 0; !done(); frame++)
        {
            if (frame >= WashPatienceFrames)
            {
                Fail($"{what} did not end within {WashPatienceFrames / 60} s of spraying (foam {wash.percentage:0.0}%)");
                yield break;
            }
            yield return null;
            // The foam figure is awaited from below (35 or more) and the rinse figure from above
            // (50 or less); a rinse reading of 0 takes no shot.
            bool past = step == WashStep.SprayPaint ? wash.percentage >= shotAtPercent : wash.percentage > 0f && wash.percentage <= shotAtPercent;
            if (!shot && past)
            {
                shot = true;
                Shot(moment);
            }
            // Sweep time counts frames, not the clock: frame 90 gives At(1.5) at any frame rate.
            Pointer.SetPointerPosition(WashSweep.At(frame / 60f));
        }
        Pointer.SetMouseButton(MouseButton.Left, false);
        yield return null;
    }
}
