using Engine.Hosting;

namespace Engine;

/// <summary>Frame timing of the running game. Scaled values follow <see cref="TimeScale"/>; unscaled ones are real time.</summary>
public static class Time
{
    /// <summary>Scaled seconds since the last frame (inside FixedUpdate: <see cref="FixedDeltaTime"/>).</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Length of a fixed step in scaled seconds; 0.02 unless set.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Most scaled seconds a frame may advance (a third of a second unless set).</summary>
    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    /// <summary>Scaled seconds since the game started.</summary>
    public static float ScaledTime => (float)Clock.ScaledTimeExact;

    /// <summary>Real seconds since the game started.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTimeExact;

    /// <summary>Scaled time of the latest fixed step.</summary>
    public static float FixedTime => (float)Clock.FixedTimeExact;

    /// <summary>Number of the current frame, from 1 for the first frame.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>1 is real time, 0 freezes scaled time and fixed steps.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static bool InFixedTimeStep => Clock.InFixedStep;

    static TimeState Clock => EngineRuntime.Current.Timing;
}
