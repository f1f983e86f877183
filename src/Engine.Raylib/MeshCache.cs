namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's meshes: uploaded the first time one is drawn, again when its <see cref="Mesh.Version"/>
/// moves, and dropped once it has not been drawn for <see cref="IdleFramesBeforeUnload"/> frames.
/// </summary>
public sealed class MeshCache : IDisposable
{
    sealed class Entry
    {
        public int Handle;
        public int Version;
        public long LastUsedFrame;
    }

    readonly MeshDevice device;
    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> sweep = new();
    long frame;

    public MeshCache(MeshDevice device) { this.device = device; }

    public int IdleFramesBeforeUnload { get; set; } = 600;

    public int Count => entries.Count;

    public bool Contains(Mesh mesh) => entries.ContainsKey(mesh);

    /// <summary>The handle to draw <paramref name="mesh"/> with this frame, uploading it if it is new or changed; 0 for nothing to draw.</summary>
    public int Resolve(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Handle = UploadOf(mesh), Version = mesh.Version };
            entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            if (entry.Handle != 0) device.Unload(entry.Handle);
            entry.Handle = UploadOf(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Handle;
    }

    int UploadOf(Mesh mesh) => MeshArrays.From(mesh) is { } arrays ? device.Upload(arrays) : 0;

    /// <summary>Ends a frame: meshes idle for too long leave the GPU.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        foreach (var (mesh, entry) in entries)
            if (frame - entry.LastUsedFrame > IdleFramesBeforeUnload) sweep.Add(mesh);
        foreach (var mesh in sweep)
        {
            entries.Remove(mesh, out var entry);
            if (entry!.Handle != 0) device.Unload(entry.Handle);
        }
        sweep.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            if (entry.Handle != 0) device.Unload(entry.Handle);
        entries.Clear();
    }
}
