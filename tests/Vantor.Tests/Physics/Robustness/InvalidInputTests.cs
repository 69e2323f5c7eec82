/*
 * Checks that a rigid body refuses NaN, infinite or otherwise unusable values, logs an error
 * naming the input, and carries on as if the call had not been made. The non-finite cases are
 * actions applied to a moving box between two steps, with its state compared before and after. The
 * mass cases need no step, as the refusal must show at once.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Robustness;

public sealed class InvalidInputTests
{
    /// <summary>
    /// The first entry of a row is the text the error must contain. AddForceAtPosition gets a valid
    /// force and only a bad position, so its second argument is tested on its own.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> NonFiniteInputs => new()
    {
        { "velocity", body => body.velocity = new Vector3(float.NaN, 0f, 0f) },
        { "angularVelocity", body => body.angularVelocity = new Vector3(0f, float.PositiveInfinity, 0f) },
        { "AddForce", body => body.AddForce(new Vector3(0f, float.NaN, 0f)) },
        { "AddForceAtPosition", body => body.AddForceAtPosition(Vector3.UnitX, new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse) },
        { "AddTorque", body => body.AddTorque(new Vector3(float.NegativeInfinity, 0f, 0f), ForceMode.VelocityChange) },
        { "position", body => body.position = new Vector3(0f, float.NaN, 0f) },
        { "MovePosition", body => body.MovePosition(new Vector3(float.NaN, 1f, 1f)) },
        { "centerOfMass", body => body.centerOfMass = new Vector3(float.NaN, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(NonFiniteInputs))]
    public void A_non_finite_input_is_refused_with_an_error_and_the_body_keeps_its_state(string what, Action<Rigidbody> apply)
    {
        using var runtime = TestRuntime.Create(out var log);
        var box = PhysicsScene.Box(new Vector3(0f, 10f, 0f), Vector3.One);
        // Without gravity the velocity should stay constant, so a change after the bad call can be
        // put down to that call.
        box.useGravity = false;
        box.velocity = new Vector3(1f, 2f, 3f);
        runtime.Step(0.02f);
        var before = (box.position, box.velocity, box.angularVelocity, box.centerOfMass);

        apply(box);
        runtime.Step(0.02f);

        Assert.True(log.Contains(LogType.Error, what), $"no error naming {what}");
        Assert.Equal(before.velocity, box.velocity);
        Assert.Equal(before.angularVelocity, box.angularVelocity);
        Assert.Equal(before.centerOfMass, box.centerOfMass);
        // The body must keep moving, not freeze: at (1, 2, 3) m/s one step of 0.02 s adds (0.02,
        // 0.04, 0.06) m.
        Assert.Equal(before.position + before.velocity * 0.02f, box.position, new Vector3Tolerance(1e-4f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void An_unusable_mass_is_refused(float mass)
    {
        using var runtime = TestRuntime.Create(out var log);
        var box = PhysicsScene.Box(new Vector3(0f, 10f, 0f), Vector3.One, 7f);

        box.mass = mass;

        Assert.Equal(7f, box.mass);
        Assert.True(log.Contains(LogType.Error, "mass"));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// A NaN distance compares as false, so a position that became NaN fails the assertion.
        /// </summary>
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
