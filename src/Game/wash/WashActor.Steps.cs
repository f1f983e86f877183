using CommonWorkFlow;

public partial class WashActor
{
    /// <summary>Where a clean car turns to: a three-quarter view for the order.</summary>
    public static readonly Vector3 CleanCarEuler = new(0f, -35f, 0f);

    /// <summary>Prepares the tool for the foam step, the rinse, or the finish (<see cref="WashStep.None"/>).</summary>
    public void InitActor(WashStep step)
    {
        StopSplashes();
        isCanWash = false;
        startPos = NoDrag;
        if (step == WashStep.None)
        {
            Finish();
            return;
        }
        if (actor is not null)
        {
            actor.LocalPosition = actorOriginVec3;
            actor.LocalEulerAngles = actorOriginRot;
        }
        switch (step)
        {
            case WashStep.SprayPaint:
                SDKSupervisorDemo._ins?.Vibrator();
                TweenerPosition(sprayGun, centerVec3, () => isCanWash = true, 0.5f);
                break;
            case WashStep.WaterWash:
                BeginRinse();
                break;
        }
    }

    void BeginRinse()
    {
        SDKSupervisorDemo._ins?.Vibrator();
        SDKSupervisorDemo.GADesignEvent_NoKey("Foma_complete");
        SDKSupervisorDemo._ins?.ShowADS(1, 0);
        SDKSupervisorDemo.GADesignEvent_NoKey("Guide_2");
        actorSprayEffect?.Stop(clear: true);
        // The foam is completed over the whole car, then the dirt under it is gone.
        _p3dSprayPaintTool?.SprayOrWashEnd(PaintBlendMode.AlphaBlend);
        TweenerPosition(sprayGun, sprayGunOriginVec3, null, 1.5f);
        TweenerPosition(waterGun, centerVec3, () => isCanWash = true, 1f);
        if (carMaterial?.SharedMaterial is { } material)
        {
            material.SetTexture(Material.DetailAlbedoProperty, null);
            material.SetFloat(Material.GlossProperty, 0.5f);
        }
    }

    // The rinse is done: what foam is left comes off, the car sparkles and turns to show itself.
    void Finish()
    {
        actorWaterEffect?.Stop(clear: true);
        starEffect?.Play();
        TweenerPosition(waterGun, waterGunOriginVec3, null, 0.5f);
        _p3dWaterPaintTool?.SprayOrWashEnd(PaintBlendMode.SoftSubtract);
        if (carTransformParent is { } parent)
            Tween.To(() => parent.LocalEulerAngles, e => parent.LocalEulerAngles = e, CleanCarEuler, 1f).SetTarget(parent);
    }

    /// <summary>Moves <paramref name="targetObj"/>'s local position to <paramref name="target"/> in <paramref name="timer"/> seconds, then calls back once.</summary>
    public void TweenerPosition(Transform? targetObj, Vector3 target, Callback? callback, float timer)
    {
        if (targetObj is null)
        {
            callback?.Invoke();
            return;
        }
        var once = callback;
        targetObj.TweenLocalMove(target, timer).OnComplete(() =>
        {
            var call = once;
            once = null;
            call?.Invoke();
        });
    }
}
