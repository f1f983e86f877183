/*
 * Pins the angle conventions of Quaternions and the edge behaviour of Mathf and Rect. Euler angles
 * are checked against a product of single-axis turns and then read back with ToEuler, both as a
 * rotation and as plain angles.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class QuaternionsTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, -35, 0)]
    [InlineData(0, 0, 170)]
    [InlineData(20, 45, -60)]
    [InlineData(-80, 179, 5)]
    [InlineData(89.9f, 10, 20)]
    public void Euler_angles_turn_roll_then_pitch_then_yaw_and_read_back(float x, float y, float z)
    {
        var q = Quaternions.Euler(x, y, z);
        // In a System.Numerics product the right-hand factor turns first, so this is roll about z,
        // then pitch about x, then yaw about y.
        var expected = Quaternions.AngleAxis(y, Vector3.UnitY) * Quaternions.AngleAxis(x, Vector3.UnitX) * Quaternions.AngleAxis(z, Vector3.UnitZ);
        Approx.Equal(expected, q);
        Approx.Equal(q, Quaternions.Euler(Quaternions.ToEuler(q)));
        Approx.Equal(new Vector3(x, y, z), Quaternions.ToEuler(q), 0.05f);
    }

    [Fact]
    public void Straight_up_pitch_puts_the_whole_turn_into_yaw()
    {
        // At a pitch of 90 yaw and roll turn about the same line, so 30 and 20 cannot be recovered
        // separately; roll reads back as 0 and only the rotation as a whole is compared.
        var q = Quaternions.Euler(90, 30, 20);
        var e = Quaternions.ToEuler(q);
        Assert.Equal(90f, e.X, 2);
        Assert.Equal(0f, e.Z);
        Approx.Equal(q, Quaternions.Euler(e), 0.05f);
        // A half turn of yaw reads back as +180, even when it was given as -180.
        Approx.Equal(new Vector3(0, 180, 0), Quaternions.ToEuler(Quaternions.Euler(0, -180, 0)));
    }

    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(5f, 5f, 0.5f, 5f)]
    public void Lerp_clamps_its_fraction(float a, float b, float t, float expected) => Assert.Equal(expected, Mathf.Lerp(a, b, t));

    /// <summary>
    /// From -90 to 450 is 540 degrees, less one full turn 180; a half turn comes back positive.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-90f, 450f, 180f)]
    public void DeltaAngle_takes_the_short_way_round(float from, float to, float expected) => Assert.Equal(expected, Mathf.DeltaAngle(from, to), 3);

    [Fact]
    public void Range_helpers_handle_their_edges()
    {
        // An empty range gives 0 instead of dividing by zero.
        Assert.Equal(0f, Mathf.InverseLerp(3, 3, 7));
        Assert.Equal(0.5f, Mathf.InverseLerp(2, 4, 3));
        Assert.Equal(4f, Mathf.MoveTowards(3, 10, 1));
        Assert.Equal(10f, Mathf.MoveTowards(9.5f, 10, 1));
        // The result stays in the range from zero up to the length, where the C# remainder of -1
        // and 2 would be -1.
        Assert.Equal(1f, Mathf.Repeat(-1, 2));
        Assert.True(Mathf.Approximately(0.1f + 0.2f, 0.3f));
        Assert.True(new Rect(0, 0, 10, 10).Contains(new Vector2(0, 9.99f)));
        // The left edge belongs to the rectangle and the right edge at 10 does not.
        Assert.False(new Rect(0, 0, 10, 10).Contains(new Vector2(10, 5)));
    }
}
