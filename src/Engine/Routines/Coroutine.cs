using System.Collections;

namespace Engine;

/// <summary>
/// Handle of a running routine. Yield it from another routine to wait until it ends. A nested IEnumerator
/// yielded by a routine runs inside the same handle and is stopped with it.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    enum State { Running, Finished, Stopped }

    IEnumerator? current;
    List<IEnumerator>? outer;
    State state;

    internal RoutineWait Wait;
    internal double ResumeAt;
    internal int WaitFrame;
    internal object? WaitTarget;

    internal Coroutine(Component owner, IEnumerator body)
    {
        Owner = owner;
        current = body;
    }

    internal static Coroutine Finished(Component owner) => new(owner, null!) { state = State.Finished };

    internal Component Owner { get; }

    public bool IsRunning => state == State.Running;

    /// <summary>Ended: ran to completion or was stopped.</summary>
    public bool IsDone => state != State.Running;

    public bool WasStopped => state == State.Stopped;

    internal IEnumerator Top => current!;

    internal void Push(IEnumerator nested)
    {
        (outer ??= new List<IEnumerator>()).Add(current!);
        current = nested;
    }

    /// <summary>Returns to the enclosing enumerator; false when the outermost one has ended.</summary>
    internal bool Pop()
    {
        if (outer is null || outer.Count == 0) return false;
        current = outer[^1];
        outer.RemoveAt(outer.Count - 1);
        return true;
    }

    internal void Stop() => End(State.Stopped);

    internal void Complete() => End(State.Finished);

    void End(State final)
    {
        if (state != State.Running) return;
        state = final;
        Owner.routines?.Remove(this);
        current = null;
        outer = null;
        WaitTarget = null;
    }
}
