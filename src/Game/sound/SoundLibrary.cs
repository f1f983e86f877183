/// <summary>
/// Every sound of the game, made by code once and kept for the rest of the run, registered under "sound/" by
/// clip name so the facade finds them as a folder.
/// </summary>
public static class SoundLibrary
{
    public const string Folder = "sound";
    public const string Foam = "foam", Water = "water", Click = "click", Cash = "cash", ChestOpen = "chestOpen", Music = "bgm";

    static readonly (string Name, Lazy<AudioClip> Clip)[] clips =
    [
        (Foam, new(WashSounds.Foam)),
        (Water, new(WashSounds.Water)),
        (Click, new(CueSounds.Click)),
        (Cash, new(CueSounds.Cash)),
        (ChestOpen, new(CueSounds.ChestOpen)),
        (Music, new(MusicLoop.Build)),
    ];

    public static IEnumerable<string> Names => clips.Select(c => c.Name);

    public static void RegisterAll()
    {
        foreach (var (name, clip) in clips)
        {
            var lazy = clip;
            Resources.Register(Folder + "/" + name, () => lazy.Value);
        }
    }

    public static AudioClip Get(string name)
    {
        foreach (var (n, clip) in clips)
            if (n == name) return clip.Value;
        throw new KeyNotFoundException("no sound named " + name);
    }
}
