// The guided wash: the pointer shows how to spray until the player first does, in each of the two steps.
public sealed partial class GuideOverlay
{
    /// <summary>How far either side of the car the pointer sweeps, in canvas units.</summary>
    const float SweepReach = 170f;

    /// <summary>The line's plaque, from the top of the screen down to its centre, in canvas units.</summary>
    const float WashPlaqueDrop = 240f;

    bool sprayedFoam;
    bool sprayedWater;

    GuideStep WashStepShown()
    {
        if (WashController._instance is not { _washActor: { } actor } wash) return GuideStep.None;
        switch (wash.washStep)
        {
            case WashStep.SprayPaint:
                sprayedFoam |= Spraying(actor);
                return sprayedFoam ? GuideStep.None : GuideStep.Foam;
            case WashStep.WaterWash:
                sprayedWater |= Spraying(actor);
                return sprayedWater ? GuideStep.None : GuideStep.Rinse;
            default:
                return GuideStep.None;
        }
    }

    // A drag the tool follows: pressed while the gun was ready, and still held.
    static bool Spraying(WashActor actor) => actor.isCanWash && WashPointer.Held && actor.startPos != WashActor.NoDrag;

    void WashCue()
    {
        // Shown once the gun is in place and nothing covers the game.
        if (WashController._instance?._washActor is not { isCanWash: true } actor || Blocked)
        {
            cue!.Hide();
            return;
        }
        if (Step == GuideStep.Foam) cue!.Show(GuideTexts.FoamTitle(), GuideTexts.Sweep());
        else cue!.Show(GuideTexts.RinseTitle(), GuideTexts.Sweep());
        cue.SweepAround(CarOnScreen(actor), SweepReach);
        float top = area!.Rect.YMax;
        cue.PlacePlaque(new Vector2(0f, top - WashPlaqueDrop));
    }

    // The middle of the car on the pillar, in canvas units; the middle of the screen without a camera.
    Vector2 CarOnScreen(WashActor actor)
    {
        if (Camera.Main is not { } camera || actor.carTransformParent is not { } car) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(car.Position + CarMiddle);
        return screen.Z > 0f ? ToArea(new Vector2(screen.X, screen.Y)) : Vector2.Zero;
    }

    /// <summary>From the car's base on the pillar up to about the middle of its body.</summary>
    static readonly Vector3 CarMiddle = new(0f, 0.7f, 0f);
}
