/*
 * Checks the rotation helpers for Euler conversion, aiming, interpolation and measuring angles.
 * Expected and actual rotations are mostly compared by the angle between them, because a
 * quaternion and its negation describe the same turn. Euler angles are compared directly only
 * where the triple is expected back; elsewhere they are turned into a rotation again first.
 * Degenerate inputs, such as a zero direction or opposite vectors, have rows or tests of their
 * own.
 */
using System.Numerics;
using static Vantor.Tests.Maths.MathAssert;

namespace Vantor.Tests.Maths;

public class QuatTests
{
    /// <summary>
    /// Pitch stays within 90 degrees of level here (270.5 is the same as -89.5), which makes the
    /// triple unique once wrapped. Steeper pitches have a second description and belong in the
    /// round-trip test.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 0, 0)]
    [InlineData(45, 0, 0)]
    [InlineData(0, 359, 0)]
    [InlineData(89.9f, 120, 45)]
    [InlineData(270.5f, 10, 300)]
    [InlineData(60, 200, 170)]
    public void EulerAngles_returns_the_angles_it_was_built_from(float x, float y, float z)
    {
        Near(V(x, y, z), Quat.EulerAngles(Quat.Euler(x, y, z)), 1e-2f);
    }

    [Theory]
    [InlineData(-10, 0, 0, 350, 0, 0)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(0, 720, 0, 0, 0, 0)]
    [InlineData(0, 0, -1, 0, 0, 359)]
    public void EulerAngles_wraps_into_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Near(V(ex, ey, ez), Quat.EulerAngles(Quat.Euler(x, y, z)), 1e-2f);
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same axis, so many triples give one
    /// rotation. Past 90 there is an equal triple with a smaller pitch: (100, 50, 20) is the same
    /// turn as (80, 230, 200). The angles may therefore differ from the input, and only the rebuilt
    /// rotation is compared.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 40)]
    [InlineData(-90, 75, 10)]
    [InlineData(180, 0, 0)]
    [InlineData(100, 50, 20)]
    public void EulerAngles_round_trips_awkward_rotations(float x, float y, float z)
    {
        Quaternion q = Quat.Euler(x, y, z);

        Vector3 angles = Quat.EulerAngles(q);

        MathAssert.SameRotation(q, Quat.Euler(angles), 0.05f);
        AssertInDegreeRange(angles);
    }

    [Fact]
    public void EulerAngles_round_trips_random_rotations()
    {
        // A fixed seed gives the same 500 rotations on each run, so a failure can be repeated.
        var random = new RandomSource(7);
        for (int i = 0; i < 500; i++)
        {
            Quaternion q = random.Rotation();

            Vector3 angles = Quat.EulerAngles(q);

            MathAssert.SameRotation(q, Quat.Euler(angles), 0.05f);
            AssertInDegreeRange(angles);
        }
    }

    /// <summary>
    /// Neither the direction nor the hint has to be of unit length, and they need not be at right
    /// angles. Forward must match exactly, while up only comes as near to the hint as that allows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, -1, 0, 1, 0)]
    [InlineData(3, -4, 5, 0, 1, 0)]
    [InlineData(0, 0, 1, 1, 1, 0)]
    [InlineData(1, 2, 3, 0, 0, 1)]
    public void LookRotation_points_forward_along_the_direction_with_up_nearest_the_hint(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        Vector3 direction = V(fx, fy, fz);
        Vector3 upHint = V(ux, uy, uz);

        Quaternion look = Quat.LookRotation(direction, upHint);

        Near(Vector3.Normalize(direction), Quat.Forward(look));
        // Removing the part of the hint that lies along the direction leaves the closest possible
        // up: for forward (0, 0, 1) and hint (1, 1, 0) nothing is removed and up is tilted by 45
        // degrees.
        Near(Vector3.Normalize(Vec.ProjectOnPlane(upHint, direction)), Quat.Up(look));
    }

    [Fact]
    public void LookRotation_defaults_to_world_up()
    {
        MathAssert.SameRotation(Quat.Euler(0, 90, 0), Quat.LookRotation(Vec.right));
        MathAssert.SameRotation(Quat.Euler(0, 0, 0), Quat.LookRotation(Vec.forward * 5));
    }

    /// <summary>
    /// The default up hint is parallel to the direction here and says nothing about roll, so only
    /// forward is checked.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -2, 0)]
    public void LookRotation_straight_along_up_still_faces_the_direction(float fx, float fy, float fz)
    {
        Vector3 direction = V(fx, fy, fz);

        Near(Vector3.Normalize(direction), Quat.Forward(Quat.LookRotation(direction)));
    }

