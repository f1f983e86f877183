/*
 * Writes the values of a clip's curves at a given time onto the one object they share a path to.
 * ClipBinding creates an instance per distinct path, passes it curves through Add, then calls
 * Resolve, which finds the object and caches its components and flags for the property groups that
 * have curves. Apply relies on those cached results, so a curve added after Resolve may be ignored
 * until Resolve runs again. Properties without a curve keep the object's current value.
 */
using System.Numerics;

namespace Engine;

/// <summary>The curves of one clip that drive one object, resolved to that object's parts.</summary>
internal sealed class BoundObject
{
    /// <summary>
    /// Slots are indexed by the enum's own number, so every property other than Float must be
    /// numbered below it.
    /// </summary>
    const int SlotCount = (int)AnimatedProperty.Float;

    readonly AnimationCurve?[] slots = new AnimationCurve?[SlotCount];
    readonly List<(string Name, AnimationCurve Curve)> floats = new();
    GameObject? target;
    IColorTarget? color;
    IAnimatedFloats[] floatTargets = [];
    bool position, rotation, fullRotation, scale, anchored, tint;

    public BoundObject(string path) => Path = path;

    public string Path { get; }

    /// <summary>
    /// Also true before Resolve has run; ClipBinding.Refresh binds again when it sees this.
    /// </summary>
    public bool Missing => target is null || target.IsDestroyed;

    public void Add(ClipCurve curve)
    {
        // A second curve for the same slot replaces the first, while float curves accumulate and
        // the later one is applied last.
        if (curve.Property == AnimatedProperty.Float) floats.Add((curve.Name!, curve.Curve));
        else slots[(int)curve.Property] = curve.Curve;
    }

    /// <summary>Finds the object below <paramref name="root"/>; false when it is not there.</summary>
    public bool Resolve(Transform root)
    {
        var found = Path.Length == 0 ? root : root.Find(Path);
        target = found?.GameObject;
        color = target?.GetComponent<IColorTarget>();
        floatTargets = floats.Count > 0 && target is not null ? target.GetComponents<IAnimatedFloats>() : [];
        position = Any(AnimatedProperty.LocalPositionX);
        rotation = Any(AnimatedProperty.LocalRotationX);
        // True only with curves on all three axes, which lets Apply skip reading the current
        // angles.
        fullRotation = rotation && Slot(AnimatedProperty.LocalRotationX) is not null && Slot(AnimatedProperty.LocalRotationY) is not null
            && Slot(AnimatedProperty.LocalRotationZ) is not null;
        scale = Any(AnimatedProperty.LocalScaleX);
        anchored = Slot(AnimatedProperty.AnchoredPositionX) is not null || Slot(AnimatedProperty.AnchoredPositionY) is not null;
        tint = Slot(AnimatedProperty.ColorR) is not null || Slot(AnimatedProperty.ColorG) is not null
            || Slot(AnimatedProperty.ColorB) is not null || Slot(AnimatedProperty.ColorA) is not null;
        return target is not null;
    }

    AnimationCurve? Slot(AnimatedProperty p) => slots[(int)p];

    /// <summary>
    /// Relies on X, Y and Z being consecutive enum members, starting at the one passed in.
    /// </summary>
    bool Any(AnimatedProperty first) => slots[(int)first] is not null || slots[(int)first + 1] is not null || slots[(int)first + 2] is not null;

    public void Apply(float time)
    {
        var go = target;
        if (go is null || go.IsDestroyed) return;
        var t = go.Transform;
        if (position) t.LocalPosition = Three(AnimatedProperty.LocalPositionX, t.LocalPosition, time);
        if (anchored && t is RectTransform rect)
        {
            var p = rect.AnchoredPosition;
            if (Slot(AnimatedProperty.AnchoredPositionX) is { } ax) p.X = ax.Evaluate(time);
            if (Slot(AnimatedProperty.AnchoredPositionY) is { } ay) p.Y = ay.Evaluate(time);
            rect.AnchoredPosition = p;
        }
        if (rotation)
        {
            // Reading Euler angles back from the rotation is only needed for the axes the clip leaves alone.
            var current = fullRotation ? Vector3.Zero : t.LocalEulerAngles;
            t.LocalRotation = Quaternions.Euler(Three(AnimatedProperty.LocalRotationX, current, time));
        }
        if (scale) t.LocalScale = Three(AnimatedProperty.LocalScaleX, t.LocalScale, time);
        if (tint && color is not null)
        {
            var c = color.Color;
            color.Color = new Color(
                Slot(AnimatedProperty.ColorR)?.Evaluate(time) ?? c.R,
                Slot(AnimatedProperty.ColorG)?.Evaluate(time) ?? c.G,
                Slot(AnimatedProperty.ColorB)?.Evaluate(time) ?? c.B,
                Slot(AnimatedProperty.ColorA)?.Evaluate(time) ?? c.A);
        }
        for (var i = 0; i < floats.Count; i++)
        {
            var (name, curve) = floats[i];
            var value = curve.Evaluate(time);
            // The first component that accepts the name takes the value; later ones are not asked.
            foreach (var receiver in floatTargets)
                if (receiver.TrySetFloat(name, value)) break;
        }
        // Last: hiding the object may end the very player that samples it.
        if (Slot(AnimatedProperty.Active) is { } active)
        {
            // A curve value of exactly 0.5 hides the object. SetActive is called only on a change.
            var show = active.Evaluate(time) > 0.5f;
            if (go.ActiveSelf != show) go.SetActive(show);
        }
    }

    /// <summary>
    /// Works on a copy of the vector: with only a Y curve giving 5, (1, 2, 3) becomes (1, 5, 3).
    /// </summary>
    Vector3 Three(AnimatedProperty first, Vector3 current, float time)
    {
        if (slots[(int)first] is { } x) current.X = x.Evaluate(time);
        if (slots[(int)first + 1] is { } y) current.Y = y.Evaluate(time);
        if (slots[(int)first + 2] is { } z) current.Z = z.Evaluate(time);
        return current;
    }
}
