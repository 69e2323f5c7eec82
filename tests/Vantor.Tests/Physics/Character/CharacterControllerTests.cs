/*
 * Checks how a character controller walks, slides, climbs, falls and carries other bodies.
 * Character builds the capsule and adds a Walker, which calls SimpleMove from its Update and keeps
 * the result in Grounded. Most tests therefore use RunFor, let the walker go on at a fixed speed
 * and then judge the position of its feet. The expected places follow from the obstacle's faces,
 * the capsule's radius and the skin.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Physics.Character;

public sealed class CharacterControllerTests
{
    /// <summary>
    /// The gap the controller keeps to what it touches. Standing feet are expected this far above
    /// the ground, and walls hold the capsule off by the radius plus this.
    /// </summary>
    private const float Skin = 0.08f;

    /// <summary>A 2 m, 0.5 m radius capsule standing with its feet at the transform's origin.</summary>
    private static Walker Character(Vector3 feet, Vector3 speed, float stepOffset = 0.4f)
    {
        var go = new GameObject("character");
        go.transform.position = feet;
        var controller = go.AddComponent<CharacterController>();
        // The centre is raised by half the height, so the transform's position is the position of
        // the feet.
        controller.center = new Vector3(0f, 1f, 0f);
        controller.stepOffset = stepOffset;
        var walker = go.AddComponent<Walker>();
        walker.Speed = speed;
        return walker;
    }

    [Fact]
    public void It_walks_across_flat_ground_at_its_speed_and_stays_on_it()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var walker = Character(new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0f, 2f));

        runtime.RunFor(2f);

        var feet = walker.transform.position;
        Assert.Equal(4f, feet.Z, 0.1f);
        Assert.Equal(Skin, feet.Y, 0.02f);
        Assert.True(walker.Grounded);
        Assert.Equal(2f, walker.GetComponent<CharacterController>()!.velocity.Z, 0.05f);
    }

    [Fact]
    public void It_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        PhysicsScene.StaticBox(new Vector3(2f, 1f, 5f), new Vector3(2f, 2f, 20f));
        var walker = Character(new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0f, 2f));

        runtime.RunFor(3f);

        var feet = walker.transform.position;
        // The wall's face is at x = 1, so the capsule's axis should stop at 1 - 0.5 - 0.08 = 0.42.
        Assert.InRange(feet.X, 1f - 0.5f - Skin - 0.02f, 1f - 0.5f);
        // The wall takes away the sideways part of the speed alone: 2 m/s for 3 s still gives
        // about 6 m along it.
        Assert.InRange(feet.Z, 5.5f, 6.1f);
        Assert.True(walker.Grounded);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void It_climbs_steps_up_to_its_step_offset(float stepHeight, bool climbs)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        // The step reaches from z = 1 to z = 5. Four metres of walking end on top of it, and a
        // capsule that can't climb stops with its axis short of 1 - 0.5.
        PhysicsScene.StaticBox(new Vector3(0f, stepHeight / 2f, 3f), new Vector3(4f, stepHeight, 4f), "step");
        var walker = Character(new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0f, 2f), stepOffset: 0.4f);

        runtime.RunFor(2f);

        var feet = walker.transform.position;
        if (climbs)
        {
            Assert.Equal(stepHeight + Skin, feet.Y, 0.02f);
            Assert.True(feet.Z > 3.5f);
        }
        else
        {
            Assert.Equal(Skin, feet.Y, 0.02f);
            Assert.InRange(feet.Z, 0.3f, 1f - 0.5f);
        }
        Assert.True(walker.Grounded);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_slopes_within_its_slope_limit_and_stops_at_steeper_ones(float degrees, bool climbs)
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        // The height stays 3 m and the length sets the angle: about 8.2 m for 20° and 1.7 m for
        // 60°.
        var length = 3f / MathF.Tan(degrees * MathF.PI / 180f);
        PhysicsScene.Ramp(6f, length, 3f);
        var walker = Character(new Vector3(0f, 0.1f, -1f), new Vector3(0f, 0f, 2f));

        runtime.RunFor(3f);

        var feet = walker.transform.position;
        if (climbs)
        {
            Assert.True(feet.Y > 1.5f, $"climbed to {feet.Y} m");
            // The feet sit a little above the slope's plane, because the round bottom touches it
            // off centre and the skin adds its gap. At 20° that is about 0.12 m, within the
            // tolerance of 0.3.
            Assert.Equal(feet.Z * MathF.Tan(degrees * MathF.PI / 180f), feet.Y, 0.3f);
        }
        else
        {
            Assert.True(feet.Y < 0.5f, $"stopped low, at {feet.Y} m");
            Assert.True(feet.Z < 0.5f, $"stopped at the foot, at z {feet.Z}");
        }
    }

    [Fact]
    public void It_falls_under_gravity_until_it_lands()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        // Zero speed doesn't switch the walker off: it still calls SimpleMove, and the fall has to
        // come from there.
        var walker = Character(new Vector3(0f, 5f, 0f), Vector3.Zero);

        runtime.RunFor(0.5f);
        Assert.False(walker.Grounded);
        // Half a second of free fall leaves the feet at about 5 - 1.23 = 3.77 m.
        Assert.Equal(5f - 0.5f * 9.81f * 0.25f, walker.transform.position.Y, 0.1f);

        runtime.RunFor(1.5f);
        Assert.True(walker.Grounded);
        Assert.Equal(Skin, walker.transform.position.Y, 0.02f);
        Assert.Equal(CollisionFlags.Below, walker.GetComponent<CharacterController>()!.collisionFlags);
    }

    [Fact]
    public void Bodies_land_on_the_character_instead_of_passing_through()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        Character(new Vector3(0f, 0.1f, 0f), Vector3.Zero);
        // The ball is dropped right above the capsule's axis so that it lands on the top of the
        // head. Passing through, it would end near the ground, at its radius of 0.2.
        var ball = PhysicsScene.Sphere(new Vector3(0f, 4f, 0f), 0.2f, 2f);

        PhysicsScene.Simulate(runtime, 1f);

        Assert.True(ball.position.Y > 2f, $"the ball came to rest at {ball.position.Y} m, above the 2 m head");
    }
}
