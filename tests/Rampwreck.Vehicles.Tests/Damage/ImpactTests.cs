/*
 * Checks vehicle damage by feeding impacts to a rig's controller and reading back vertices, part
 * health and queue length. DoSetDamage handles one impact at once but only offers damage to the
 * parts; CheckDamageQueue then takes it off their health. Impacts put in DamageQueue wait for
 * rig.Run to step the world. xUnit builds a new instance of the class per case, so the rig field
 * starts undamaged each time, and Dispose ends it.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Damage;

/// <summary>What one processed impact does to the meshes and parts, and how the queue is worked off.</summary>
public sealed class ImpactTests : IDisposable
{
    /// <summary>The middle of the rig's front face, where the skin has a vertex; the rig's centre is straight behind it.</summary>
    private static readonly Vector3 Front = new(0f, 0f, 2f);

    private readonly DamageRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Columns are surface normal, force and expected factor. The second force also has length 10,
    /// but only 5 of it points inward, and the factor falls from 0.6 to 0.225, to less than half.
    /// In the last row the force runs with the normal and away from the centre, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 0f, -10f, 0.6f)]
    [InlineData(0f, 0f, -1f, 8.660254f, 0f, -5f, 0.225f)]
    [InlineData(0f, 0f, -1f, 10f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 10f, 0f)]
    public void A_dent_is_deepest_head_on_toward_the_centre_and_nothing_edge_on_or_pointing_away(
        float normalX, float normalY, float normalZ, float forceX, float forceY, float forceZ, float impactFactor)
    {
        rig.Run(DamageRig.Step);
        var force = new Vector3(forceX, forceY, forceZ);
        // Vector3 is a struct, so this stays the undented position while the skin changes.
        var before = rig.SkinVertices[IndexOf(Front)];
        rig.Controller.DoSetDamage(new DamageData(Front, force, new Vector3(normalX, normalY, normalZ), 1f, 1f));

        // At the contact itself the fall-off is 1: the vertex moves along the force by |F| × factor × 0.01 × the deform multiplier.
        var moved = rig.SkinVertices[IndexOf(Front)] - before;
        // Head on, this is -10 × 0.6 × 0.01 = -0.06 along Z, times the deform multiplier.
        var expected = force * (impactFactor * 0.01f * rig.Controller.DeformMultiplier);
        Assert.Equal(expected.X, moved.X, 5);
        Assert.Equal(expected.Z, moved.Z, 5);
        // The rows with factor 0 must also raise no impact event, so a hit without effect is not
        // announced to listeners.
        Assert.Equal(impactFactor > 0.02f, rig.Impacts.Count == 1);
    }

    [Fact]
    public void The_share_of_a_collision_lowers_part_damage_but_not_the_dent()
    {
        var whole = Hit(damageMultiplier: 1f);
        var third = Hit(damageMultiplier: 1f / 3f);

        Assert.Equal(whole.Dent, third.Dent, 6);
        // Without a real loss the comparison below would hold as 0 = 0 / 3.
        Assert.True(whole.HealthLost > 1f);
        Assert.Equal(whole.HealthLost / 3f, third.HealthLost, 3);
    }

    [Fact]
    public void Two_impacts_on_a_part_in_one_step_apply_only_the_larger()
    {
        var lamp = rig.AddPart<DamageableObject>("Lamp", new Vector3(0f, 0f, 1.9f));
        rig.Run(DamageRig.Step);
        rig.Controller.DoSetDamage(new DamageData(Front, new Vector3(0f, 0f, -10f), -Vector3.UnitZ, 1f, 1f));
        // Read between the two hits, while only the strong one has been offered. Adding both up
        // would cost the lamp more than this, and letting the later one overwrite it would cost
        // less.
        var afterStrong = OfferedTo(lamp);
        rig.Controller.DoSetDamage(new DamageData(Front, new Vector3(0f, 0f, -5f), -Vector3.UnitZ, 1f, 1f));
        rig.Controller.CheckDamageQueue();

        Assert.Equal(100f - afterStrong, lamp.Health, 4);
    }

    /// <summary>
    /// With ten impacts queued and three taken per step, the queue shrinks 10, 7, 4, 1, 0. The
    /// fifth step finds it empty and must leave the mesh version alone.
    /// </summary>
    [Fact]
    public void Each_step_works_off_its_budget_of_queued_impacts_and_uploads_the_dents_once()
    {
        rig.Run(DamageRig.Step);
        var mesh = rig.Controller.DamageableMeshes[0].Mesh;
        for (var i = 0; i < 10; i++)
            rig.Controller.DamageQueue.Enqueue(new DamageData(Front, new Vector3(0f, 0f, -5f), -Vector3.UnitZ, 1f, 1f));

        var left = new List<int>();
        var uploads = new List<int>();
        for (var step = 0; step < 5; step++)
        {
            var version = mesh.version;
            rig.Run(DamageRig.Step);
            left.Add(rig.Controller.DamageQueue.Count);
            uploads.Add(mesh.version - version);
        }

        Assert.Equal([7, 4, 1, 0, 0], left);
        // One upload per step changes the vertices and the normals once each.
        Assert.Equal([2, 2, 2, 2, 0], uploads);
        // Sharing an upload does not merge impacts: each of the ten is still reported separately.
        Assert.Equal(10, rig.Impacts.Count);
    }

    [Fact]
    public void Movable_parts_in_reach_are_pushed_along_the_force()
    {
        var part = rig.AddPart<MoveableDO>("Radiator", new Vector3(0f, 0f, 1.8f));
        var far = rig.AddPart<MoveableDO>("Exhaust", new Vector3(0f, 0f, -1.8f));
        rig.Run(DamageRig.Step);
        rig.Controller.DoSetDamage(new DamageData(Front, new Vector3(0f, 0f, -10f), -Vector3.UnitZ, 1f, 1f));

        Assert.True(part.transform.localPosition.Z < 1.8f - 0.001f);
        // Compared without tolerance, since a part out of reach must not move at all. The two
        // parts sit 3.6 apart, near opposite ends of the body.
        Assert.Equal(new Vector3(0f, 0f, -1.8f), far.transform.localPosition);
    }

    [Fact]
    public void Processing_an_impact_allocates_nothing()
    {
        rig.AddPart<DamageableObject>("Lamp", new Vector3(0f, 0f, 1.9f));
        rig.AddPanel("Bonnet", new Vector3(0f, 0.5f, 1.5f), new Vector3(1.8f, 0.02f, 1f), panel => panel.LooseForce = -1f);
        rig.Run(DamageRig.Step);
        var impact = new DamageData(Front, new Vector3(0f, 0f, -20f), -Vector3.UnitZ, 1f, 1f / 3f);
        // A first run outside the measurement keeps one-time costs, such as compiling the methods,
        // out of the count.
        rig.Controller.DoSetDamage(impact);

        // The rig's list of the impacts it heard is emptied each time, so a measurement made again (a collection cut
        // the first short) does not find it full and growing.
        Assert.Equal(0, Allocations.BytesAllocatedBy(() =>
        {
            rig.Controller.DoSetDamage(impact);
            rig.Impacts.Clear();
        }));
    }

    /// <summary>
    /// Uses its own rig rather than the field, so that two calls in one test do not add their dents
    /// together. The loss is counted from a starting health of 100.
    /// </summary>
    private (float Dent, float HealthLost) Hit(float damageMultiplier)
    {
        using var fresh = new DamageRig();
        var lamp = fresh.AddPart<DamageableObject>("Lamp", new Vector3(0f, 0f, 1.9f));
        fresh.Run(DamageRig.Step);
        fresh.Controller.DoSetDamage(new DamageData(Front, new Vector3(0f, 0f, -10f), -Vector3.UnitZ, 1f, damageMultiplier));
        fresh.Controller.CheckDamageQueue();
        return (fresh.DeepestDent(), 100f - lamp.Health);
    }

    /// <summary>
    /// Single throws if the controller lists the part twice or not at all, so a wrong registration
    /// fails here.
    /// </summary>
    private float OfferedTo(DamageableObject part) => rig.Controller.DamageableObjects.Single(entry => entry.DamageableObject == part).Damage;

    /// <summary>
    /// Searches the undented shape, so the index stays valid after a hit has moved the vertex. The
    /// limit is a squared distance: 1e-8 means within 0.0001. With no match the result is -1 and
    /// indexing with it throws.
    /// </summary>
    private int IndexOf(Vector3 point) => Array.FindIndex(rig.InitialSkinVertices, vertex => Vector3.DistanceSquared(vertex, point) < 1e-8f);
}
