namespace Engine;

/// <summary>Where one layer of one animator is.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorState? State;
    public float Time;          // seconds into the state's clip; unwrapped for looping clips
    public bool Fresh;          // just entered or moved: show it before moving on

    public void Enter(AnimatorState? state, float time)
    {
        State = state;
        Time = time;
        Fresh = true;
    }
}
