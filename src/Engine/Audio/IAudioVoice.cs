namespace Engine;

/// <summary>One playback on a device. After it stops it stays stopped; setters then do nothing.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    /// <summary>Looping keeps it playing; turning it off lets the current pass finish.</summary>
    bool Loop { get; set; }

    /// <summary>The final volume (handle, kind and master volumes already multiplied), 0..1.</summary>
    void SetVolume(float volume);

    void Stop();
}
