using CommonWorkFlow;

public partial class GameController
{
    /// <summary>The default clip's state of <paramref name="animation"/>, or null when it has none.</summary>
    static AnimationState? DefaultState(Animation? animation) =>
        animation?.Clip is { } clip ? animation[clip.Name] : null;

    /// <summary>Pressed feedback: plays the default clip of the object's clip player.</summary>
    public void ButtonFeedback(GameObject insObject, bool IsDown)
    {
        if (IsDown) insObject.GetComponent<Animation>()?.Play();
    }

    /// <summary>Plays the default clip from its start; the callback runs at once, not at the clip's end.</summary>
    public void PlayForwardAnimation(Animation? animation, Callback? _callBack)
    {
        if (DefaultState(animation) is { } state)
        {
            state.Speed = 1f;
            state.Time = 0f;
            animation!.Play(state.Name);
        }
        _callBack?.Invoke();
    }

    /// <summary>Plays the default clip backwards from its end; the callback runs when it is back at the start.</summary>
    public void PlayBackwardAnimation(Animation? animation, Callback? _callBack)
    {
        if (DefaultState(animation) is not { } state)
        {
            _callBack?.Invoke();
            return;
        }
        float length = state.Length;
        state.Speed = -1f;
        state.Time = length;
        animation!.Play(state.Name);
        if (_callBack is not null) mLogicScheduler.Schedule(() => _callBack(), length, "");
    }

    public void StopAnimationInFirstFrame(Animation? animation) => Freeze(animation, atEnd: false);

    public void StopAnimationInLastFrame(Animation? animation) => Freeze(animation, atEnd: true);

    static void Freeze(Animation? animation, bool atEnd)
    {
        if (DefaultState(animation) is not { } state) return;
        state.Time = atEnd ? state.Length : 0f;
        state.Speed = 0f;
        animation!.Play(state.Name);
    }
}
