namespace Engine;

/// <summary>What actually makes the sound: the null device headless, the raylib one in the window.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> at once at the final <paramref name="volume"/>.</summary>
    IAudioVoice Play(AudioClip clip, SoundKind kind, float volume, bool loop);

    /// <summary>Once a frame: streams are refilled, finished voices let go.</summary>
    void Update();
}
