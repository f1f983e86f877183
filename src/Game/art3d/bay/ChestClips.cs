/// <summary>
/// The chests' state machine: "Idle" (closed) and the clips "ChestOpen", "ChestClose", "ChestSuccess", switched by
/// the bool parameters "isOpen", "isClose", "isSuccess". The lid turns on its back hinge; a success also makes
/// the chest hop. One controller serves all three chests.
/// </summary>
public static class ChestClips
{
    public const string IsOpen = "isOpen", IsClose = "isClose", IsSuccess = "isSuccess";
    public const string Idle = "Idle", Open = "ChestOpen", Close = "ChestClose", Success = "ChestSuccess";
    public const string LidPath = "model/lid", ModelPath = "model";

    /// <summary>Lid angle about its hinge when open, degrees (the front lifts).</summary>
    public const float LidOpenAngle = 110f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Chest");
        controller.AddParameter(IsOpen, AnimatorControllerParameterType.Bool);
        controller.AddParameter(IsClose, AnimatorControllerParameterType.Bool);
        controller.AddParameter(IsSuccess, AnimatorControllerParameterType.Bool);

        var idle = controller.AddState(Idle, Closed());
        var open = controller.AddState(Open, Opening());
        var close = controller.AddState(Close, Closing());
        var success = controller.AddState(Success, Winning());
        controller.StateMachine.DefaultState = idle;

        controller.StateMachine.AddAnyStateTransition(open).When(IsOpen);
        controller.StateMachine.AddAnyStateTransition(close).When(IsClose);
        controller.StateMachine.AddAnyStateTransition(success).When(IsSuccess);
        // A won chest closes once the flag is cleared; a close plays out before the chest rests.
        success.AddTransition(close).When(IsSuccess, false);
        close.AddTransition(idle).When(IsClose, false).WithExitTime();
        return controller;
    }

    // The lid's whole rotation is keyed: a lone x curve past 90° would be read back through the other axes.
    static AnimationCurve Flat => AnimationCurve.Constant(0f, 0f, 0f);

    static AnimationClip Closed() => new AnimationClip("ChestIdle")
        .SetLocalRotation(LidPath, AnimationCurve.Constant(0f, 0f, 0f), Flat, Flat)
        .SetCurve(ModelPath, AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 0f, 0f));

    static AnimationClip Opening() => new AnimationClip(Open)
        .SetLocalRotation(LidPath, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.35f, LidOpenAngle + 8f), new Keyframe(0.5f, LidOpenAngle)), Flat, Flat);

    static AnimationClip Closing() => new AnimationClip(Close)
        .SetLocalRotation(LidPath, new AnimationCurve(
            new Keyframe(0f, LidOpenAngle), new Keyframe(0.3f, -4f), new Keyframe(0.4f, 0f)), Flat, Flat);

    static AnimationClip Winning() => new AnimationClip(Success)
        .SetCurve(ModelPath, AnimatedProperty.LocalPositionY, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.2f, 0.3f), new Keyframe(0.4f, 0f), new Keyframe(0.5f, 0.08f), new Keyframe(0.6f, 0f)))
        .SetLocalRotation(LidPath, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(0.55f, LidOpenAngle + 8f), new Keyframe(0.7f, LidOpenAngle), new Keyframe(1f, LidOpenAngle)), Flat, Flat);
}
