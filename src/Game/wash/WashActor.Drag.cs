using CommonWorkFlow.SoundManager;

public partial class WashActor
{
    protected override void Update()
    {
        if (!isCanWash) return;
        var step = WashController._instance?.washStep ?? WashStep.None;
        if (step is not (WashStep.SprayPaint or WashStep.WaterWash or WashStep.Animation)) return;
        if (actor is null || Camera.Main is not { } camera) return;
        if (WashPointer.Pressed) startPos = PointerInWorld(camera);
        if (startPos == NoDrag || !WashPointer.Held) return;

        CalculateActorPositionAndRotation(camera);
        CarRotation();
        if (step == WashStep.WaterWash)
        {
            Spray(actorWaterEffect);
            MSoundManager.PlaySound(SoundLibrary.Water, 0.6f, 0.2f);
        }
        else
        {
            Spray(actorSprayEffect);
            MSoundManager.PlaySound(SoundLibrary.Foam, 1f, 0.2f);
        }
    }

    // A gun sprays in short bursts that the held finger keeps renewing, so it stops soon after the finger lifts.
    static void Spray(ParticleSystem? gun)
    {
        if (gun is null || gun.IsEmitting) return;
        gun.Stop();
        gun.Play();
    }

    // The finger's point at the tool root's depth in front of the camera.
    Vector3 PointerInWorld(Camera camera)
    {
        var pointer = WashPointer.Position;
        return camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, actor!.LocalPosition.Z));
    }

    void CalculateActorPositionAndRotation(Camera camera)
    {
        endPos = PointerInWorld(camera);
        var offset = (endPos - startPos) * rate;
        startPos = endPos;
        offsetPos = CheckActorMoveRange(new Vector3(offset.X, offset.Y, 0f));
        actor!.LocalPosition = offsetPos;

        offsetRotation = actor.LocalEulerAngles;
        float x = offsetPos.X, y = offsetPos.Y;
        if (y > 0f) offsetRotation.X = y * rotationActorTopRate - carOffsetY;
        else if (y < 0f) offsetRotation.X = y * rotationActorBottomRate - carOffsetY;
        offsetRotation.Y = x * rotationEffectRate * 2f;
        offsetRotation.Z = x * rotationEffectRate * -2.5f;
        actor.LocalEulerAngles = offsetRotation;
    }

    /// <summary>The tool root moved by <paramref name="offset"/>, kept inside its box.</summary>
    Vector3 CheckActorMoveRange(Vector3 offset)
    {
        mineVec3 = actor!.LocalPosition + offset;
        mineVec3.Y = Math.Clamp(mineVec3.Y, moveRangeBottomY, moveRangeTopY);
        mineVec3.X = Math.Clamp(mineVec3.X, moveRangeLeftX, moveRangeRightX);
        return mineVec3;
    }

    // Off-centre, the tool turns the car the way it leans.
    void CarRotation()
    {
        if (carTransformParent is null || actor is null) return;
        carRotationAngle = actor.LocalPosition.X / actorLengthX * 60f;
        carTransformParent.Rotate(Vector3.UnitY, carRotationAngle * carRotationRate * Time.DeltaTime, Space.Self);
    }
}
