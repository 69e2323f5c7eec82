/*
 * Checks which meshes and colliders the damage controller takes up when it first runs, how mesh
 * colliders follow their dented meshes, and what CopySettings carries over. Nodes and ignore
 * entries are added to the rig before its first step, because that step is when the controller
 * collects them. Where a test needs a dent without a collision, DoSetDamage hands over the blow
 * and CheckDamageQueue works it off at once.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Damage;

/// <summary>What the controller finds at start and what it takes over from another.</summary>
public sealed class DamageControllerSetupTests : IDisposable
{
    private readonly DamageRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Meshes_below_an_ignored_node_and_ignored_meshes_and_colliders_are_never_deformed()
    {
        var interior = Holder("Interior", rig.Root.transform);
        Holder("Needle", interior.transform);
        var sticker = Holder("Sticker", rig.Root.transform);
        // The hull has a mesh collider but no mesh filter, and still gets a record of its own.
        var hull = new GameObject("Hull");
        hull.transform.SetParent(rig.Root.transform, false);
        var hullCollider = hull.AddComponent<MeshCollider>();
        hullCollider.convex = true;
        hullCollider.sharedMesh = Meshes.Box(Vector3.One, 2);
        var ignoredHull = new GameObject("Ignored hull").AddComponent<MeshCollider>();
        ignoredHull.transform.SetParent(rig.Root.transform, false);
        ignoredHull.convex = true;
        ignoredHull.sharedMesh = Meshes.Box(Vector3.One);
        // An entry here shuts out only what lies below the node: Needle is left out while Interior
        // itself is still deformed. The other two lists name the exact mesh filter or collider to
        // skip.
        rig.Controller.IgnoreFindInChildsMeshesAndColliders.Add(interior.transform);
        rig.Controller.IgnoreDeformMeshes.Add(sticker);
        rig.Controller.IgnoreDeformColliders.Add(ignoredHull);
        rig.Run(DamageRig.Step);

        var deformed = rig.Controller.DamageableMeshes.Select(record => record.Transform.name).ToArray();
        Assert.Equal(["Skin", "Interior", "Hull"], deformed);
        var hullRecord = rig.Controller.DamageableMeshes.Single(record => record.Transform == hull.transform);
        Assert.Same(hullCollider, hullRecord.MeshCollider);
        // The collider keeps its own mesh until the first dent; the record deforms a copy.
        Assert.NotSame(hullCollider.sharedMesh, hullRecord.Mesh);
        Assert.Equal(hullCollider.sharedMesh!.vertices, hullRecord.Verts);
        Assert.NotSame(hullCollider.sharedMesh.vertices, hullRecord.Verts);
    }

    [Fact]
    public void A_collider_on_a_deformed_mesh_follows_that_mesh_and_is_rebuilt_with_its_dents()
    {
        var bumper = Holder("Bumper", rig.Root.transform);
        bumper.transform.localPosition = new Vector3(0f, 0f, 2.1f);
        var collider = bumper.gameObject.AddComponent<MeshCollider>();
        collider.convex = true;
        // Collider and filter start on the same mesh. After the first step the collider must hold
        // the record's mesh, or dents in the record would not reach it.
        collider.sharedMesh = bumper.sharedMesh;
        rig.Run(DamageRig.Step);
        var record = rig.Controller.DamageableMeshes.Single(entry => entry.Transform == bumper.transform);
        Assert.Same(record.Mesh, collider.sharedMesh);
        var before = collider.bounds;

        // The bumper is 0.2 deep and centred at z 2.1, so its front face is at 2.1 + 0.1 = 2.2,
        // where the blow lands and pushes backwards.
        rig.Controller.DoSetDamage(new DamageData(new Vector3(0f, 0f, 2.2f), new Vector3(0f, 0f, -40f), -Vector3.UnitZ, 1f, 1f));
        rig.Controller.CheckDamageQueue();

        Assert.True(collider.bounds.max.Z < before.max.Z - 0.01f);
    }

    [Fact]
    public void A_collider_rebuilt_a_moment_ago_takes_later_dents_once_its_rebuild_interval_has_passed()
    {
        rig.Controller.ColliderRebuildInterval = 0.2f;
        var bumper = Holder("Bumper", rig.Root.transform);
        bumper.transform.localPosition = new Vector3(0f, 0f, 2.1f);
        var collider = bumper.gameObject.AddComponent<MeshCollider>();
        collider.convex = true;
        collider.sharedMesh = bumper.sharedMesh;
        rig.Run(DamageRig.Step);
        var blow = new DamageData(new Vector3(0f, 0f, 2.2f), new Vector3(0f, 0f, -40f), -Vector3.UnitZ, 1f, 1f);

        // The first blow rebuilds the collider at once. No time passes before the second, which is
        // inside the 0.2 s interval, so the bounds must stay exactly the same.
        rig.Controller.DoSetDamage(blow);
        rig.Controller.CheckDamageQueue();
        var afterFirst = collider.bounds.max.Z;
        rig.Controller.DoSetDamage(blow);
        rig.Controller.CheckDamageQueue();
        Assert.Equal(afterFirst, collider.bounds.max.Z);

        // 0.24 s outlasts the interval of 0.2 s. No new blow is given, so the running controller
        // has to catch up on the waiting dent by itself.
        rig.Run(0.24f);
        Assert.True(collider.bounds.max.Z < afterFirst - 0.01f);
    }

    [Fact]
    public void Without_a_deformable_mesh_the_controller_says_so_and_parts_still_take_damage()
    {
        using var bare = new DamageRig();
        // Destroyed immediately and before the first step, so the controller no longer finds the
        // skin when it collects its meshes.
        Vantor.Object.DestroyImmediate(bare.Skin.gameObject);
        var lamp = bare.AddPart<DamageableObject>("Lamp", new Vector3(0f, 0f, 1.9f));
        // The lamp has a mesh too; unless it is ignored it would count as deformable and the error
        // would not be logged.
        bare.Controller.IgnoreDeformMeshes.Add(lamp.MeshFilter!);
        bare.Run(DamageRig.Step);
        bare.Controller.DoSetDamage(new DamageData(new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, -10f), -Vector3.UnitZ, 1f, 1f));
        bare.Controller.CheckDamageQueue();

        Assert.Contains(bare.Log.Entries, entry => entry.Type == LogType.Error
            && entry.Message == "DeformMeshes not found (Maybe the 'Read/Write Enabled' checkbox is disabled)");
        Assert.True(lamp.Health < 100f);
    }

    [Fact]
    public void Copying_settings_takes_the_tuning_but_keeps_the_ignore_lists_and_the_debug_switch()
    {
        // Values set here must differ from the defaults of the target, since an equal one would
        // pass the comparison below without being copied. A new tuning setting needs a line here
        // and one in both tuples.
        var source = new GameObject("Other car").AddComponent<VehicleDamageController>();
        source.DamageFactor = 2f;
        source.MaxCollisionMagnitude = 40f;
        source.MaxImpulseMagnitude = 20f;
        source.MaxDeformRadiusInMaxMag = 2f;
        source.DeformMultiplier = 0.5f;
        source.MaxContactPoints = 4;
        source.MaxDamageQueueCount = 50;
        source.UseNoise = false;
        source.NoiseSize = 4;
        source.CalculateNormals = false;
        source.MoveCarWhileRestoring = false;
        source.SmoothMeshRestore = false;
        source.SmoothRestoreSpeed = 3f;
        // This switch and the ignore entry after it are set only to show at the end that they are
        // not taken over.
        source.EnableLogAndGizmo = true;
        source.IgnoreDeformMeshes.Add(rig.Skin);
        var target = rig.Controller;

        target.CopySettings(source);

        Assert.Equal(
            (2f, 40f, 20f, 2f, 0.5f, 4, 50, false, 4, false, false, false, 3f),
            (target.DamageFactor, target.MaxCollisionMagnitude, target.MaxImpulseMagnitude, target.MaxDeformRadiusInMaxMag,
                target.DeformMultiplier, target.MaxContactPoints, target.MaxDamageQueueCount, target.UseNoise, target.NoiseSize,
                target.CalculateNormals, target.MoveCarWhileRestoring, target.SmoothMeshRestore, target.SmoothRestoreSpeed));
        // The two curves are treated differently: the distance curve is shared by reference, while
        // the restore curve is a separate object with equal keys, so replacing keys on one car's
        // leaves the other's alone.
        Assert.Same(source.DamageDistanceCurve, target.DamageDistanceCurve);
        Assert.NotSame(source.SmoothRestoreCurve, target.SmoothRestoreCurve);
        Assert.Equal(source.SmoothRestoreCurve.keys, target.SmoothRestoreCurve.keys);
        Assert.Empty(target.IgnoreDeformMeshes);
        Assert.False(target.EnableLogAndGizmo);
    }

    [Fact]
    public void With_logging_on_each_collision_says_how_hard_it_was_and_its_contacts_go_round_the_debug_ring()
    {
        rig.Controller.EnableLogAndGizmo = true;
        rig.Wall(gap: 0.1f);
        rig.Body.velocity = new Vector3(0f, 0f, 10f);
        rig.Run(0.04f);

        Assert.Contains(rig.Log.Entries, entry => entry.Message == "relativeVelocity 10");
        // The index moves on before each write: three contacts fill slots 1 to 3 and slot 0 stays
        // untouched, which the next two checks confirm.
        Assert.Equal(3, rig.Controller.CurrentGizmoIndex);
        Assert.Equal(Vector3.Zero, rig.Controller.GizmosData[0].ContactPoint);
        Assert.Equal(new Vector3(0f, 0f, -10f), rig.Controller.GizmosData[1].Force);
    }

    /// <summary>
    /// Makes a child with a box mesh of its own. Parenting without keeping the world pose leaves it
    /// at the parent's origin until a test moves it.
    /// </summary>
    private static MeshFilter Holder(string name, Transform parent)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        var holder = node.AddComponent<MeshFilter>();
        holder.sharedMesh = Meshes.Box(new Vector3(1f, 0.5f, 0.2f), 4);
        return holder;
    }
}
