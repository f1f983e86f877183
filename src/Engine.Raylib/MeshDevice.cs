namespace Engine.Raylib;

/// <summary>The GPU side of <see cref="MeshCache"/>; the real one calls raylib, tests count.</summary>
public abstract class MeshDevice
{
    /// <summary>Uploads <paramref name="arrays"/>; returns a handle above 0, or 0 on failure.</summary>
    public abstract int Upload(MeshArrays arrays);

    public abstract void Unload(int handle);
}
