namespace Engine;

/// <summary>How the settings store of a data folder could be opened.</summary>
public enum SettingsStoreState
{
    /// <summary>The file, or a new one: everything written is kept.</summary>
    Opened,

    /// <summary>The file was damaged, moved aside and replaced by an empty one: what the game kept in it is gone.</summary>
    ReplacedDamaged,

    /// <summary>The file cannot be written: its entries were read, and what the session writes stays in memory.</summary>
    ReadOnly,

    /// <summary>Nothing could be read or written there: the session starts empty, in memory.</summary>
    InMemory,
}
