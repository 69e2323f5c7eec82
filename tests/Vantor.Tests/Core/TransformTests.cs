/*
 * Checks the transform hierarchy: poses passed from parent to child, reparenting, conversion
 * between local and world space, lookup by path, sibling order and change flags. Each test builds
 * a small tree of game objects in its own runtime, changes one part and reads the result from
 * another. Vectors are compared through AssertNear, because rotations leave small rounding errors.
 */
using System.Numerics;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class TransformTests
{
    [Fact]
    public void A_child_follows_its_parent_and_its_world_pose_updates_when_the_parent_moves()
    {
        using var runtime = TestRuntime.Create();
        var car = new GameObject("car").transform;
        var wheel = new GameObject("wheel").transform;
        wheel.SetParent(car, false);
        wheel.localPosition = new Vector3(0.8f, 0, 1.3f);

        car.position = new Vector3(10, 0, 0);
        car.rotation = Quat.Euler(0, 90, 0);

        // A yaw of 90 degrees takes local +Z to world +X and local +X to world -Z, so the offset
        // (0.8, 0, 1.3) becomes (1.3, 0, -0.8) and is added to the car's (10, 0, 0).
        AssertNear(new Vector3(11.3f, 0, -0.8f), wheel.position);
        AssertNear(Vector3.UnitX, wheel.forward);
        AssertNear(wheel.localPosition, car.InverseTransformPoint(wheel.position));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        using var runtime = TestRuntime.Create();
        var parent = new GameObject("parent").transform;
        parent.SetPositionAndRotation(new Vector3(1, 2, 3), Quat.Euler(0, 45, 0));
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").transform;
        child.position = new Vector3(4, 5, 6);

        child.SetParent(parent);
        AssertNear(new Vector3(4, 5, 6), child.position);

        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        // The local position is kept here, so the world position changes: one unit along X,
        // doubled by the parent's scale and turned 45 degrees, lands near (2.414, 2, 1.586).
        AssertNear(parent.TransformPoint(new Vector3(1, 0, 0)), other.position);
    }

    [Fact]
    public void Directions_ignore_scale_and_vectors_do_not()
    {
        using var runtime = TestRuntime.Create();
        var t = new GameObject("t").transform;
        // A different scale on each axis makes a mixed-up axis visible. The unit Z vector becomes
        // 4 long, and as a point it also gains the position: 5 + 4 = 9.
        t.localScale = new Vector3(2, 3, 4);
        t.position = new Vector3(5, 5, 5);

        AssertNear(Vector3.UnitZ, t.TransformDirection(Vector3.UnitZ));
        AssertNear(new Vector3(0, 0, 4), t.TransformVector(Vector3.UnitZ));
        AssertNear(new Vector3(5, 5, 9), t.TransformPoint(Vector3.UnitZ));
    }

    [Fact]
    public void Find_walks_paths_and_a_cycle_is_refused()
    {
        using var runtime = TestRuntime.Create();
        var car = new GameObject("Car").transform;
        var body = new GameObject("Body").transform;
        var door = new GameObject("Door").transform;
        body.SetParent(car);
        door.SetParent(body);

        // A path given to a transform starts below it and leaves out its own name, while
        // GameObject.Find starts with the name of the root.
        Assert.Same(door, car.Find("Body/Door"));
        Assert.Null(car.Find("Body/Bonnet"));
        Assert.Same(door.gameObject, GameObject.Find("Car/Body/Door"));
        Assert.Throws<InvalidOperationException>(() => car.SetParent(door));
    }

    [Fact]
    public void A_child_moved_to_the_end_comes_last_among_its_siblings_and_a_root_stays_put()
    {
        using var runtime = TestRuntime.Create();
        var parent = new GameObject("Parent").transform;
        var first = new GameObject("First").transform;
        var second = new GameObject("Second").transform;
        first.SetParent(parent);
        second.SetParent(parent);

        first.SetAsLastSibling();
        // On an object without a parent the call has no siblings to reorder; it must neither throw
        // nor give it a parent.
        parent.SetAsLastSibling();

        Assert.Equal([second, first], new[] { parent.GetChild(0), parent.GetChild(1) });
        Assert.Same(parent, first.parent);
        Assert.Null(parent.parent);
    }

    [Fact]
    public void Changes_raise_has_changed_for_the_whole_subtree()
    {
        using var runtime = TestRuntime.Create();
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child").transform;
        child.SetParent(parent);
        // Building the tree may already have raised the flags, so both are cleared before the one
        // change under test. The child's own local pose is not touched afterwards.
        parent.hasChanged = false;
        child.hasChanged = false;

        parent.localPosition = Vector3.One;

        Assert.True(child.hasChanged);
    }

    /// <summary>
    /// A NaN in the actual vector also fails, since its distance compares false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
