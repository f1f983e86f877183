namespace CommonWorkFlow.SoundManager;

/// <summary>A registered clip and the handle of its last playback. A value: a copy's handle is the copy's own.</summary>
public struct SoundDemoAudioData
{
    public AudioClip? audioclip;
    public SoundHandle? audio;

    public SoundDemoAudioData(AudioClip? audioclip)
    {
        this.audioclip = audioclip;
        audio = null;
    }
}
