/*
 * Checks the vector helpers in two and three dimensions against the world frame and hand-worked
 * numbers. Angles are in degrees, and their sign is tied to the rotation helpers, so a change of
 * handedness in one of them shows up here. Zero vectors and zero normals must give defined results
 * instead of NaN. The damping tests simulate many small steps, passing position and velocity on
 * from each step to the next.
 */
using System.Numerics;
using static Vantor.Tests.Maths.MathAssert;

namespace Vantor.Tests.Maths;

public class VecTests
{
    [Fact]
    public void Constants_describe_the_world_frame()
    {
        Assert.Equal(V(0, 0, 1), Vec.forward);
        Assert.Equal(V(1, 0, 0), Vec.right);
        Assert.Equal(V(0, 1, 0), Vec.up);
        Assert.Equal(Vector3.Zero, Vec.forward + Vec.back);
        Assert.Equal(Vector3.Zero, Vec.right + Vec.left);
        Assert.Equal(Vector3.Zero, Vec.up + Vec.down);
        Assert.Equal(Vec.one, Vec.right + Vec.up + Vec.forward);
        Assert.Equal(Vector3.Zero, Vec.zero);
    }

    /// <summary>
    /// The sign depends on the normal: rows one and three use the same two vectors, and flipping
    /// the normal turns 90 into -90. Opposite vectors give +180.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 0, 1, 0, 90)]
    [InlineData(0, 0, 1, -1, 0, 0, 0, 1, 0, -90)]
    [InlineData(0, 0, 1, 1, 0, 0, 0, -1, 0, -90)]
    [InlineData(0, 0, 1, 1, 0, 1, 0, 1, 0, 45)]
    [InlineData(1, 0, 0, 0, 1, 0, 0, 0, 1, 90)]
    [InlineData(0, 0, 1, 0, 0, 1, 0, 1, 0, 0)]
    [InlineData(0, 0, 2, 0, 0, -1, 0, 1, 0, 180)]
    public void SignedAngle_is_positive_the_way_positive_rotations_turn(float ax, float ay, float az, float bx, float by, float bz, float nx, float ny, float nz, float expected)
    {
        Assert.Equal(expected, Vec.SignedAngle(V(ax, ay, az), V(bx, by, bz), V(nx, ny, nz)), 0.01f);
    }

    [Fact]
    public void SignedAngle_about_up_measures_the_yaw_of_Euler()
    {
        // Steps of 7 from -179 end at 178, so the loop stays clear of 180, where the sign would be
        // ambiguous.
        for (float yaw = -179f; yaw < 180f; yaw += 7f)
        {
            Vector3 heading = Quat.Rotate(Quat.Euler(0, yaw, 0), Vec.forward);

            Assert.Equal(yaw, Vec.SignedAngle(Vec.forward, heading, Vec.up), 0.01f);
        }
    }

    /// <summary>
    /// Length does not matter, and swapping the arguments gives the same angle. A zero vector has
    /// no direction and yields 0. The third row is really about 179.994, which the tolerance
    /// covers.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, 5, 0, 90)]
    [InlineData(1, 0, 0, -1, 0.0001f, 0, 180)]
    [InlineData(1, 1, 0, 1, 0, 0, 45)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void Angle_is_unsigned_degrees(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, Vec.Angle(V(ax, ay, az), V(bx, by, bz)), 0.01f);
        Assert.Equal(expected, Vec.Angle(V(bx, by, bz), V(ax, ay, az)), 0.01f);
    }

    /// <summary>
    /// The cosine of 0.01 degrees differs from 1 by about 1.5e-8, which a float cannot hold, so an
    /// arccosine of the dot product would return 0 here.
    /// </summary>
    [Fact]
    public void Angle_resolves_tiny_angles()
    {
        Vector3 almostForward = Quat.Rotate(Quat.Euler(0, 0.01f, 0), Vec.forward);

        Assert.Equal(0.01f, Vec.Angle(Vec.forward, almostForward), 0.001f);
    }

