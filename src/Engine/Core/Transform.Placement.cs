using System.Numerics;

namespace Engine;

// Placement maths. Matrices follow System.Numerics (row vectors): local = scale * rotation * translation,
// world = local * parent world. The world matrix and rotation are cached; a change marks the subtree dirty,
// and a dirty node always has dirty descendants, so marking stops at the first node already dirty.
public partial class Transform
{
    private protected Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Vector3 eulerHint;
    bool hasEulerHint;

    Matrix4x4 localToWorld;
    Matrix4x4 worldToLocal;
    Quaternion worldRotation;
    bool worldDirty = true;
    bool inverseValid;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            hasEulerHint = false;
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (see <see cref="Quaternions"/>). Reads back exactly what
    /// was last set, so (0, -35, 0) stays (0, -35, 0); otherwise derived from the rotation.</summary>
    public Vector3 LocalEulerAngles
    {
        get => hasEulerHint ? eulerHint : Quaternions.ToEuler(localRotation);
        set
        {
            localRotation = Quaternions.Euler(value);
            eulerHint = value;
            hasEulerHint = true;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (worldDirty) Recompute();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => parent is null ? LocalEulerAngles : Quaternions.ToEuler(Rotation);
        set
        {
            if (parent is null) LocalEulerAngles = value;
            else Rotation = Quaternions.Euler(value);
        }
    }

    /// <summary>World scale along the object's own axes; exact unless a parent is scaled unevenly and rotated.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var m = LocalToWorldMatrix * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotation));
            return new Vector3(m.M11, m.M22, m.M33);
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty) Recompute();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (worldDirty) Recompute();
            if (!inverseValid)
            {
                // A zero scale has no inverse; fall back to undoing position and rotation only, so callers
                // (and SetParent) never receive NaN placements.
                if (!Matrix4x4.Invert(localToWorld, out worldToLocal))
                    worldToLocal = Matrix4x4.CreateTranslation(-localToWorld.Translation) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(worldRotation));
                inverseValid = true;
            }
            return worldToLocal;
        }
    }

    /// <summary>The object's +Z axis in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale (no translation).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocalMatrix);

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self) =>
        ApplyRotation(Quaternions.AngleAxis(degrees, axis), relativeTo);

    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self) =>
        ApplyRotation(Quaternions.Euler(eulerDegrees), relativeTo);

    void ApplyRotation(Quaternion delta, Space relativeTo)
    {
        if (relativeTo == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    internal void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        if (children is null) return;
        for (var i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }

    void Recompute()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = LocalPosition;
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        worldDirty = false;
        inverseValid = false;
    }

    /// <summary>Local scale that gives <paramref name="worldScale"/> under the current parent; axes the parent
    /// flattens to zero keep their local value.</summary>
    Vector3 ScaleUnderParent(Vector3 worldScale)
    {
        if (parent is null) return worldScale;
        var p = parent.LossyScale;
        return new Vector3(
            MathF.Abs(p.X) > 1e-12f ? worldScale.X / p.X : localScale.X,
            MathF.Abs(p.Y) > 1e-12f ? worldScale.Y / p.Y : localScale.Y,
            MathF.Abs(p.Z) > 1e-12f ? worldScale.Z / p.Z : localScale.Z);
    }

    /// <summary>Copies local placement for Instantiate.</summary>
    internal virtual void CopyPlacementFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        eulerHint = source.eulerHint;
        hasEulerHint = source.hasEulerHint;
        MarkWorldDirty();
    }
}
