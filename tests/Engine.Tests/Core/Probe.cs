namespace Engine.Tests.Core;

/// <summary>Writes "name:Hook" into the test's journal for every hook, and runs optional actions from them.</summary>
public class Probe : Component
{
    // One journal a test: tests run side by side.
    static readonly AsyncLocal<List<string>?> journal = new();

    public static List<string> Journal => journal.Value ??= new List<string>();

    /// <summary>Starts an empty journal for the test running on this flow.</summary>
    public static void NewJournal() => journal.Value = new List<string>();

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
