namespace Engine.Tests.Core;

/// <summary>Writes "name:Hook" into a shared journal for every hook, and runs optional actions from them.</summary>
public class Probe : Component
{
    public static readonly List<string> Journal = new();

    public Action<Probe>? WhenAwake;
    public Action<Probe>? WhenStart;
    public Action<Probe>? WhenUpdate;

    protected internal override void Awake()
    {
        Record("Awake");
        WhenAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Record("OnEnable");

    protected internal override void Start()
    {
        Record("Start");
        WhenStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Record("Update");
        WhenUpdate?.Invoke(this);
    }

    protected internal override void FixedUpdate() => Record("FixedUpdate");
    protected internal override void LateUpdate() => Record("LateUpdate");
    protected internal override void OnDisable() => Record("OnDisable");
    protected internal override void OnDestroy() => Record("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Resume");
    protected internal override void OnApplicationFocus(bool focused) => Record(focused ? "Focus" : "Blur");
    protected internal override void OnApplicationQuit() => Record("Quit");

    void Record(string hook) => Journal.Add($"{Name}:{hook}");
}
