using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A paintable mask over the texture layout of its object's mesh. Brushes stamp it in world space; it keeps, per
/// channel, how many surface texels are painted (value at or above <see cref="PaintedThreshold"/>), updated as
/// texels change, so a share costs the same whatever the mask size. Padding texels are painted (so seams stay
/// hidden) but never counted. Rows a stamp touched are marked dirty on <see cref="Texture"/> for upload. The
/// brushes also keep the texels in the order they walk them; <see cref="ResyncCounts"/> takes both the counts and
/// that copy afresh from the mask.
/// </summary>
public partial class PaintableTexture : Component
{
    Mesh? mesh;
    int width = 512;
    int height = 512;
    int padding = 2;
    byte threshold = 128;
    int[] painted = new int[4];

    /// <summary>The mesh whose layout the mask follows; the same object's <see cref="MeshFilter"/> mesh when not set.</summary>
    public Mesh? Mesh
    {
        get => mesh ?? GetComponent<MeshFilter>()?.SharedMesh;
        set
        {
            mesh = value;
            Unprepare();
        }
    }

    public int Width
    {
        get => width;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            width = value;
            Unprepare();
        }
    }

    public int Height
    {
        get => height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            height = value;
            Unprepare();
        }
    }

    /// <summary>Gutter rings grown round each island.</summary>
    public int Padding
    {
        get => padding;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            padding = value;
            Unprepare();
        }
    }

    /// <summary>The value from which a channel of a texel counts as painted (1..255).</summary>
    public byte PaintedThreshold
    {
        get => threshold;
        set
        {
            ArgumentOutOfRangeException.ThrowIfZero(value);
            threshold = value;
            if (map is not null) ResyncCounts();
        }
    }

    /// <summary>What the mask starts as and <see cref="Clear()"/> returns to.</summary>
    public Color32 ClearColor { get; set; } = new(0, 0, 0, 0);

    /// <summary>Brushes with a group paint only paintables of the same group.</summary>
    public int Group { get; set; }

    TexelMap? map;
    Texture2D? texture;

    // The mask's texels in the grid's slot order (so a brush reads eight at once), kept equal to the mask.
    uint[] slotTexels = [];

    /// <summary>The baked texel map (prepared on first use); null without a mesh.</summary>
    public TexelMap? Map => Prepare() ? map : null;

    /// <summary>The mask the material samples (prepared on first use); null without a mesh.</summary>
    public Texture2D? Texture => Prepare() ? texture : null;

    public int SurfaceTexelCount => Map?.SurfaceCount ?? 0;

    protected internal override void OnEnable() => RuntimeRegistry<PaintableTexture>.Add(this);

    protected internal override void OnDisable() => RuntimeRegistry<PaintableTexture>.Remove(this);

    /// <summary>Bakes (or takes the shared) texel map and makes the mask; false without a mesh. Runs on first use;
    /// call it while a scene loads so the first stamp does not pay for the bake.</summary>
    public bool Prepare()
    {
        if (map is not null && texture is not null) return true;
        var m = Mesh;
        if (m is null) return false;
        map = TexelMap.For(m, width, height, padding);
        texture = new Texture2D(width, height, $"{Name} paint") { Smooth = true };
        Clear();
        return true;
    }

    // A copy paints its own mask: it starts as the original's picture, with its own counts.
    internal override void OnCloned()
    {
        base.OnCloned();
        painted = (int[])painted.Clone();
        slotTexels = (uint[])slotTexels.Clone();
        if (texture is null) return;
        var own = new Texture2D(texture.Width, texture.Height, texture.Name) { Smooth = texture.Smooth };
        texture.Pixels.CopyTo(own.Pixels, 0);
        own.MarkChanged();
        texture = own;
    }

    void Unprepare()
    {
        map = null;
        texture = null;
        slotTexels = [];
        Array.Clear(painted);
    }

    public void Clear() => Clear(ClearColor);

    /// <summary>Fills the whole mask with <paramref name="color"/> and counts again.</summary>
    public void Clear(Color32 color)
    {
        if (!Prepare()) return;
        Array.Fill(texture!.Pixels, color);
        texture.MarkChanged();
        ResyncCounts();
    }

    /// <summary>Painted surface texels of channel 0 red, 1 green, 2 blue, 3 alpha.</summary>
    public int PaintedCount(int channel)
    {
        if ((uint)channel > 3) throw new ArgumentOutOfRangeException(nameof(channel), channel, "channels are 0..3");
        return painted[channel];
    }

    public ChannelShares Shares
    {
        get
        {
            var total = SurfaceTexelCount;
            if (total == 0) return ChannelShares.Zero;
            var inv = 1f / total;
            return new ChannelShares(painted[0] * inv, painted[1] * inv, painted[2] * inv, painted[3] * inv);
        }
    }

    /// <summary>Counts every surface texel from scratch without touching the kept counts (the test and bench oracle).</summary>
    public (int R, int G, int B, int A) Recount()
    {
        if (map is null || texture is null) return default;
        int r = 0, g = 0, b = 0, a = 0;
        var kinds = map.Kinds;
        var pixels = texture.Pixels;
        var t = threshold;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (kinds[i] != TexelKind.Surface) continue;
            var p = pixels[i];
            if (p.R >= t) r++;
            if (p.G >= t) g++;
            if (p.B >= t) b++;
            if (p.A >= t) a++;
        }
        return (r, g, b, a);
    }

    /// <summary>Takes the counts from a full recount, and the brushes' copy of the texels from the mask: call after
    /// writing <see cref="Texture"/> pixels directly.</summary>
    public void ResyncCounts()
    {
        var (r, g, b, a) = Recount();
        painted[0] = r;
        painted[1] = g;
        painted[2] = b;
        painted[3] = a;
        if (map is null || texture is null) return;
        var grid = map.Grid;
        if (slotTexels.Length != grid.X.Length) slotTexels = new uint[grid.X.Length];
        var pixels = MemoryMarshal.Cast<Color32, uint>(texture.Pixels.AsSpan());
        var slots = grid.Texel;
        for (var k = 0; k < grid.Count; k++) slotTexels[k] = pixels[TexelGrid.IndexOf(slots[k])];
    }

    /// <summary>World box around the mesh.</summary>
    public Bounds WorldBounds => Mesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);
}
