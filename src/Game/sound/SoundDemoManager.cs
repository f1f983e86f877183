namespace CommonWorkFlow.SoundManager;

/// <summary>The facade's place in the scene: registers every clip of the "sound" folder when it is created.</summary>
public class SoundDemoManager : Component
{
    protected override void Awake() => MSoundManager.AddAllSoundDemoAudioData();
}
