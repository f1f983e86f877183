namespace Engine;

/// <summary>Progress of background work such as a scene load; yield it from a routine to wait until it is done.</summary>
public class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation() { }

    /// <summary>0 to 1. A scene load stops at 0.9 while its activation is held back.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>True when the work stopped with an error: a scene whose builder threw never activates.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>What went wrong, in one line, once <see cref="IsFailed"/>.</summary>
    public string? Error { get; private set; }

    /// <summary>When false, a finished scene load waits at 0.9 and does not replace the current scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    public override bool KeepWaiting => !IsDone && !IsFailed;

    internal void Fail(string error)
    {
        IsFailed = true;
        Error = error;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
