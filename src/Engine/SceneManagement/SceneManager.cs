using System.Collections;
using Engine.Hosting;

namespace Engine;

/// <summary>Numbered scenes built by code, and loading them directly or in the background.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => Scenes.Active;

    /// <summary>Registers the builder of scene <paramref name="buildIndex"/>; it creates the scene's objects.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Scenes.Register(buildIndex, name, scene =>
        {
            build(scene);
            return null;
        });
    }

    /// <summary>Registers a builder that works in steps: a background load runs one step per frame, and a float it
    /// yields (0 to 1) tells how far it is.</summary>
    public static void Register(int buildIndex, string name, Func<Scene, IEnumerator> build) => Scenes.Register(buildIndex, name, build);

    /// <summary>Replaces the active scene: at the end of the frame when called during one, at once otherwise.
    /// Objects kept with DontDestroyOnLoad survive.</summary>
    public static void LoadScene(int buildIndex) => Scenes.LoadScene(buildIndex);

    public static void LoadScene(string name) => Scenes.LoadScene(name);

    /// <summary>Builds the scene in the background, one step per frame end; Progress runs 0 to 0.9, then the
    /// scene is activated once <see cref="AsyncOperation.AllowSceneActivation"/> is true.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Scenes.LoadSceneAsync(buildIndex);

    public static AsyncOperation LoadSceneAsync(string name) => Scenes.LoadSceneAsync(name);

    static SceneSystem Scenes => EngineRuntime.Current.Scenes;
}
