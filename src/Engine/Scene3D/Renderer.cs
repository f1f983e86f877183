namespace Engine;

/// <summary>
/// Something the backend draws with materials. <see cref="Material"/> gives this renderer its own copy of the
/// first shared material on first use, so setting a property on it leaves other renderers alone;
/// <see cref="SharedMaterial"/> is the material as given.
/// </summary>
public abstract class Renderer : Component
{
    Material[] sharedMaterials = [];
    bool ownsFirst;

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            ownsFirst = false;
            if (value is null) sharedMaterials = [];
            else if (sharedMaterials.Length == 0) sharedMaterials = [value];
            else sharedMaterials[0] = value;
        }
    }

    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterials = value;
            ownsFirst = false;
        }
    }

    /// <summary>This renderer's own first material (copied from the shared one the first time); null without one.</summary>
    public Material? Material
    {
        get
        {
            if (sharedMaterials.Length == 0) return null;
            if (!ownsFirst)
            {
                sharedMaterials = (Material[])sharedMaterials.Clone();
                sharedMaterials[0] = Copy(sharedMaterials[0]);
                ownsFirst = true;
            }
            return sharedMaterials[0];
        }
        set
        {
            SharedMaterial = value;
            ownsFirst = value is not null;
        }
    }

    /// <summary>Enabled renderers on active objects of the current runtime, in the order they came alive, so the
    /// backend need not walk the scene every frame. Do not change it while walking it.</summary>
    public static IReadOnlyList<Renderer> Live => RuntimeRegistry<Renderer>.Current;

    protected internal override void OnEnable() => RuntimeRegistry<Renderer>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<Renderer>.Remove(this);

    /// <summary>Draw order among renderers of the same pass; higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    static Material Copy(Material source) => new(source);
}
