namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's meshes: uploaded the first time one is drawn, again when its <see cref="Mesh.Version"/>
/// moves, and dropped once it has not been drawn for <see cref="IdleFramesBeforeUnload"/> frames.
/// </summary>
public sealed class MeshCache : IDisposable
{
    sealed class Entry : CachedCopy
    {
        public int Handle;
        public int Version;
    }

    readonly MeshDevice device;
    readonly IdleCache<Mesh, Entry> entries;

    public MeshCache(MeshDevice device)
    {
        this.device = device;
        entries = new IdleCache<Mesh, Entry>((_, entry) => Unload(entry));
    }

    public int IdleFramesBeforeUnload
    {
        get => entries.IdleFramesBeforeUnload;
        set => entries.IdleFramesBeforeUnload = value;
    }

    public int Count => entries.Count;

    public bool Contains(Mesh mesh) => entries.Contains(mesh);

    /// <summary>The handle to draw <paramref name="mesh"/> with this frame, uploading it if it is new or changed; 0 for nothing to draw.</summary>
    public int Resolve(Mesh mesh)
    {
        if (!entries.TryGet(mesh, out var entry))
        {
            entry = new Entry { Handle = UploadOf(mesh), Version = mesh.Version };
            entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.Handle = UploadOf(mesh);
            entry.Version = mesh.Version;
        }
        entries.Use(entry);
        return entry.Handle;
    }

    int UploadOf(Mesh mesh) => MeshArrays.From(mesh) is { } arrays ? device.Upload(arrays) : 0;

    void Unload(Entry entry)
    {
        if (entry.Handle != 0) device.Unload(entry.Handle);
    }

    /// <summary>Ends a frame: meshes idle for too long leave the GPU.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Clear();
}
