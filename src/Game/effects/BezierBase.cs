namespace CommonWorkFlow;

/// <summary>
/// Flies its object's local position along an arched quadratic Bezier path from a start point to a target point,
/// at <see cref="MoveSpeed"/> units per second or in a given time, and calls back once on arrival. The arch bulges
/// <see cref="jumpHeight"/> units sideways from the straight line (upward for flights in the x-y plane). The
/// target may be moved during the flight; the path's end follows it.
/// </summary>
public class BezierBase : Component
{
    Callback? mCallback;
    /// <summary>Start, arch top, target.</summary>
    readonly Vector3[] mBezier3 = new Vector3[3];
    float moveSpeed = 1f;
    float mPassedTime;
    Vector3 mNextPostion;
    public int jumpHeight;
    Vector3 mStartPosition;
    public Vector3 mTargetPoint;
    float mTotalTime;
    public Vector3 objectPosition;
    bool BezierEnd = true;

    public Callback? callback
    {
        get => mCallback;
        set => mCallback = value;
    }

    public float MoveSpeed
    {
        get => moveSpeed;
        set => moveSpeed = value;
    }

    /// <summary>The local position as last set by the mover; setting it moves the object.</summary>
    public Vector3 LogicPosition
    {
        get => objectPosition;
        set
        {
            Transform.LocalPosition = value;
            objectPosition = Transform.LocalPosition;
        }
    }

    /// <summary>No flight in progress.</summary>
    public bool BezierOver => BezierEnd;

    /// <summary>The point last computed on the path.</summary>
    public Vector3 NextPosition => mNextPostion;

    public Vector3 StartPosition => mStartPosition;

    /// <summary>Flies from <paramref name="startPosition"/> to <paramref name="totalTarget"/> at <see cref="MoveSpeed"/>.
    /// A speed that is not positive cannot cover any distance, so the flight arrives at once, with a warning.</summary>
    public void InitEmit(Vector3 startPosition, Vector3 totalTarget, Callback? callback)
    {
        float time = 0f;
        if (moveSpeed > 0f) time = Vector3.Distance(startPosition, totalTarget) / moveSpeed;
        else Log.Warning($"BezierBase on \"{Name}\": move speed {moveSpeed} is not positive; the flight arrives at once.");
        Begin(startPosition, totalTarget, callback, time);
    }

    /// <summary>Flies from <paramref name="startPosition"/> to <paramref name="totalTarget"/> in <paramref name="UnitSpeed"/> seconds.</summary>
    public void InitEmit(Vector3 startPosition, Vector3 totalTarget, Callback? callback, float UnitSpeed) =>
        Begin(startPosition, totalTarget, callback, UnitSpeed);

    void Begin(Vector3 start, Vector3 target, Callback? onArrival, float totalTime)
    {
        mCallback = onArrival;
        mStartPosition = start;
        mTargetPoint = target;
        LogicPosition = start;
        mTotalTime = totalTime > 0f ? totalTime : 0f;
        mBezier3[0] = start;
        mBezier3[1] = CaculateTopPoint(start, target, jumpHeight, 90f);
        mBezier3[2] = target;
        // A flight started while another is under way starts from its own beginning.
        mPassedTime = 0f;
        BezierEnd = false;
    }

    /// <summary>The arch's top: <paramref name="height"/> × sin(angle to the forward axis) from the midpoint, along the
    /// line turned <paramref name="rotateDegree"/> about the forward axis (the other way for leftward flights).</summary>
    public static Vector3 CaculateTopPoint(Vector3 startP, Vector3 endP, float height, float rotateDegree)
    {
        var dir = endP - startP;
        float angle = BezierVectors.Angle(Vector3.UnitZ, dir);
        var turn = Quaternions.AngleAxis(dir.X > 0f ? rotateDegree : -rotateDegree, Vector3.UnitZ);
        var side = BezierVectors.Normalized(Vector3.Transform(dir, turn)) * height * MathF.Sin(angle * Mathf.Deg2Rad);
        return (startP + endP) * 0.5f + side;
    }

    protected override void Update()
    {
        if (BezierEnd) return;
        mPassedTime += Time.DeltaTime;
        float ratio = mTotalTime > 0f ? MathF.Min(1f, mPassedTime / mTotalTime) : 1f;
        mBezier3[2] = mTargetPoint;
        float u = 1f - ratio;
        mNextPostion = u * u * mBezier3[0] + 2f * ratio * u * mBezier3[1] + ratio * ratio * mBezier3[2];
        LogicPosition = mNextPostion;
        // At the end of its time the flight is on the target, even when an interface position reads back rounded.
        if (ratio >= 1f || Vector3.DistanceSquared(Transform.LocalPosition, mTargetPoint) < 1e-10f) Arrive();
    }

    void Arrive()
    {
        var arrived = mCallback;
        if (arrived is not null)
        {
            objectPosition = Vector3.Zero;
            mTargetPoint = Vector3.Zero;
        }
        // Ended before the callback runs, so a callback may start the next flight.
        mPassedTime = 0f;
        BezierEnd = true;
        arrived?.Invoke();
    }
}
