/*
 * Drives one Animator by writing a signed speed and then choosing the state to play, so direction
 * lives in the controller's parameter and not in a field here. Awake fetches the Animator and
 * freezes it; without one, the play and stop calls do nothing. Events placed in the clips call
 * back into this class, which passes them on to the two delegates.
 */
namespace CommonWorkFlow;

/// <summary>
/// Plays a state-machine animation forward, backward or frozen through its "snSpeed" parameter
/// (1, −1, 0), the speed multiplier of the controller's states.
/// </summary>
public class AnimatorHelper : Component
{
    const string SpeedParameter = "snSpeed";

    public string manimationName = "";
    /// <summary>
    /// Stays set after it runs, so it fires again at each later clip event until its owner replaces
    /// or clears it.
    /// </summary>
    public Action? OnAnimationFinish;
    public Action? AnimationFunc_1;

    Animator? mAnimator;
    AnimatorOverrideController? overrideController;

    public Animator? CurentAnimator => mAnimator;

    protected override void Awake()
    {
        mAnimator = GetComponent<Animator>();
        if (mAnimator?.Controller is { } controller) overrideController = new AnimatorOverrideController(controller);
        SetSpeed(0f);
    }

    void SetSpeed(float speed) => mAnimator?.SetFloat(SpeedParameter, speed);

    public void AnimationPlay(string animationName)
    {
        SetSpeed(1f);
        mAnimator?.Play(animationName);
    }

    public void AnimationPlay() => AnimationPlay(manimationName);

    public void AnimationPlayBack()
    {
        SetSpeed(-1f);
        mAnimator?.Play(manimationName);
    }

    /// <summary>Jumps to the state's start and applies the pose in this frame.</summary>
    public void AnimsToBeginStart(string animationName)
    {
        // The speed stays at −1 after the jump, so PlayingMode reports PlayBack until another call
        // changes it.
        SetSpeed(-1f);
        mAnimator?.Play(animationName);
        mAnimator?.Update(0f);
    }

    public void AnimsToBeginStart()
    {
        SetSpeed(-1f);
        mAnimator?.Play(manimationName, 0, 0f);
        mAnimator?.Update(0f);
    }

    public void AnimatorStopALL() => SetSpeed(0f);

    public void AnimatorStop(string animationName)
    {
        // Speed 0 still lets Play switch states, so the named state is entered and held still.
        SetSpeed(0f);
        mAnimator?.Play(animationName);
    }

    /// <summary>
    /// No method here enables the animator again; the caller has to.
    /// </summary>
    public void AnimatorHiddle()
    {
        if (mAnimator is not null) mAnimator.Enabled = false;
    }

    public mAnimationStatue PlayingMode()
    {
        // Reads the direction last set, not whether a clip is still running; a missing animator
        // counts as speed 0, which gives Stop.
        float speed = mAnimator?.GetFloat(SpeedParameter) ?? 0f;
        return speed > 0f ? mAnimationStatue.PlayForward : speed < 0f ? mAnimationStatue.PlayBack : mAnimationStatue.Stop;
    }

    // Targets of events placed in clips.
    public void OnAnimationClipFinish() => OnAnimationFinish?.Invoke();

    public void AnimationFunc1() => AnimationFunc_1?.Invoke();
}
