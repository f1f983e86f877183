namespace Engine;

/// <summary>What a parked routine waits for.</summary>
internal enum RoutineWait
{
    NextFrame,
    Seconds,
    Realtime,
    Condition,
    Routine,
    FixedStep,
    EndOfFrame,
}
