/*
 * Checks the MathX rotation and vector helpers against hand-worked numbers and against each other.
 * Angles are in degrees, with right as +x, up as +y and forward as +z. Rotations are mostly judged
 * by what they do to a vector, through the tolerant asserts of CoreFixture, while results for
 * zero-length input must match exactly.
 */
using System.Numerics;
using static Football.Engine.Tests.Core.CoreFixture;

namespace Football.Engine.Tests.Core;

public sealed class MathXTests
{
    /// <summary>
    /// Each pitch lies strictly between -90 and 90, where wrapped Euler angles are unique. The
    /// round trip can therefore compare component by component: (-45, 170, -60) must come back as
    /// (315, 170, 300).
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 30, 0, 0 }, { 0, 90, 0 }, { 0, 0, 45 }, { 10, 20, 30 }, { -45, 170, -60 },
        { 80, 359, 1 }, { -89, -90, 180 }, { 0, 270, 0 }, { 45, 45, 45 },
    };

    [Theory, MemberData(nameof(Angles))]
    public void Euler_angles_come_back_from_the_rotation(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        var e = MathX.ToEuler(q);
        AssertNear(MathX.Wrap360(x), e.X, 0.01f);
        AssertNear(MathX.Wrap360(y), e.Y, 0.01f);
        AssertNear(MathX.Wrap360(z), e.Z, 0.01f);
        foreach (var c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 359.9999f);
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same line and cannot be told apart.
    /// Past it the same turn has other numbers, (120, 10, 20) being (60, 190, 200), so rotations
    /// are compared instead of angles.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 0, 40)]
    [InlineData(120, 10, 20)] // pitch past straight down: other numbers, same turn
    public void Euler_angles_at_or_past_straight_up_or_down_give_the_same_turn(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        AssertSameRotation(q, MathX.Euler(MathX.ToEuler(q)), 0.1f);
    }

    [Theory, MemberData(nameof(Angles))]
    public void Euler_applies_z_then_x_then_y(float x, float y, float z)
    {
        var v = new Vector3(0.3f, -0.7f, 1.1f);
        var stepwise = MathX.Rotate(MathX.AngleAxis(y, MathX.Up),
            MathX.Rotate(MathX.AngleAxis(x, MathX.Right), MathX.Rotate(MathX.AngleAxis(z, MathX.Forward), v)));
        AssertNear(stepwise, MathX.Rotate(MathX.Euler(x, y, z), v));
    }

    [Fact]
    public void Yaw_turns_forward_towards_x_and_pitch_tilts_it_down()
    {
        AssertNear(new Vector3(1, 0, 0), MathX.Rotate(MathX.Euler(0, 90, 0), MathX.Forward));
        AssertNear(new Vector3(0, -0.5f, 0.8660254f), MathX.Rotate(MathX.Euler(30, 0, 0), MathX.Forward));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    public void LookRotation_turns_forward_onto_the_direction(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = MathX.LookRotation(dir);
        AssertNear(dir, MathX.Rotate(q, MathX.Forward));
        AssertNear(1f, q.Length(), 1e-4f);
        // Looking straight up or down leaves the up vector horizontal, so the two vertical rows
        // skip this check.
        if (MathF.Abs(dir.Y) < 0.99f) Assert.True(MathX.Rotate(q, MathX.Up).Y > 0, "up stays up");
        Assert.Equal(Quaternion.Identity, MathX.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void AngleAxis_turns_right_handed_and_a_zero_axis_is_no_turn()
    {
        AssertNear(new Vector3(1, 0, 0), MathX.Rotate(MathX.AngleAxis(90, new Vector3(0, 5, 0)), MathX.Forward));
        AssertNear(new Vector3(0, 1, 0), MathX.Rotate(MathX.AngleAxis(90, MathX.Forward), MathX.Right));
        Assert.Equal(Quaternion.Identity, MathX.AngleAxis(90, Vector3.Zero));
    }

    /// <summary>
    /// The two measured angles must add up to the full 90, which holds only if the result lies on
    /// the shortest arc. A step of 200 stops at the target.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(89, 89)]
    [InlineData(200, 90)]
    [InlineData(0, 0)]
    public void RotateTowards_turns_at_most_the_step(float step, float expectedAngle)
    {
        var to = MathX.Euler(0, 90, 0);
        var q = MathX.RotateTowards(Quaternion.Identity, to, step);
        AssertNear(expectedAngle, MathX.Angle(Quaternion.Identity, q), 0.05f);
        AssertNear(90 - expectedAngle, MathX.Angle(q, to), 0.05f);
    }

    [Fact]
    public void Helpers_clamp_and_do_not_divide_by_zero()
    {
        Assert.Equal(Vector3.Zero, MathX.Normalized(Vector3.Zero));
        // The vector has length 5, so a fifth of it is the unit vector and the clamped result is
        // (1.2, 1.6, 0).
        Assert.Equal(new Vector3(3, 4, 0) * 0.2f * 2, MathX.ClampMagnitude(new Vector3(3, 4, 0), 2));
        Assert.Equal(0f, MathX.Angle(Vector3.Zero, MathX.Up));
        Assert.Equal(new Vector3(1, 0, 0), MathX.MoveTowards(Vector3.Zero, new Vector3(5, 0, 0), 1));
        Assert.Equal(new Vector3(5, 0, 0), MathX.MoveTowards(Vector3.Zero, new Vector3(5, 0, 0), 9));
        Assert.Equal(2f, MathX.Lerp(0, 2, 7));
        Assert.Equal(350f, MathX.Wrap360(-10));
    }
}
