/*
 * Checks the ways to find objects, components and layers. The tests build small hierarchies with
 * some inactive members, then compare lookups with and without includeInactive, up through
 * parents, down through children and by interface. The layer test covers names, bit masks and the
 * collision matrix held by the runtime.
 */
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Core;

public sealed class FindTests
{
    [Fact]
    public void Lookups_by_type_tag_and_name_see_inactive_objects_only_when_asked()
    {
        // The objects and static lookups below never mention the runtime, so it has to exist
        // before them and last until the test ends.
        using var runtime = TestRuntime.Create();
        var player = new GameObject("Player car") { tag = "Player" };
        player.AddComponent<Marker>();
        var hidden = new GameObject("Hidden car") { tag = "Player" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Single(Object.FindObjectsOfType<Marker>());
        Assert.Equal(2, Object.FindObjectsOfType<Marker>(includeInactive: true).Length);
        Assert.Same(player, GameObject.FindWithTag("Player"));
        // Both cars carry the tag, and only the active one is returned.
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Null(GameObject.Find("Hidden car"));
    }

    [Fact]
    public void Component_lookups_walk_parents_and_children_and_accept_interfaces()
    {
        using var runtime = TestRuntime.Create();
        var car = new GameObject("car");
        var control = car.AddComponent<Marker>();
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(car.transform);
        var inactiveChild = new GameObject("spare");
        inactiveChild.transform.SetParent(car.transform);
        var spare = inactiveChild.AddComponent<Marker>();
        inactiveChild.SetActive(false);

        // The wheel has no marker, so the search must climb to the car and match by interface, not
        // by exact class.
        Assert.Same(control, wheel.GetComponentInParent<IMarker>());
        Assert.Single(car.GetComponentsInChildren<Marker>());
        // The order counts as well: the object's own component comes before those of its children.
        Assert.Equal([control, spare], car.GetComponentsInChildren<Marker>(includeInactive: true));
        // The marker sits on the inactive object itself, so being the start of the search does not
        // exempt an object from the active check.
        Assert.Null(inactiveChild.GetComponentInChildren<Marker>());
        Assert.Same(spare, inactiveChild.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Layers_have_names_masks_and_a_symmetric_collision_matrix()
    {
        using var runtime = TestRuntime.Create();
        runtime.Layers.SetName(8, "Car");

        Assert.Equal(8, LayerMask.NameToLayer("Car"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // Layer 8 gives bit 256 and Default is layer 0, bit 1, so the mask is 257; the unknown
        // name adds no bit.
        Assert.Equal((1 << 8) | 1, LayerMask.GetMask("Car", "Default", "Nope"));

        runtime.Layers.IgnoreLayerCollision(8, 4);
        // Asked in the opposite order to the one it was set in, which shows the pair is stored for
        // both layers.
        Assert.True(runtime.Layers.GetIgnoreLayerCollision(4, 8));
        Assert.False(runtime.Layers.CollisionMaskOf(8).Contains(4));
        // Layers run from 0 to 31, one bit each in a 32-bit mask, so 32 is the first value
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject("x").layer = 32);
    }

    private interface IMarker
    {
    }

    private sealed class Marker : Script, IMarker
    {
    }
}
