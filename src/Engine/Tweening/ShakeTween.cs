using System.Numerics;

namespace Engine;

/// <summary>
/// Shakes a position around where it was when the delay ended: a zig-zag through random points, each within
/// <c>strength</c> on every axis, and back to the start at the end. <c>vibrato</c> is the number of points per
/// second; <c>randomness</c> (0..180°) is how far each swing may turn away from straight back; with
/// <c>fadeOut</c> the swings shrink to nothing.
/// </summary>
internal sealed class ShakeTween : Tweener
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly float duration;
    readonly Vector3 strength;
    readonly float randomness;
    readonly bool snapping;
    readonly bool fadeOut;
    readonly Vector3[] points;   // offsets; the first and last are zero
    Vector3 start;

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut) : base(Ease.Linear)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        this.strength = Vector3.Abs(strength);
        this.randomness = Math.Clamp(float.IsFinite(randomness) ? randomness : 0f, 0f, 180f);
        this.snapping = snapping;
        this.fadeOut = fadeOut;
        var swings = Math.Max(2, (int)(Math.Max(0, vibrato) * this.duration));
        points = new Vector3[swings + 1];
    }

    public override float Duration => duration;

    protected override void Startup()
    {
        start = getter();
        FillPoints();
    }

    void FillPoints()
    {
        var random = Random.Shared;
        var last = points.Length - 1;
        var direction = Flatten(RandomUnit(random));
        for (var i = 1; i < last; i++)
        {
            if (i > 1) direction = Flatten(Swing(-direction, random));
            var size = fadeOut ? (float)(last - i) / last : 1f;
            var point = direction * strength * size;
            points[i] = snapping ? Round(point) : point;
        }
        points[0] = points[last] = Vector3.Zero;
    }

    /// <summary>Turns a direction by a random angle of up to <see cref="randomness"/> degrees.</summary>
    Vector3 Swing(Vector3 direction, Random random)
    {
        if (randomness <= 0f) return direction;
        var axis = Vector3.Cross(direction, RandomUnit(random));
        if (axis.LengthSquared() < 1e-8f) return direction;
        var degrees = ((float)random.NextDouble() * 2f - 1f) * randomness;
        return Vector3.Transform(direction, Quaternions.AngleAxis(degrees, axis));
    }

    /// <summary>Keeps a direction to the axes that shake, so a flat strength gives full-size flat swings.</summary>
    Vector3 Flatten(Vector3 direction)
    {
        var flat = new Vector3(
            strength.X > 0f ? direction.X : 0f,
            strength.Y > 0f ? direction.Y : 0f,
            strength.Z > 0f ? direction.Z : 0f);
        var length = flat.Length();
        if (length > 1e-4f) return flat / length;
        // Straight along an axis that does not shake: use the strongest axis instead.
        if (strength.X >= strength.Y && strength.X >= strength.Z) return Vector3.UnitX;
        return strength.Y >= strength.Z ? Vector3.UnitY : Vector3.UnitZ;
    }

    static Vector3 RandomUnit(Random random)
    {
        // Uniform on the sphere: z uniform in [-1, 1] and a uniform angle around it.
        var z = (float)random.NextDouble() * 2f - 1f;
        var angle = (float)random.NextDouble() * MathF.PI * 2f;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    protected override void Evaluate(int loop, float fraction)
    {
        var along = Math.Clamp(EaseValue(fraction), 0f, 1f) * (points.Length - 1);
        var index = Math.Min((int)along, points.Length - 2);
        var offset = Vector3.Lerp(points[index], points[index + 1], along - index);
        setter(start + (snapping ? Round(offset) : offset));
    }
}
