using System.Numerics;

namespace Engine;

/// <summary>
/// Transform of a UI element: a rectangle laid out in its parent's rectangle. Anchors are fractions of the
/// parent rect ((0, 0) its bottom-left, (1, 1) its top-right; y up); the pivot is the fraction of this rect that
/// sits at the anchor reference point plus <see cref="AnchoredPosition"/>. The size is the anchors' span of the
/// parent plus <see cref="SizeDelta"/>. Under a parent without a rect, anchors measure from the parent's origin.
/// The local position's x and y follow from these; only z is free.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100f);

    internal RectTransform() { }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkWorldDirty(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkWorldDirty(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkWorldDirty(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; MarkWorldDirty(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkWorldDirty(); } }

    /// <summary>Anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, localPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            localPosition = new Vector3(0f, 0f, value.Z);
            MarkWorldDirty();
        }
    }

    /// <summary>Bottom-left corner of the rect relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            MarkWorldDirty();
        }
    }

    /// <summary>Top-right corner of the rect relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            MarkWorldDirty();
        }
    }

    /// <summary>The rectangle in this element's own local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;
            return new Rect(-pivot * size, size);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var xy = AnchorReference() + anchoredPosition;
            return new Vector3(xy, localPosition.Z);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localPosition = new Vector3(0f, 0f, value.Z);
            MarkWorldDirty();
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect().Size;
        if (axis == RectAxis.Horizontal) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        MarkWorldDirty();
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    Rect ParentRect() => parent is RectTransform p ? p.Rect : default;

    Vector2 AnchorReference()
    {
        var parentRect = ParentRect();
        return parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    internal override void CopyPlacementFrom(Transform source)
    {
        base.CopyPlacementFrom(source);
        if (source is not RectTransform rect) return;
        anchorMin = rect.anchorMin;
        anchorMax = rect.anchorMax;
        pivot = rect.pivot;
        anchoredPosition = rect.anchoredPosition;
        sizeDelta = rect.sizeDelta;
    }
}
