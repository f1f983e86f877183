namespace Engine;

/// <summary>
/// Place of an object in the tree: its parent, its ordered children, and (in Transform.Placement.cs) its
/// local and world placement. Every object has exactly one, created with the object.
/// </summary>
public partial class Transform : Component
{
    internal Transform? parent;
    internal List<Transform>? children;

    internal Transform() { }

    /// <summary>Setting it keeps the world placement, like <c>SetParent(value, true)</c>.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, worldPositionStays: true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children?.Count ?? 0;

    public Transform GetChild(int index) =>
        children is { } kids && (uint)index < (uint)kids.Count ? kids[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>True when <paramref name="ancestor"/> is this transform or one above it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Child by name, or descendant by slash-separated path ("a/b/c"); inactive ones included. Null when missing.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform? current = this;
        var rest = path.AsSpan();
        while (current is not null && !rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (!segment.IsEmpty) current = current.FindChild(segment);
        }
        return current;
    }

    internal Transform? FindChild(ReadOnlySpan<char> name)
    {
        if (children is null) return null;
        for (var i = 0; i < children.Count; i++)
            if (name.SequenceEqual(children[i].GameObject.Name)) return children[i];
        return null;
    }

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: a root of its scene), as the last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the
    /// local values are kept. An object joins its new parent's scene.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        var go = GameObject;
        if (go.IsDestroyed) throw new InvalidOperationException($"\"{go.Name}\" is destroyed.");
        if (newParent is not null)
        {
            if (newParent.GameObject.IsDestroyed) throw new ArgumentException("The new parent is destroyed.", nameof(newParent));
            if (newParent.IsChildOf(this))
                throw new InvalidOperationException($"\"{go.Name}\" cannot become a child of itself or of its own descendant.");
        }

        var position = default(System.Numerics.Vector3);
        var scale = default(System.Numerics.Vector3);
        var rotation = System.Numerics.Quaternion.Identity;
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        Detach();
        parent = newParent;
        if (newParent is null)
        {
            go.scene?.roots.Add(go);
        }
        else
        {
            (newParent.children ??= new List<Transform>()).Add(this);
            var scene = newParent.GameObject.scene;
            if (go.scene != scene) go.SetSceneRecursive(scene);
        }
        MarkWorldDirty();

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = ScaleUnderParent(scale);
        }
        Lifecycle.Refresh(go);
    }

    /// <summary>Removes this transform from its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (parent is not null) parent.children!.Remove(this);
        else GameObject.scene?.roots.Remove(GameObject);
        parent = null;
    }

    /// <summary>Attaches a fresh copy under a parent without touching placement or lifecycle (Instantiate does those).</summary>
    internal void AttachCopy(Transform newParent)
    {
        parent = newParent;
        (newParent.children ??= new List<Transform>()).Add(this);
    }

    /// <summary>Index among the parent's children, or among the scene's roots for a root object.</summary>
    public int GetSiblingIndex()
    {
        if (parent is not null) return parent.children!.IndexOf(this);
        return GameObject.scene?.roots.IndexOf(GameObject) ?? 0;
    }

    /// <summary>Moves to <paramref name="index"/> among the siblings, clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is not null) Move(parent.children!, this, index);
        else if (GameObject.scene is { } scene) Move(scene.roots, GameObject, index);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    static void Move<T>(List<T> list, T item, int index) where T : class
    {
        var current = list.IndexOf(item);
        if (current < 0) return;
        index = Math.Clamp(index, 0, list.Count - 1);
        if (index == current) return;
        list.RemoveAt(current);
        list.Insert(index, item);
    }
}
