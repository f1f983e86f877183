namespace Engine;

/// <summary>One cached setting: its kind and the value of that kind.</summary>
internal readonly record struct SettingsEntry(SettingsKind Kind, string? Text, int Integer, float Real)
{
    public static SettingsEntry Of(string value) => new(SettingsKind.Text, value, 0, 0f);
    public static SettingsEntry Of(int value) => new(SettingsKind.Integer, null, value, 0f);
    public static SettingsEntry Of(float value) => new(SettingsKind.Real, null, 0, value);

    /// <summary>The value as SQLite should store it: TEXT, INTEGER or REAL.</summary>
    public object DbValue => Kind switch
    {
        SettingsKind.Text => Text!,
        SettingsKind.Integer => (long)Integer,
        _ => (double)Real,
    };
}
