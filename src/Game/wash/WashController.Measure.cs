using G = GameDataUtils;

public partial class WashController
{
    protected override void Update() => WashOutput();

    // The foam share is measured only while the finger works the car in the foam or the rinse step.
    void WashOutput()
    {
        if (isEnding) return;
        if (washStep is not (WashStep.SprayPaint or WashStep.WaterWash)) return;
        if (!WashPointer.Held) return;
        if (_washActor is not { isCanWash: true }) return;
        var shares = ChannelCounter.GetAverageShares();
        float value;
        switch (channel)
        {
            case 0: value = shares.R; break;
            case 1: value = shares.G; break;
            case 2: value = shares.B; break;
            case 3: value = shares.A; break;
            case 4: value = 1f - shares.A; break;
            default: return;
        }
        OutputRatio(value);
    }

    /// <summary>Scores a measured share: above the row's coverage ends the foam step, below the rest ends the rinse.</summary>
    internal void OutputRatio(float ratio)
    {
        if (_washActor is not { isCanWash: true } || isEnding) return;
        percentage = Truncate(Math.Clamp(ratio, 0f, 1f) * 100f, round);
        if (CoverageOfNextWash() is not { } c) return;
        if (washStep == WashStep.WaterWash)
        {
            Guide3(3);
            if (percentage < 100f - c * 100f)
            {
                isEnding = true;
                Schedule(RinseComplete, 0.5f);
            }
        }
        else if (washStep == WashStep.SprayPaint)
        {
            Guide1(1);
            if (percentage > c * 100f)
            {
                washStep = WashStep.Animation;
                Schedule(FoamComplete, 0.5f);
            }
        }
    }

    /// <summary>Truncates toward zero to <paramref name="places"/> decimals; negative keeps them all.</summary>
    public static float Truncate(float percent, int places)
    {
        if (places < 0) return percent;
        double scale = Math.Pow(10, places);
        return (float)(Math.Truncate(percent * scale) / scale);
    }

    // The row follows the count of finished washes, not the car on the pillar.
    static float? CoverageOfNextWash()
    {
        int rows = G.carMeshJsonDataList.Count;
        if (rows == 0) return null;
        int index = ((G.currentWashedCarId + 1) % rows + rows) % rows;
        return G.carMeshJsonDataList[index].Coverage;
    }

    void FoamComplete()
    {
        if (_washActor is not null) _washActor.isCanWash = false;
        washStep = WashStep.WaterWash;
        _washActor?.InitActor(WashStep.WaterWash);
    }

    void RinseComplete()
    {
        washStep = WashStep.None;
        _washActor?.InitActor(WashStep.None);
        EndWash();
    }

    void Guide1(int _guideID)
    {
        if (!G.isInNewPlayerGuide || percentage < 50f || _guideID != guideID) return;
        guideID = 3;
        SDKSupervisorDemo.GADesignEvent_NoKey("Guide_1");
    }

    void Guide3(int _guideID)
    {
        if (!G.isInNewPlayerGuide || percentage > 50f || _guideID != guideID) return;
        guideID = 4;
        SDKSupervisorDemo.GADesignEvent_NoKey("Guide_3");
    }
}
