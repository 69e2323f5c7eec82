/*
 * Damages a rig, calls RestoreCar and compares the result with the state before the hit. An
 * instant restore is checked after one step; a smooth one first lifts the body, holding it
 * kinematic, and then blends the vertices back, so the world has to run until both phases are
 * over. DoSetDamage and CheckDamageQueue come first, so that dents and lost health exist before
 * the restore.
 */
using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Damage;

/// <summary>Bringing a damaged vehicle back: meshes, parts, mass and pose, at once or smoothly.</summary>
public sealed class RestoreTests : IDisposable
{
    private static readonly Vector3 Front = new(0f, 0f, 2f);

    private readonly DamageRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restore_brings_back_the_shape_the_parts_and_the_mass_and_stands_the_body_upright_a_metre_higher(bool smooth)
    {
        var lamp = rig.AddPart<DamageableObject>("Lamp", new Vector3(0f, 0f, 1.9f));
        var radiator = rig.AddPart<MoveableDO>("Radiator", new Vector3(0f, 0f, 1.8f));
        var bonnet = rig.AddPanel("Bonnet", new Vector3(0f, 0.5f, 1.5f), new Vector3(1.8f, 0.02f, 1f));
        // Pitch, roll and heading are all set, so the end of the test can tell which survive: the
        // body must stand upright yet keep its heading of 35 degrees.
        rig.Root.transform.SetPositionAndRotation(new Vector3(3f, 0f, -2f), Quat.Euler(20f, 35f, 10f));
        rig.Controller.SmoothMeshRestore = smooth;
        rig.Run(DamageRig.Step);
        var start = rig.Root.transform.position;
        // Impacts are given in world space. The body is moved and turned here, so the local front
        // point and the inward force have to be converted.
        var worldFront = rig.Root.transform.TransformPoint(Front);
        var inward = rig.Root.transform.TransformDirection(new Vector3(0f, 0f, -30f));
        rig.Controller.DoSetDamage(new DamageData(worldFront, inward, Vector3.Normalize(inward), 1f, 1f));
        rig.Controller.CheckDamageQueue();
        // Makes sure there is something to restore; on an undamaged rig the checks after the
        // restore would prove nothing.
        Assert.True(rig.DeepestDent() > 0.01f && lamp.Health < 100f && bonnet.IsLoose);
        Assert.True(rig.Body.mass < rig.Controller.InitialMass);
        var restoreEvents = 0;
        rig.Controller.OnRestoreAction += () => restoreEvents++;

        rig.Controller.RestoreCar();
        // The event is raised once, inside the call itself, even when the smooth restore has only
        // begun.
        Assert.Equal(1, restoreEvents);
        // A smooth restore needs 0.25 s for the lift and 0.5 s for the blend, so 1.5 s leaves room
        // to spare.
        rig.Run(smooth ? 1.5f : DamageRig.Step);

        Assert.Equal(rig.InitialSkinVertices, rig.SkinVertices);
        // The rig's vertices and those in the mesh are compared separately, because the restored
        // shape must also have been uploaded.
        Assert.Equal(rig.InitialSkinVertices, rig.Controller.DamageableMeshes[0].Mesh.vertices);
        Assert.Equal(100f, lamp.Health);
        Assert.Equal(new Vector3(0f, 0f, 1.8f), radiator.transform.localPosition);
        Assert.False(bonnet.IsLoose);
        Assert.Equal(rig.Controller.InitialMass, rig.Body.mass);
        Assert.False(rig.Body.isKinematic);
        var pose = rig.Root.transform;
        Assert.Equal(start.Y + 1f, pose.position.Y, 2);
        Assert.True(Vector3.Dot(pose.up, Vector3.UnitY) > 0.9999f);
        Assert.Equal(35f, Quat.EulerAngles(pose.rotation).Y, 1);
    }

    [Fact]
    public void A_restore_during_a_smooth_restore_starts_again_from_the_shape_it_had_reached()
    {
        rig.Run(DamageRig.Step);
        rig.Controller.DoSetDamage(new DamageData(Front, new Vector3(0f, 0f, -30f), -Vector3.UnitZ, 1f, 1f));
        rig.Controller.CheckDamageQueue();
        var dent = rig.DeepestDent();
        rig.Controller.RestoreCar();
        // The lift takes a quarter of a second, then the shape blends back over half a second.
        rig.Run(0.4f);
        // Cloned so that the blending that follows cannot change the shape kept for comparison. At
        // 0.4 s the blend is 0.15 s into its 0.5 s.
        var halfway = (Vector3[])rig.SkinVertices.Clone();
        Assert.InRange(rig.DeepestDent(), 0.001f, dent - 0.001f);

        rig.Controller.RestoreCar();
        Assert.True(rig.Body.isKinematic);
        rig.Run(0.2f);
        // The second restore begins with a new lift, and 0.2 s is still inside its 0.25 s, so no
        // vertex may have moved yet.
        Assert.Equal(halfway, rig.SkinVertices);
        rig.Run(1f);

        Assert.Equal(rig.InitialSkinVertices, rig.SkinVertices);
        Assert.False(rig.Body.isKinematic);
    }

    [Fact]
    public void Impacts_still_queued_at_a_restore_dent_the_restored_body()
    {
        rig.Controller.SmoothMeshRestore = false;
        rig.Run(DamageRig.Step);
        rig.Controller.DamageQueue.Enqueue(new DamageData(Front, new Vector3(0f, 0f, -30f), -Vector3.UnitZ, 1f, 1f));
        rig.Controller.RestoreCar();
        // The restore neither processes the waiting impact nor drops it: there is no dent now, and
        // the next step makes one.
        Assert.Equal(0f, rig.DeepestDent());
        rig.Run(DamageRig.Step);

        Assert.True(rig.DeepestDent() > 0.01f);
    }
}
