/*
 * Drives routines from their first step to their end. Start runs a body at once up to its first
 * wait; Step advances it and Park queues it by what it yielded, until one of the Run methods steps
 * it again. Stopping a routine leaves it in its queue, and the next walk of that queue drops it.
 * An exception from a body or a polled condition stops that routine and is reported, while the
 * rest of the batch goes on.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine;

/// <summary>
/// Runs routines and keeps the parked ones in three queues: frame waits (null, seconds, conditions, other
/// routines) checked after Update, fixed-step waits resumed after each fixed step, and end-of-frame waits.
/// Each queue is swapped before it is walked, so a routine parked during the walk waits for the next turn.
/// Frame waits resume no earlier than the frame after the yield.
/// </summary>
internal sealed class RoutineScheduler
{
    // Frame times are sums of floats; allow a hair of slack so "wait 1 s" at 60 fps takes exactly 60 frames.
    const double TimeSlack = 1e-6;

    readonly TimeState time;
    List<Coroutine> frameWaiters = new();
    /// <summary>
    /// Each spare is empty between walks and takes new waits while the other list is walked; adding
    /// to the list under foreach would throw.
    /// </summary>
    List<Coroutine> frameSpare = new();
    List<Coroutine> fixedWaiters = new();
    List<Coroutine> fixedSpare = new();
    List<Coroutine> endWaiters = new();
    List<Coroutine> endSpare = new();

    public RoutineScheduler(TimeState time) => this.time = time;

    internal int WaitingCount => frameWaiters.Count + fixedWaiters.Count + endWaiters.Count;

    /// <summary>
    /// The returned handle may already be done if the body ends without waiting. It joins the
    /// owner's list before the first step because ending removes it from there.
    /// </summary>
    public Coroutine Start(Component owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body);
        (owner.routines ??= new List<Coroutine>()).Add(routine);
        Step(routine);
        return routine;
    }

    public void RunFrameWaiters()
    {
        var batch = Swap(ref frameWaiters, ref frameSpare);
        foreach (var r in batch)
        {
            if (!r.IsRunning) continue;
            // IsReady stops the routine when its condition throws, hence the second IsRunning test
            // before it is queued again.
            if (IsReady(r)) Step(r);
            else if (r.IsRunning) frameWaiters.Add(r);
        }
        batch.Clear();
    }

    public void RunFixedWaiters() => ResumeAll(Swap(ref fixedWaiters, ref fixedSpare));

    public void RunEndOfFrame() => ResumeAll(Swap(ref endWaiters, ref endSpare));

    public void Clear()
    {
        frameWaiters.Clear();
        fixedWaiters.Clear();
        endWaiters.Clear();
    }

    static List<Coroutine> Swap(ref List<Coroutine> live, ref List<Coroutine> spare)
    {
        var batch = live;
        live = spare;
        spare = batch;
        return batch;
    }

    /// <summary>
    /// Tests no time or frame count, so a routine waiting for a fixed step can resume several times
    /// within one frame.
    /// </summary>
    void ResumeAll(List<Coroutine> batch)
    {
        foreach (var r in batch)
            if (r.IsRunning) Step(r);
        batch.Clear();
    }

    bool IsReady(Coroutine r)
    {
        // Parked in frame 10, a routine is looked at from frame 11 on, even for a wait of zero
        // seconds.
        if (time.FrameCount <= r.WaitFrame) return false;
        switch (r.Wait)
        {
            case RoutineWait.Seconds: return time.ScaledTimeExact + TimeSlack >= r.ResumeAt;
            case RoutineWait.Realtime: return time.UnscaledTimeExact + TimeSlack >= r.ResumeAt;
            // A stopped or failed routine counts as done too, so its waiters resume instead of
            // hanging.
            case RoutineWait.Routine: return ((Coroutine)r.WaitTarget!).IsDone;
            case RoutineWait.Condition:
                try
                {
                    return !((CustomYieldInstruction)r.WaitTarget!).KeepWaiting;
                }
                catch (Exception e)
                {
                    r.Stop();
                    Report(r, e);
                    return false;
                }
            default: return true;
        }
    }

    /// <summary>Advances a routine until it parks on a wait or ends; nested enumerators run inline.</summary>
    void Step(Coroutine r)
    {
        while (r.IsRunning)
        {
            var top = r.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                r.Stop();
                Report(r, e);
                return;
            }
            // The body may have stopped its own routine during MoveNext; going on would park an
            // ended handle.
            if (!r.IsRunning) return;
            if (!moved)
            {
                // The enclosing enumerator continues in the same call, so finishing a nested one
                // costs no extra frame.
                if (r.Pop()) continue;
                r.Complete();
                return;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Push(nested);
                continue;
            }
            Park(r, yielded);
            return;
        }
    }

    void Park(Coroutine r, object? yielded)
    {
        r.WaitFrame = time.FrameCount;
        r.WaitTarget = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                r.Wait = RoutineWait.Seconds;
                // Yielding 0.5 seconds at scaled time 2.0 gives 2.5, measured from the yield and
                // not from the start of the routine.
                r.ResumeAt = time.ScaledTimeExact + w.Seconds;
                frameWaiters.Add(r);
                break;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.Realtime;
                r.ResumeAt = time.UnscaledTimeExact + w.Seconds;
                frameWaiters.Add(r);
                break;
            case WaitForFixedUpdate:
                r.Wait = RoutineWait.FixedStep;
                fixedWaiters.Add(r);
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                endWaiters.Add(r);
                break;
            case CustomYieldInstruction custom:
                r.Wait = RoutineWait.Condition;
                r.WaitTarget = custom;
                frameWaiters.Add(r);
                break;
            // A routine that yields its own handle would never see it done, so it falls to the
            // default and waits one frame.
            case Coroutine other when other != r:
                r.Wait = RoutineWait.Routine;
                r.WaitTarget = other;
                frameWaiters.Add(r);
                break;
            // Null and any unrecognised value resume on the next frame.
            default:
                r.Wait = RoutineWait.NextFrame;
                frameWaiters.Add(r);
                break;
        }
    }

    static void Report(Coroutine r, Exception e) =>
        EngineRuntime.ReportException($"Routine of {r.Owner.GetType().Name} on \"{r.Owner.GameObject?.Name}\"", e);
}
