namespace Engine;

/// <summary>While alive, new objects go to a chosen scene (or, for null, outside every scene); disposing restores the previous target.</summary>
internal readonly struct CreationScope : IDisposable
{
    readonly SceneSystem scenes;
    readonly bool wasOverriding;
    readonly Scene? previous;

    public CreationScope(SceneSystem scenes, bool wasOverriding, Scene? previous)
    {
        this.scenes = scenes;
        this.wasOverriding = wasOverriding;
        this.previous = previous;
    }

    public void Dispose() => scenes.RestoreCreation(wasOverriding, previous);
}
