using System.Globalization;

namespace CommonWorkFlow.UIBase;

/// <summary>Debug panel: every edit of its text input sets the vibration strength sent to the native side.</summary>
public class Test : Component
{
    InputField? input;

    protected override void Awake()
    {
        input = GetComponentInChildren<InputField>(includeInactive: true);
        input?.OnValueChanged.AddListener(OnEdit);
    }

    protected override void Start() => Transform.SetParent(PanelManager.instance.Transform, worldPositionStays: false);

    static void OnEdit(string text)
    {
        // Half-typed or empty text keeps the last strength.
        if (SDKSupervisorDemo._ins is { } sdk && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rate))
            sdk.vibratorRate = rate;
    }
}
