using Engine.Hosting;

namespace Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Finds an object in the loaded scenes (the active scene, then the objects kept across scene changes).
    /// "a/b/c" and "/a/b/c" start at a root object named "a"; a plain name without a slash is searched at any
    /// depth. Inactive objects are found too. Null when nothing matches.
    /// </summary>
    public static GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.AsSpan().Trim('/');
        if (trimmed.IsEmpty) return null;
        var anywhere = path[0] != '/' && trimmed.IndexOf('/') < 0;
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes())
        {
            var found = anywhere ? scene.FindByName(trimmed) : scene.Find(trimmed);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>First object with the tag that is active in the hierarchy.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var results = ListPool<GameObject>.Rent();
        CollectWithTag(tag, results, firstOnly: true);
        var found = results.Count > 0 ? results[0] : null;
        ListPool<GameObject>.Return(results);
        return found;
    }

    /// <summary>Every object with the tag that is active in the hierarchy, in hierarchy order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var results = new List<GameObject>();
        CollectWithTag(tag, results, firstOnly: false);
        return results.ToArray();
    }

    static void CollectWithTag(string tag, List<GameObject> results, bool firstOnly)
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes())
            foreach (var root in scene.roots)
                if (root.CollectTagged(tag, results, firstOnly)) return;
    }

    bool CollectTagged(string tag, List<GameObject> results, bool firstOnly)
    {
        if (!activeInHierarchy) return false;
        if (CompareTag(tag))
        {
            results.Add(this);
            if (firstOnly) return true;
        }
        var kids = Transform.children;
        if (kids is null) return false;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i].GameObject.CollectTagged(tag, results, firstOnly)) return true;
        return false;
    }

    /// <summary>Depth-first search below (and including) this object for a name.</summary>
    internal GameObject? FindByName(ReadOnlySpan<char> wanted)
    {
        if (wanted.SequenceEqual(name)) return this;
        var kids = Transform.children;
        if (kids is null) return null;
        for (var i = 0; i < kids.Count; i++)
        {
            var found = kids[i].GameObject.FindByName(wanted);
            if (found is not null) return found;
        }
        return null;
    }
}
