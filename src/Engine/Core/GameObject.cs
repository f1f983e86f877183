using Engine.Hosting;

namespace Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, a <see cref="Engine.Transform"/> (a <see cref="RectTransform"/> for
/// UI objects) and components. A new object joins the active scene as a root; objects built by a resource
/// factory are templates outside every scene and never run their lifecycle.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    string name;
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroying;
    internal Scene? scene;

    public GameObject(string name = "GameObject") : this(name, asRect: false) { }

    /// <summary>Creates an object with the given components; include <c>typeof(RectTransform)</c> for a UI object.</summary>
    public GameObject(string name, params Type[] components) : this(name, Array.IndexOf(components, typeof(RectTransform)) >= 0)
    {
        foreach (var type in components)
            if (type != typeof(RectTransform)) AddComponent(type);
    }

    GameObject(string name, bool asRect) : this(name, asRect, EngineRuntime.CurrentOrNull?.Scenes.CreationScene) { }

    internal GameObject(string name, bool asRect, Scene? scene)
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        Transform = asRect ? new RectTransform() : new Transform();
        Transform.GameObject = this;
        components.Add(Transform);
        if (scene is null) return;
        this.scene = scene;
        scene.roots.Add(this);
        activeInHierarchy = scene.IsLoaded;
    }

    public override string Name
    {
        get => name;
        set => name = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene => scene;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every ancestor active, and in a loaded scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        Lifecycle.Refresh(this);
    }

    /// <summary>ActiveSelf of this object and every ancestor; unlike ActiveInHierarchy it ignores whether the
    /// scene is loaded, so queries on templates and scenes still being built see their authored state.</summary>
    internal bool IsActiveChain()
    {
        for (var t = Transform; t is not null; t = t.parent)
            if (!t.GameObject.activeSelf) return false;
        return true;
    }

    internal void SetSceneRecursive(Scene? value)
    {
        scene = value;
        var kids = Transform.children;
        if (kids is null) return;
        for (var i = 0; i < kids.Count; i++) kids[i].GameObject.SetSceneRecursive(value);
    }
}
