using System.Collections;
using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

public partial class VehicleDamageController
{
    private const float RestoreLift = 1f;
    private const float DetachedPartRestoreDelay = 0.1f;

    /// <summary>The mesh's vertices when a smooth restore began, one buffer per deformable mesh, made once at start.</summary>
    private readonly Dictionary<Mesh, Vector3[]> restoreStart = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Repairs meshes, parts and body: smoothly or at once per <see cref="SmoothMeshRestore"/>. An unfinished smooth
    /// restore is abandoned; queued impacts and pending part damage stay and dent the repaired vehicle.
    /// </summary>
    public void RestoreCar()
    {
        StopAllCoroutines();
        if (SmoothMeshRestore)
            StartCoroutine(SmoothRestoreCar());
        else
            ForceRestoreCar();
        OnRestoreAction.SafeInvoke();
    }

    internal void ForceRestoreCar()
    {
        if (MoveCarWhileRestoring && RB is { } body)
        {
            body.MovePosition(body.position + Vector3.UnitY * RestoreLift);
            body.MoveRotation(Upright());
        }
        foreach (var record in DamageableMeshes)
        {
            Array.Copy(record.InitialVerts, record.Verts, record.Verts.Length);
            UploadVertices(record, recalculateNormals: CalculateNormals);
            RebuildCollider(record, now: true);
        }
        RestoreDetachables();
        RestoreDamageables();
        RestoreMoveables();
        if (RB is { } restored)
            restored.mass = InitialMass;
    }

    private IEnumerator SmoothRestoreCar()
    {
        if (RB is { } body)
        {
            body.mass = InitialMass;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            if (MoveCarWhileRestoring)
            {
                body.isKinematic = true;
                yield return StartCoroutine(ChangeRigidbody());
            }
        }

        foreach (var part in DetachableObjects)
        {
            if (!part.Alive())
                continue;
            // Fallen parts come back one after another, so the repair reads as parts flying home.
            if (part.IsDetached)
                yield return new WaitForSeconds(DetachedPartRestoreDelay);
            part.RestoreObject();
        }
        RestoreMoveables();

        foreach (var record in DamageableMeshes)
            Array.Copy(record.Mesh.vertices, restoreStart[record.Mesh], record.InitialVerts.Length);
        var t = 0f;
        do
        {
            t += Time.deltaTime * SmoothRestoreSpeed;
            var k = SmoothRestoreCurve.Evaluate(t);
            foreach (var record in DamageableMeshes)
            {
                var start = restoreStart[record.Mesh];
                var initial = record.InitialVerts;
                var verts = record.Verts;
                for (var i = 0; i < initial.Length; i++)
                    verts[i] = start[i] + k * (initial[i] - start[i]);
                record.Mesh.vertices = verts;
                RebuildCollider(record, now: false);
            }
            yield return null;
        }
        while (t < 1f);

        foreach (var record in DamageableMeshes)
        {
            Array.Copy(record.InitialVerts, record.Verts, record.Verts.Length);
            UploadVertices(record, recalculateNormals: CalculateNormals);
            // Colliders that skipped a rebuild during the blend take the repaired shape.
            if (record.ColliderOutdated)
                RebuildCollider(record, now: true);
        }
        RestoreDamageables();
        if (RB is { } released)
            released.isKinematic = false;
    }

    /// <summary>Lifts the body 1 m and turns it upright on its heading, over the physics steps of a short blend.</summary>
    private IEnumerator ChangeRigidbody()
    {
        if (RB is not { } body)
            yield break;
        var startPos = body.position;
        var targetPos = startPos + Vector3.UnitY * RestoreLift;
        var startRot = TR.rotation;
        var targetRot = Upright();
        var t = 0f;
        do
        {
            t += Time.deltaTime * SmoothRestoreSpeed * 2f;
            var blend = Mathf.Clamp01(t);
            body.MovePosition(Vector3.Lerp(startPos, targetPos, blend));
            body.MoveRotation(Quat.Lerp(startRot, targetRot, blend));
            yield return new WaitForFixedUpdate();
        }
        while (t < 1f);
    }

    /// <summary>The vehicle's heading about the world up axis, without pitch or roll.</summary>
    private Quaternion Upright() => Quat.AngleAxis(Quat.EulerAngles(TR.rotation).Y, Vector3.UnitY);

    private void PrepareRestoreSnapshots()
    {
        restoreStart.Clear();
        foreach (var record in DamageableMeshes)
            restoreStart[record.Mesh] = new Vector3[record.InitialVerts.Length];
    }

    private void RestoreDetachables()
    {
        foreach (var part in DetachableObjects)
        {
            if (part.Alive())
                part.RestoreObject();
        }
    }

    private void RestoreDamageables()
    {
        foreach (var entry in DamageableObjects)
        {
            if (entry.DamageableObject.Alive())
                entry.DamageableObject.RestoreObject();
        }
    }

    /// <summary>Movable parts are damageable parts too, so a full restore puts them back twice; the second only sets their position again.</summary>
    private void RestoreMoveables()
    {
        foreach (var part in MoveObjects)
        {
            if (part.Alive())
                part.RestoreObject();
        }
    }
}
