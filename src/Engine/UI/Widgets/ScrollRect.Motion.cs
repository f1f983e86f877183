/*
 * Moves the content each LateUpdate and converts between its position and a 0 to 1 scroll value.
 * UpdateBounds measures view and content in one space, CalculateOffset turns those bounds into the
 * correction needed at the edges, and LateUpdate applies spring, glide or clamp from it. The
 * bounds are cached fields, so they must be refreshed after the content moves and before they are
 * read. Values from the previous pass are kept to measure drag speed and to detect changes worth
 * reporting.
 */
using System.Numerics;

namespace Engine;

// Bounds, gliding, spring-back and the normalised position. Bounds are in the viewport's local space.
public partial class ScrollRect
{
    Rect viewBounds;
    Rect contentBounds;
    Rect prevViewBounds;
    Rect prevContentBounds;
    Vector2 prevPosition;
    Vector2 velocity;
    /// <summary>
    /// Softens the elastic spring for one pass; LateUpdate clears it at its end.
    /// </summary>
    bool scrolling;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalizedPosition(value, 1);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A drag owns the position, so spring and glide wait until it ends; content at rest within
        // its edges skips the work.
        if (!IsDragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0f)
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = Get(offset, axis);
                var v = Get(velocity, axis);
                var p = Get(position, axis);
                if (MovementType == ScrollMovementType.Elastic && off != 0f)
                {
                    var target = p + off;
                    // The damping updates v by reference, so the speed carries over to the next
                    // frame. The smoothing time is tripled while scrolling is set.
                    p = SmoothDamp(p, target, ref v, scrolling ? Elasticity * 3f : Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    // Without a snap the last fraction of a unit creeps in over many frames.
                    if (MathF.Abs(target - p) < 0.5f)
                    {
                        p = target;
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the power dt makes the slowdown independent of frame
                    // rate: a rate of 0.1 leaves a tenth of the speed after one second, however
                    // many frames that took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                Set(ref velocity, axis, v);
                Set(ref position, axis, p);
            }
            // The bounds still describe the old position, so the planned move is passed as a delta
            // and any overshoot is taken off before the content is moved.
            if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }

        // Tracks the drag's speed so the content glides on after release. Blending smooths jitter:
        // at dt 0.02 the newest speed weighs 0.2, and from 0.1 s up it replaces the old one. It
        // must run before UpdatePrevData overwrites prevPosition.
        if (IsDragging && Inertia && dt > 0f)
        {
            var current = (Content.AnchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, current, MathF.Min(1f, dt * 10f));
        }

        // Comparing against the last pass also catches resizes and positions set from code, so
        // those are reported here and not in the setters.
        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || Content.AnchoredPosition != prevPosition)
        {
            OnValueChanged.Invoke(NormalizedPosition);
            UpdatePrevData();
        }
        scrolling = false;
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        var hidden = Get(contentBounds.Size, axis) - Get(viewBounds.Size, axis);
        // Value 0 lines up the minimum edges (left or bottom), 1 the maximum edges. With a view
        // from 0 to 100 and content 300 wide, 200 is hidden, so 0.25 puts the content's minimum at
        // -50.
        var targetMin = Get(viewBounds.Min, axis) - value * hidden;
        var shift = targetMin - Get(contentBounds.Min, axis);
        if (MathF.Abs(shift) <= 0.01f) return;
        var position = Content.AnchoredPosition;
        Set(ref position, axis, Get(position, axis) + shift);
        Content.AnchoredPosition = position;
        // Stops a glide that would carry the content away from the position just set.
        Set(ref velocity, axis, 0f);
        UpdateBounds();
    }

    float Normalized(int axis)
    {
        UpdateBounds();
        var contentSize = Get(contentBounds.Size, axis);
        var viewSize = Get(viewBounds.Size, axis);
        // Content that fits has no range to divide by, so the answer is only 0 or 1, depending on
        // whether it sits below the view's minimum.
        if (contentSize <= viewSize + 0.001f) return Get(viewBounds.Min, axis) > Get(contentBounds.Min, axis) ? 1f : 0f;
        return (Get(viewBounds.Min, axis) - Get(contentBounds.Min, axis)) / (contentSize - viewSize);
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        // An axis that is switched off keeps its present coordinate, whatever the caller asked
        // for.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    void UpdatePrevData()
    {
        prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
    }

    /// <summary>The view's rect and the content's box around it in view space; content smaller than the view is
    /// padded to the view's size about its pivot, so it rests where its pivot puts it.</summary>
    void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (Content is null)
        {
            contentBounds = default;
            return;
        }
        // Row-vector order: content space to world first, then world to view space.
        var toView = Content.LocalToWorldMatrix * view.WorldToLocalMatrix;
        var r = Content.Rect;
        // All four corners are needed because a rotated content's extremes can lie at any of them.
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), toView);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toView);
        var c = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), toView);
        var d = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), toView);
        var min = new Vector2(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        var max = new Vector2(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var excess = viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            // Shifts the centre so that the padding grows away from the pivot. On Y, content 40
            // high in a view of 100 with pivot 1 has an excess of 60: the centre drops 30 and the
            // top edge stays put.
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }
        contentBounds = new Rect(centre - size * 0.5f, size);
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to cover the view.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        var min = contentBounds.Min;
        var max = contentBounds.Max;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            // A gap at the left gives a negative offset, one at the right a positive: with the
            // view starting at 0 and the content at 20, the result is -20. Content covering the
            // view gives 0.
            if (min.X > viewBounds.XMin) offset.X = viewBounds.XMin - min.X;
            else if (max.X < viewBounds.XMax) offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < viewBounds.YMax) offset.Y = viewBounds.YMax - max.Y;
            else if (min.Y > viewBounds.YMin) offset.Y = viewBounds.YMin - min.Y;
        }
        return offset;
    }

    /// <summary>Dragging past an edge moves the content less and less the further it goes.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps the division below finite when elasticity is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // A polynomial approximation of e to the power -x, which stays stable for large time
        // steps.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step reached or crossed the target from the side it started on; landing
        // exactly there prevents oscillation.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
