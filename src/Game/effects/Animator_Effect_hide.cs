namespace CommonWorkFlow;

/// <summary>A one-shot effect that plays its first state when shown and hides itself when the clip ends.</summary>
public class Animator_Effect_hide : Component
{
    Animator? mAnim;

    protected override void Awake() => mAnim = GetComponent<Animator>();

    protected override void OnEnable() => mAnim?.Play(0);

    protected override void OnDisable() => GameObject.SetActive(false);

    /// <summary>Called by an event at the end of the effect's clip.</summary>
    public void OnAnimatonFinish() => GameObject.SetActive(false);
}
