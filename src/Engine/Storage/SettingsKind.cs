namespace Engine;

/// <summary>The type a setting was stored with; a read of another type gets the caller's default.</summary>
public enum SettingsKind
{
    Text = 0,
    Integer = 1,
    Real = 2,
}
