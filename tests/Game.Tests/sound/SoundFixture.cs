using CommonWorkFlow.SoundManager;
using Game.Tests.flow;

namespace Game.Tests.sound;

/// <summary>A running controller (its logic scheduler drives the fades), a silent device and an empty clip registry.</summary>
public class SoundFixture : ControllerFixture
{
    public readonly NullAudioDevice Device = new();

    public SoundFixture()
    {
        Host.Runtime.RethrowExceptions = true;
        SoundPool.Reset();
        SoundPool.Install(Device);
        MSoundManager.ResetState();
    }

    /// <summary>A one-second silent clip, registered under its name.</summary>
    public static AudioClip Register(string name)
    {
        var clip = new AudioClip(name, new short[8000], 8000);
        MSoundManager.AddSoundDemoAudioData(name, clip);
        return clip;
    }

    public override void Dispose()
    {
        MSoundManager.ResetState();
        SoundPool.Reset();
        base.Dispose();
    }
}
