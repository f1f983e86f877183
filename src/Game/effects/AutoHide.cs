namespace CommonWorkFlow;

/// <summary>Hides its object <see cref="hideTime"/> seconds after each enable, on the logic-frame scheduler.</summary>
public class AutoHide : Component
{
    public float hideTime = 4f;

    protected override void OnEnable() =>
        GameController._instance?.mLogicScheduler.Schedule(Hdie, hideTime, "");

    void Hdie() => GameObject.SetActive(false);
}
