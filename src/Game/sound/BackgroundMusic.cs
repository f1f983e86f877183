using CommonWorkFlow.SoundManager;

/// <summary>The main scene's music: the game's loop, quietly under the wash and the garage.</summary>
public sealed class BackgroundMusic : Component
{
    public const float Volume = 0.35f;

    protected override void Start() => MSoundManager.PlayMusic(SoundLibrary.Music, Volume);
}
