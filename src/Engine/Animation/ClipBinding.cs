namespace Engine;

/// <summary>A clip tied to the objects below one player. Bound on first use and again when the clip's curves
/// change or an object it drives was missing or destroyed at the last play.</summary>
internal sealed class ClipBinding
{
    readonly AnimationClip clip;
    readonly Transform root;
    BoundObject[] objects = [];
    int version = -1;
    bool warned;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        this.clip = clip;
        this.root = root;
    }

    public AnimationClip Clip => clip;

    /// <summary>Called when a play starts: picks up objects created or replaced since the last bind.</summary>
    public void Refresh()
    {
        if (version != clip.Version) Bind();
        foreach (var o in objects)
            if (o.Missing)
            {
                Bind();
                return;
            }
    }

    public void Sample(float time)
    {
        if (version != clip.Version) Bind();
        var bound = objects;
        for (var i = 0; i < bound.Length; i++) bound[i].Apply(time);
    }

    void Bind()
    {
        version = clip.Version;
        var byPath = new Dictionary<string, BoundObject>(StringComparer.Ordinal);
        foreach (var curve in clip.Curves)
        {
            if (!byPath.TryGetValue(curve.Path, out var o)) byPath[curve.Path] = o = new BoundObject(curve.Path);
            o.Add(curve);
        }
        objects = byPath.Values.ToArray();
        foreach (var o in objects)
        {
            if (o.Resolve(root) || warned) continue;
            warned = true;
            Log.Warning($"Clip \"{clip.Name}\" on \"{root.Name}\": nothing at \"{o.Path}\".");
        }
    }
}