    /// <summary>
    /// Counter-clockwise is seen with x to the right and y up: (1, 0) to (0, 1) is +90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(1, 0, 0, -1, -90)]
    [InlineData(0, 1, -1, 0, 90)]
    [InlineData(1, 0, -1, 1, 135)]
    public void SignedAngle_in_2D_is_counter_clockwise_positive(float ax, float ay, float bx, float by, float expected)
    {
        Assert.Equal(expected, Vec.SignedAngle(new Vector2(ax, ay), new Vector2(bx, by)), 0.01f);
        Assert.Equal(MathF.Abs(expected), Vec.Angle(new Vector2(ax, ay), new Vector2(bx, by)), 0.01f);
    }

    /// <summary>
    /// The normals are not of unit length, so the projection has to divide by the squared length:
    /// (3, 4, 5) on (0, 2, 0) splits into (0, 4, 0) and (3, 0, 5).
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5, 0, 2, 0)]
    [InlineData(3, 4, 5, 1, 1, 0)]
    [InlineData(-1, 0, 2, 0, 0, -3)]
    public void Project_and_ProjectOnPlane_split_a_vector_along_and_across_a_normal(float vx, float vy, float vz, float nx, float ny, float nz)
    {
        Vector3 v = V(vx, vy, vz);
        Vector3 normal = V(nx, ny, nz);

        Vector3 along = Vec.Project(v, normal);
        Vector3 across = Vec.ProjectOnPlane(v, normal);

        // The three checks together fix the split: the parts add up to the input, one is
        // perpendicular to the normal and the other parallel to it.
        Near(v, along + across);
        Assert.Equal(0f, Vector3.Dot(across, normal), 1e-4f);
        Assert.Equal(0f, Vector3.Cross(along, normal).Length(), 1e-4f);
    }

    [Fact]
    public void Project_onto_a_zero_normal_is_zero()
    {
        Assert.Equal(Vector3.Zero, Vec.Project(V(1, 2, 3), Vector3.Zero));
    }

    /// <summary>
    /// (3, 4, 0) has length 5, so a limit of 2 scales it by 0.4 to (1.2, 1.6, 0). Each z is 0,
    /// which lets the 2D overload share the rows.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, 2, 1.2f, 1.6f, 0)]
    [InlineData(3, 4, 0, 10, 3, 4, 0)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void ClampMagnitude_shortens_only_long_vectors(float x, float y, float z, float max, float ex, float ey, float ez)
    {
        Near(V(ex, ey, ez), Vec.ClampMagnitude(V(x, y, z), max));
        Near(new Vector2(ex, ey), Vec.ClampMagnitude(new Vector2(x, y), max));
    }

    [Fact]
    public void MoveTowards_walks_a_straight_line_and_stops_exactly_on_the_target()
    {
        Vector3 target = V(3, 0, 4);
        Vector3 position = Vector3.Zero;

        position = Vec.MoveTowards(position, target, 2f);
        Near(V(1.2f, 0, 1.6f), position);

        // The target is 5 away, so the distances covered are 2, 4 and 5, and the last pass starts
        // on the target and must stay there.
        for (int i = 0; i < 3; i++)
        {
            position = Vec.MoveTowards(position, target, 2f);
        }

        Assert.Equal(target, position);
        Assert.Equal(new Vector2(3, 4), Vec.MoveTowards(Vector2.Zero, new Vector2(3, 4), 5f));
    }

    /// <summary>
    /// Very short vectors count as having no direction: 1e-6 becomes zero, while 0.001 is still
    /// scaled up to a full unit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1e-6f, 0, 0, 0, 0, 0)]
    [InlineData(0, 3, 4, 0, 0.6f, 0.8f)]
    [InlineData(-0.001f, 0, 0, -1, 0, 0)]
    public void Normalized_is_unit_or_zero_for_vectors_without_direction(float x, float y, float z, float ex, float ey, float ez)
    {
        Near(V(ex, ey, ez), Vec.Normalized(V(x, y, z)), 1e-6f);
    }

    [Fact]
    public void Magnitude_distance_and_scale()
    {
        Assert.Equal(5f, Vec.Magnitude(V(0, 3, 4)), 1e-5f);
        Assert.Equal(25f, Vec.SqrMagnitude(V(0, 3, 4)), 1e-5f);
        Assert.Equal(5f, Vec.Distance(V(1, 1, 1), V(1, 4, 5)), 1e-5f);
        Assert.Equal(V(2, -6, 12), Vec.Scale(V(1, 2, 3), V(2, -3, 4)));
    }

    [Fact]
    public void Lerp_clamps_and_LerpUnclamped_extrapolates()
    {
        Assert.Equal(V(5, 0, 0), Vec.Lerp(Vector3.Zero, V(10, 0, 0), 0.5f));
        Assert.Equal(V(10, 0, 0), Vec.Lerp(Vector3.Zero, V(10, 0, 0), 2f));
        Assert.Equal(V(20, 0, 0), Vec.LerpUnclamped(Vector3.Zero, V(10, 0, 0), 2f));
        Assert.Equal(new Vector2(0, 0), Vec.Lerp(Vector2.Zero, new Vector2(10, 0), -1f));
        Assert.Equal(new Vector2(-10, 0), Vec.LerpUnclamped(Vector2.Zero, new Vector2(10, 0), -1f));
    }

    /// <summary>
    /// Direction and length blend separately: halfway is 45 degrees round with length (1 + 3) / 2 =
    /// 2. A straight blend would give a length of about 1.58. A factor above 1 is clamped.
    /// </summary>
    [Fact]
    public void Slerp_swings_along_the_arc_and_blends_lengths()
    {
        Vector3 halfway = Vec.Slerp(Vec.right, Vec.forward * 3f, 0.5f);

        Assert.Equal(2f, halfway.Length(), 1e-4f);
        Assert.Equal(45f, Vec.Angle(Vec.right, halfway), 0.01f);
        Near(Vec.forward * 3f, Vec.Slerp(Vec.right, Vec.forward * 3f, 1.5f));
    }

    [Theory]
    [InlineData(0.3f, float.PositiveInfinity)]
    [InlineData(1f, float.PositiveInfinity)]
    [InlineData(0.5f, 4f)]
    public void SmoothDamp_arrives_without_overshoot_and_within_the_speed_limit(float smoothTime, float maxSpeed)
    {
        const float deltaTime = 0.02f;
        Vector3 target = V(10, 0, 0);
        Vector3 position = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;

        for (int step = 0; step < 1000; step++)
        {
            Vector3 previous = position;
            position = Vec.SmoothDamp(position, target, ref velocity, smoothTime, maxSpeed, deltaTime);

            // Each step must stay between the previous position and the target, which rules out
            // both moving back and overshooting.
            Assert.InRange(position.X, previous.X, target.X);
            Assert.True((position.X - previous.X) / deltaTime <= maxSpeed * 1.0001f);
        }

        Near(target, position, 1e-3f);
        // Arriving also means coming to rest, since leftover velocity would carry into the next
        // call.
        Near(Vector3.Zero, velocity, 1e-2f);
    }

    /// <summary>
    /// 100 steps of 0.02 make 2 seconds, or four smooth times, by which at least nine tenths of the
    /// way must be done.
    /// </summary>
    [Fact]
    public void SmoothDamp_is_mostly_there_after_a_few_smooth_times()
    {
        Vector3 position = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;
        for (int step = 0; step < 100; step++)
        {
            position = Vec.SmoothDamp(position, V(0, 0, 10), ref velocity, 0.5f, float.PositiveInfinity, 0.02f);
        }

        Assert.InRange(position.Z, 9f, 10f);
    }

    [Fact]
    public void SmoothDamp_in_2D_heads_straight_for_the_target()
    {
        var target = new Vector2(3, 4);
        Vector2 position = Vector2.Zero;
        Vector2 velocity = Vector2.Zero;

        for (int step = 0; step < 200; step++)
        {
            position = Vec.SmoothDamp(position, target, ref velocity, 0.4f, 100f, 0.02f);

            // This 2D cross product is zero while the position lies on the line from the origin
            // through the target: (1.5, 2) gives 1.5 * 4 - 2 * 3 = 0.
            Assert.Equal(0f, position.X * target.Y - position.Y * target.X, 1e-4f);
        }

        Near(target, position, 1e-3f);
    }
}
