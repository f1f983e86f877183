using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One playback on a raylib music stream. The stream goes back to its clip's pool once the playback ends, so an
/// old voice must stop speaking for it: after <see cref="Released"/> every call does nothing.
/// </summary>
sealed class AudioRaylibVoice : IAudioVoice
{
    Music music;
    bool stopped;

    public AudioRaylibVoice(Music music, bool loop)
    {
        this.music = music;
        this.music.Looping = loop;
    }

    public Music Music => music;

    public bool Released { get; private set; }

    public bool IsPlaying => !Released && !stopped && RL.IsMusicStreamPlaying(music);

    public bool Loop
    {
        get => IsPlaying && music.Looping;
        // The stream reads the flag from the copy each update gets, so setting it here is enough.
        set
        {
            if (IsPlaying) music.Looping = value;
        }
    }

    public void SetVolume(float volume)
    {
        if (IsPlaying) RL.SetMusicVolume(music, volume);
    }

    public void Stop()
    {
        if (Released || stopped) return;
        stopped = true;
        RL.StopMusicStream(music);
    }

    public void Release() => Released = true;

    /// <summary>Refills the stream; false once the playback is over, and the stream is then the pool's again.</summary>
    public bool Pump()
    {
        if (!stopped)
        {
            RL.UpdateMusicStream(music);
            if (RL.IsMusicStreamPlaying(music)) return true;
            RL.StopMusicStream(music); // rewinds it for the next playback
        }
        Released = true;
        return false;
    }
}
