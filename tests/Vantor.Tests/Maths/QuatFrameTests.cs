using System.Numerics;
using static Vantor.Tests.Maths.MathAssert;

namespace Vantor.Tests.Maths;

/// <summary>The world-frame contract every other system builds on: +X right, +Y up, +Z forward, left-handed.</summary>
public class QuatFrameTests
{
    [Theory]
    // Yaw: positive turns forward to the right.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 0, -1)]
    [InlineData(0, 180, 0, 0, 0, 1, 0, 0, -1)]
    // Pitch: positive tilts forward downward and up toward forward.
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 0, 1, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, 1, 0, 0, 0, 1)]
    // Roll: positive turns right toward up.
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 90, 0, 1, 0, -1, 0, 0)]
    [InlineData(0, 0, -90, 1, 0, 0, 0, -1, 0)]
    // Order z, then x, then y: each case gives a different answer under any other order.
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    [InlineData(90, 90, 90, 1, 0, 0, 1, 0, 0)]
    public void Euler_turns_vectors_per_the_world_frame(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        Vector3 turned = Quat.Rotate(Quat.Euler(x, y, z), V(vx, vy, vz));

        Near(V(ex, ey, ez), turned);
    }

    [Theory]
    [InlineData(0, 1, 0, 90)]
    [InlineData(1, 0, 0, 90)]
    [InlineData(0, 0, 1, 90)]
    [InlineData(0, 1, 0, -37)]
    [InlineData(0, 3, 0, 200)]
    public void AngleAxis_about_a_world_axis_equals_the_matching_Euler(float ax, float ay, float az, float degrees)
    {
        Vector3 axis = V(ax, ay, az);
        Vector3 unit = Vector3.Normalize(axis);

        MathAssert.SameRotation(Quat.Euler(unit * degrees), Quat.AngleAxis(degrees, axis));
    }

    [Fact]
    public void Euler_vector_overload_matches_components()
    {
        MathAssert.SameRotation(Quat.Euler(10, 20, 30), Quat.Euler(V(10, 20, 30)));
    }

    [Fact]
    public void Forward_right_and_up_of_a_right_turn()
    {
        Quaternion rightTurn = Quat.Euler(0, 90, 0);

        Near(Vec.right, Quat.Forward(rightTurn));
        Near(Vec.back, Quat.Right(rightTurn));
        Near(Vec.up, Quat.Up(rightTurn));
    }

    [Fact]
    public void Composing_applies_the_right_operand_first()
    {
        Quaternion yawThenPitch = Quat.Euler(90, 0, 0) * Quat.Euler(0, 90, 0);

        Near(Vec.right, Quat.Rotate(yawThenPitch, Vec.forward));
    }
}
