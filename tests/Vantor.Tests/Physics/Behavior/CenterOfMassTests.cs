/*
 * Checks where a body's centre of mass lies and how it affects motion, both when it comes from
 * child colliders and when it is set by hand. Each test builds its own runtime and objects, then
 * reads the body directly or after simulating. Positions are those of the object's origin, which
 * need not coincide with the centre of mass.
 */
using System.Numerics;
using Vantor.Physics;
using Vantor.Tests.Helpers;
using Vantor.Tests.Maths;

namespace Vantor.Tests.Physics.Behavior;

public sealed class CenterOfMassTests
{
    [Fact]
    public void A_child_collider_offset_from_the_origin_puts_the_centre_of_mass_under_it()
    {
        using var runtime = TestRuntime.Create();
        var root = new GameObject("car");
        root.transform.position = new Vector3(0f, 5f, 0f);
        var body = root.AddComponent<Rigidbody>();
        var child = new GameObject("cabin");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(2f, 0f, 0f);
        // The collider joins after the body exists, and the centre is read without a step, so it
        // must already be up to date.
        child.AddComponent<BoxCollider>();

        MathAssert.Near(new Vector3(2f, 0f, 0f), body.centerOfMass);
        MathAssert.Near(new Vector3(2f, 5f, 0f), body.worldCenterOfMass);
        MathAssert.Near(new Vector3(0f, 5f, 0f), root.transform.position);
    }

    [Fact]
    public void A_body_of_child_colliders_lands_flat_and_its_parts_follow_it()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var root = new GameObject("dumbbell");
        root.transform.position = new Vector3(0f, 2f, 0f);
        foreach (var x in new[] { -1f, 1f })
        {
            var end = new GameObject("end");
            end.transform.SetParent(root.transform, false);
            end.transform.localPosition = new Vector3(x, 0f, 0f);
            end.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        }
        var body = root.AddComponent<Rigidbody>();

        PhysicsScene.Simulate(runtime, 3f);

        // The ends are 0.5 m cubes level with the root, so lying flat puts root and ends alike at
        // y = 0.25.
        Assert.Equal(0.25f, body.position.Y, 1);
        Assert.True(Vec.Angle(root.transform.up, Vector3.UnitY) < 1f);
        Assert.Equal(0.25f, root.transform.GetChild(1).position.Y, 1);
    }

    [Theory]
    [InlineData(-0.9f, true)]
    [InlineData(0.9f, false)]
    public void A_tall_box_tipped_onto_its_edge_falls_over_only_with_a_high_centre_of_mass(float centerHeight, bool staysUpright)
    {
        // 0.5 × 2 × 0.5 m, tipped 20°: a centre of mass 0.1 m above the base tips only past 68°, one 1.9 m up past 7.5°.
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var tilt = Quat.AngleAxis(20f, Vector3.UnitZ);
        // Height of the tilted box's centre above its lowest corner: 0.25 × sin 20° + 1 × cos 20°
        // ≈ 1.025. The extra 0.01 starts it just clear of the ground.
        var lowestCorner = 0.25f * MathF.Sin(20f * MathF.PI / 180f) + 1f * MathF.Cos(20f * MathF.PI / 180f);
        var post = PhysicsScene.Box(new Vector3(0f, lowestCorner + 0.01f, 0f), new Vector3(0.5f, 2f, 0.5f), 50f, "post");
        post.transform.rotation = tilt;
        // Measured from the box's middle, 1 m above its base: -0.9 is 0.1 m up, 0.9 is 1.9 m up.
        post.centerOfMass = new Vector3(0f, centerHeight, 0f);

        PhysicsScene.Simulate(runtime, 4f);

        var lean = Vec.Angle(post.transform.up, Vector3.UnitY);
        if (staysUpright)
            Assert.True(lean < 2f, $"leans {lean}°");
        else
            Assert.True(lean > 80f, $"leans only {lean}°");
    }

    [Fact]
    public void Setting_the_same_centre_of_mass_every_step_leaves_the_body_at_rest()
    {
        using var runtime = TestRuntime.Create();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, 10f);
        var origin = box.position;

        for (var i = 0; i < 100; i++)
        {
            // Assigned anew before each step: repeating the same value must neither move the
            // origin nor disturb the resting contact.
            box.centerOfMass = new Vector3(0f, -0.3f, 0f);
            runtime.Step(0.02f);
        }

        Assert.True(Vector3.Distance(origin, box.position) < 0.01f);
        MathAssert.Near(box.position + new Vector3(0f, -0.3f, 0f), box.worldCenterOfMass, 1e-3f);
    }
}
