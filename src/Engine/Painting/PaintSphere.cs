using System.Numerics;

namespace Engine;

/// <summary>
/// A sphere brush: at each hit it stamps every matching <see cref="PaintableTexture"/> it overlaps. Pressure p
/// (0..1) raises the opacity to opacity + (1 − opacity)·OpacityPressure·p, the radius to Radius + RadiusPressure·p
/// and the hardness to Hardness + HardnessPressure·p. The latest ordinary hit is remembered for
/// <see cref="SprayOrWashEnd"/>.
/// </summary>
public class PaintSphere : Component
{
    /// <summary>Radius of the finishing stamp before the radius-pressure term: wide enough to cover a whole car.</summary>
    public const float FinishRadius = 30f;

    public Color Color { get; set; } = Color.White;
    public float Opacity { get; set; } = 1f;
    public float Radius { get; set; } = 0.1f;
    public float Hardness { get; set; } = 1f;

    /// <summary>Stretches the sphere into an ellipsoid, turned by <see cref="Orientation"/>.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public float OpacityPressure { get; set; }
    public float RadiusPressure { get; set; }
    public float HardnessPressure { get; set; }

    public PaintBlendMode BlendMode { get; set; } = PaintBlendMode.AlphaBlend;

    public PaintOrientation Orientation { get; set; } = PaintOrientation.BrushRotation;

    /// <summary>Layer bits of the paintables' objects this brush paints.</summary>
    public int Layers { get; set; } = Physics.AllLayers;

    /// <summary>Only paintables of this group are painted.</summary>
    public int Group { get; set; }

    /// <summary>When set, only this paintable is painted.</summary>
    public PaintableTexture? Target { get; set; }

    public bool HasHit { get; private set; }
    public Vector3 LastHitPosition { get; private set; }
    public Quaternion LastHitRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Paints at a surface point whose normal is <paramref name="normal"/>; returns how many texels changed.</summary>
    public int HandleHitPoint(Vector3 position, Vector3 normal, float pressure = 1f) =>
        HandleHitPoint(position, RotationAt(normal), pressure);

    /// <summary>Paints an ordinary stamp at <paramref name="position"/> turned by <paramref name="rotation"/>, then remembers both.</summary>
    public int HandleHitPoint(Vector3 position, Quaternion rotation, float pressure = 1f)
    {
        pressure = Math.Clamp(pressure, 0f, 1f);
        var changed = Paint(MakeStamp(position, rotation, pressure, Radius + RadiusPressure * pressure, BlendMode));
        HasHit = true;
        LastHitPosition = position;
        LastHitRotation = rotation;
        return changed;
    }

    /// <summary>
    /// One last stamp at the latest hit, as an ordinary hit at full pressure but of radius 30 + radius pressure and
    /// with <paramref name="blendMode"/>: it finishes (or removes) the paint over the whole model. Nothing happens
    /// before the brush has hit anything.
    /// </summary>
    public int SprayOrWashEnd(PaintBlendMode blendMode)
    {
        if (!HasHit) return 0;
        return Paint(MakeStamp(LastHitPosition, LastHitRotation, 1f, FinishRadius + RadiusPressure, blendMode));
    }

    public BrushStamp MakeStamp(Vector3 position, Quaternion rotation, float pressure, float radius, PaintBlendMode blendMode) =>
        new(position, radius, Color,
            opacity: Opacity + (1f - Opacity) * OpacityPressure * pressure,
            hardness: Hardness + HardnessPressure * pressure,
            blendMode: blendMode, rotation: rotation, scale: Scale);

    Quaternion RotationAt(Vector3 normal) => Orientation switch
    {
        PaintOrientation.HitNormal => Engine.Orientation.LookRotation(-normal, Transform.Up),
        PaintOrientation.World => Quaternion.Identity,
        _ => Transform.Rotation,
    };

    /// <summary>Stamps every live paintable this brush may paint and overlaps; returns the texels changed.</summary>
    public int Paint(in BrushStamp stamp)
    {
        var reach = stamp.Bounds;
        var changed = 0;
        var paintables = RuntimeRegistry<PaintableTexture>.Current;
        for (var i = 0; i < paintables.Count; i++)
        {
            var p = paintables[i];
            if (Target is not null && p != Target) continue;
            if (p.Group != Group || (Layers & (1 << (p.GameObject.Layer & 31))) == 0) continue;
            if (!p.WorldBounds.Intersects(reach)) continue;
            changed += p.Stamp(stamp);
        }
        return changed;
    }
}
