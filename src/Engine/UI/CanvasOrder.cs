namespace Engine;

/// <summary>Drawing order of canvases: sorting order first, then where they stand in the hierarchy.</summary>
internal static class CanvasOrder
{
    public static int Compare(Canvas a, Canvas b)
    {
        var bySorting = a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
        return bySorting != 0 ? bySorting : CompareHierarchy(a.Transform, b.Transform);
    }

    /// <summary>Negative when <paramref name="a"/> comes first in a depth-first walk of the loaded scenes.</summary>
    public static int CompareHierarchy(Transform a, Transform b)
    {
        if (a == b) return 0;
        var sceneA = SceneRank(a);
        var sceneB = SceneRank(b);
        if (sceneA != sceneB) return sceneA.CompareTo(sceneB);

        Span<int> pathA = stackalloc int[64];
        Span<int> pathB = stackalloc int[64];
        var lengthA = Path(a, pathA);
        var lengthB = Path(b, pathB);
        var common = Math.Min(lengthA, lengthB);
        for (var i = 0; i < common; i++)
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        return lengthA.CompareTo(lengthB); // an ancestor comes before its descendants
    }

    static int SceneRank(Transform t)
    {
        var scene = t.GameObject.Scene;
        if (scene is null) return int.MaxValue;
        var loaded = scene.Runtime.Scenes.LoadedScenes();
        var index = Array.IndexOf(loaded, scene);
        return index < 0 ? int.MaxValue - 1 : index;
    }

    /// <summary>Sibling indices from the root down, written into <paramref name="path"/>; returns the depth.</summary>
    static int Path(Transform t, Span<int> path)
    {
        var depth = 0;
        for (var n = t; n is not null; n = n.parent) depth++;
        depth = Math.Min(depth, path.Length);
        var i = depth - 1;
        for (var n = t; n is not null && i >= 0; n = n.parent, i--) path[i] = n.GetSiblingIndex();
        return depth;
    }
}
