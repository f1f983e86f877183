namespace Engine;

/// <summary>Which global volume a playback follows besides the master one.</summary>
public enum SoundKind
{
    /// <summary>Sound effects: follow <see cref="SoundPool.SoundsVolume"/>.</summary>
    Effect,
    /// <summary>Background music: loops, follows <see cref="SoundPool.MusicVolume"/>.</summary>
    Music,
    /// <summary>Interface sounds (clicks): follow <see cref="SoundPool.SoundsVolume"/>.</summary>
    Interface,
}