    [Fact]
    public void LookRotation_of_zero_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero));
    }

    /// <summary>
    /// Opposite vectors, as in rows three and four, have a zero cross product and so give no
    /// turning axis; a half turn about some perpendicular one is still required.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(1, 2, 3, -2, 0.5f, 1)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(1, 0, 0, -3, 0, 0)]
    [InlineData(0, 1, 0, 0, 1, 0)]
    public void FromToRotation_turns_from_onto_to(float ax, float ay, float az, float bx, float by, float bz)
    {
        Vector3 from = V(ax, ay, az);
        Vector3 to = V(bx, by, bz);

        Quaternion turn = Quat.FromToRotation(from, to);

        // Turning keeps the length of the input, so both sides are normalised to compare
        // directions only.
        Near(Vector3.Normalize(to), Vector3.Normalize(Quat.Rotate(turn, from)));
        // Many rotations carry one vector onto the other; matching the angle between them rules
        // out any extra twist.
        Assert.Equal(Vec.Angle(from, to), Quat.Angle(Quaternion.Identity, turn), 0.05f);
    }

    [Fact]
    public void Slerp_and_Lerp_meet_halfway_and_clamp()
    {
        Quaternion target = Quat.Euler(0, 90, 0);

        MathAssert.SameRotation(Quat.Euler(0, 45, 0), Quat.Slerp(Quaternion.Identity, target, 0.5f));
        // Halfway is where normalised linear blending and spherical blending agree by symmetry, so
        // both can share one expected value.
        MathAssert.SameRotation(Quat.Euler(0, 45, 0), Quat.Lerp(Quaternion.Identity, target, 0.5f));
        MathAssert.SameRotation(target, Quat.Slerp(Quaternion.Identity, target, 3f));
        MathAssert.SameRotation(Quaternion.Identity, Quat.Lerp(Quaternion.Identity, target, -1f));
    }

    /// <summary>
    /// Blending towards the negated form without flipping its sign would go the long way and reach
    /// a yaw of -150 halfway, instead of 30.
    /// </summary>
    [Fact]
    public void Slerp_takes_the_short_way_even_from_the_negated_quaternion()
    {
        Quaternion negatedTarget = -Quat.Euler(0, 60, 0);

        MathAssert.SameRotation(Quat.Euler(0, 30, 0), Quat.Slerp(Quaternion.Identity, negatedTarget, 0.5f));
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(89, 89)]
    [InlineData(200, 90)]
    public void RotateTowards_turns_at_most_the_step_without_overshooting(float step, float expectedTurn)
    {
        Quaternion target = Quat.Euler(0, 90, 0);

        Quaternion turned = Quat.RotateTowards(Quaternion.Identity, target, step);

        Assert.Equal(expectedTurn, Quat.Angle(Quaternion.Identity, turned), 0.05f);
        // Turned part and remainder must add up to 90, which also shows that the turn stays on the
        // direct arc.
        Assert.Equal(90 - expectedTurn, Quat.Angle(turned, target), 0.05f);
    }

    [Theory]
    [InlineData(0, 0, 70, 70)]
    [InlineData(0, 180, 0, 180)]
    [InlineData(0, 270, 0, 90)]
    [InlineData(0, 0, 0, 0)]
    public void Angle_is_that_of_the_smallest_rotation(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, Quat.Angle(Quaternion.Identity, Quat.Euler(x, y, z)), 0.05f);
    }

    [Fact]
    public void Inverse_undoes_a_rotation()
    {
        Quaternion q = Quat.Euler(20, 70, -30);
        Vector3 v = V(1, 2, 3);

        Near(v, Quat.Rotate(Quat.Inverse(q), Quat.Rotate(q, v)));
    }

    /// <summary>
    /// A zero axis cannot be normalised, so the angle of 45 is ignored instead of producing NaN.
    /// </summary>
    [Fact]
    public void AngleAxis_with_a_zero_axis_is_identity()
    {
        Assert.Equal(Quat.identity, Quat.AngleAxis(45, Vector3.Zero));
    }

    private static void AssertInDegreeRange(Vector3 angles)
    {
        foreach (float angle in new[] { angles.X, angles.Y, angles.Z })
        {
            Assert.InRange(angle, 0f, 359.99999f);
        }
    }
}
