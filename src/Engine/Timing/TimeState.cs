namespace Engine;

/// <summary>
/// The runtime's clock, advanced by the host once per frame. Times are kept in double so long sessions do not
/// drift; fixed steps are paid out of an accumulator of scaled time.
/// </summary>
internal sealed class TimeState
{
    // Slack for sums of frame times that land a hair under a whole number of fixed steps.
    const double StepSlack = 1e-9;

    float timeScale = 1f;
    float fixedDeltaTime = 0.02f;
    float maximumDeltaTime = 1f / 3f;
    float frameDelta;
    double fixedAccumulator;

    public float UnscaledDeltaTime { get; private set; }
    public double ScaledTimeExact { get; private set; }
    public double UnscaledTimeExact { get; private set; }
    public double FixedTimeExact { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>Scaled seconds of this frame; the fixed step length while fixed steps run.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDelta;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be finite and not negative.");
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be a positive number of seconds.");
    }

    /// <summary>Most scaled seconds one frame may advance; bounds the fixed-step catch-up after a stall.</summary>
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set => maximumDeltaTime = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The maximum frame time must be a positive number of seconds.");
    }

    public void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTimeExact += unscaledDelta;
        frameDelta = MathF.Min(unscaledDelta * timeScale, maximumDeltaTime);
        ScaledTimeExact += frameDelta;
        fixedAccumulator += frameDelta;
    }

    /// <summary>Starts the next fixed step when one is due this frame.</summary>
    public bool TryBeginFixedStep()
    {
        if (fixedAccumulator + StepSlack < fixedDeltaTime) return false;
        fixedAccumulator = Math.Max(0.0, fixedAccumulator - fixedDeltaTime);
        FixedTimeExact += fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    public void EndFixedStep() => InFixedStep = false;
}
