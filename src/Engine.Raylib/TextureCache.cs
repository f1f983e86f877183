namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's CPU textures. A texture is uploaded the first time it is drawn, only its dirty rows
/// are sent again when its <see cref="Texture2D.Version"/> moves, and its GPU copy is dropped once it has not been
/// drawn for <see cref="IdleFramesBeforeUnload"/> frames, which also lets the CPU texture be collected.
/// </summary>
public sealed class TextureCache : IDisposable
{
    sealed class Entry : CachedCopy
    {
        public uint Id;
        public int Version;
        public bool Smooth;
    }

    readonly ITextureDevice device;
    readonly IdleCache<Texture2D, Entry> entries;
    Texture2D? lastTexture;
    Entry? lastEntry;

    public TextureCache(ITextureDevice device)
    {
        this.device = device;
        entries = new IdleCache<Texture2D, Entry>(Drop);
    }

    public int IdleFramesBeforeUnload
    {
        get => entries.IdleFramesBeforeUnload;
        set => entries.IdleFramesBeforeUnload = value;
    }

    public int Count => entries.Count;

    public bool Contains(Texture2D texture) => entries.Contains(texture);

    /// <summary>The GPU id to draw <paramref name="texture"/> with this frame, uploading what changed; 0 when it cannot be had.</summary>
    public uint Resolve(Texture2D texture)
    {
        Entry? entry;
        if (ReferenceEquals(texture, lastTexture)) entry = lastEntry!;
        else if (!entries.TryGet(texture, out entry))
        {
            texture.TakeDirtyRows(); // the whole texture goes up now
            var id = device.Create(texture);
            if (id == 0) return 0;
            entry = new Entry { Id = id, Version = texture.Version, Smooth = texture.Smooth };
            if (!texture.Smooth) device.SetSmooth(id, texture, false);
            entries.Add(texture, entry);
        }
        lastTexture = texture;
        lastEntry = entry;
        entries.Use(entry);

        if (entry.Version != texture.Version)
        {
            var rows = texture.TakeDirtyRows() ?? (0, texture.Height - 1);
            device.UpdateRows(entry.Id, texture, rows.First, rows.Last);
            entry.Version = texture.Version;
        }
        if (entry.Smooth != texture.Smooth)
        {
            device.SetSmooth(entry.Id, texture, texture.Smooth);
            entry.Smooth = texture.Smooth;
        }
        return entry.Id;
    }

    /// <summary>Ends a frame: textures idle for too long leave the GPU.</summary>
    public void EndFrame() => entries.EndFrame();

    void Drop(Texture2D texture, Entry entry)
    {
        device.Destroy(entry.Id);
        if (ReferenceEquals(texture, lastTexture)) { lastTexture = null; lastEntry = null; }
    }

    public void Dispose()
    {
        entries.Clear();
        lastTexture = null;
        lastEntry = null;
    }
}
