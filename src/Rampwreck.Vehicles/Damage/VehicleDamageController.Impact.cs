using System.Numerics;
using Vantor;

namespace Rampwreck.Vehicles;

public partial class VehicleDamageController
{
    /// <summary>Below this, an impact (glancing, or pointing away from the centre) has no effect at all.</summary>
    private const float MinImpactFactor = 0.02f;

    private const float ImpactFactorScale = 0.3f;
    private const float DeformScale = 0.01f;

    // Whether a collider put off its rebuild: until one does, the physics steps need not look through the meshes.
    private bool collidersWaiting;

    /// <summary>Processes up to <see cref="MaxContactPoints"/> queued impacts in arrival order, then finalises once if any dented.</summary>
    public void CheckDamageQueue()
    {
        for (var processed = 0; processed < MaxContactPoints && DamageQueue.TryDequeue(out var data); processed++)
            DoSetDamage(data);
        if (NeedFinalizeInThisFrame)
        {
            FinalizeDamage();
            NeedFinalizeInThisFrame = false;
        }
        RebuildOutdatedColliders();
    }

    /// <summary>
    /// Dents the meshes near the impact, pushes movable parts, loosens detachable parts and offers damage to every
    /// damageable part in reach. Vertices change here; meshes are uploaded by <see cref="FinalizeDamage"/>.
    /// </summary>
    internal void DoSetDamage(DamageData data)
    {
        var force = ClampLength(data.DamageForce, MaxCollisionMagnitude);
        var mag = force.Length();
        var dir = mag <= Epsilon ? Vector3.Zero : force / mag;
        var normalFactor = Mathf.Clamp01(Vector3.Dot(data.SurfaceNormal, dir));
        var toCentre = CenterPoint - data.DamagePoint;
        var centreDistance = toCentre.Length();
        toCentre = centreDistance <= Epsilon ? Vector3.Zero : toCentre / centreDistance;

        // Head-on impacts toward the centre count up to twice; impacts pointing away from it or along the surface count nothing.
        var impactFactor = normalFactor * (Vector3.Dot(dir, toCentre) + 1f) * ImpactFactorScale;
        if (impactFactor <= MinImpactFactor)
            return;

        var damage = mag * DamageFactor * data.MassFactor;
        var radius = MaxDeformRadiusInMaxMag * damage / MaxCollisionMagnitude;
        var r2 = radius * radius;
        var deformScale = DamageFactor * impactFactor * DeformScale;

        DentMeshes(data.DamagePoint, force, radius, r2, deformScale);
        OfferPartDamage(data, damage, r2, impactFactor);
        MoveParts(data.DamagePoint, force, r2, deformScale);
        LoosenParts(data.DamagePoint, damage, r2, impactFactor);

        OnDamageAction.SafeInvoke(data);
        NeedFinalizeInThisFrame = true;
    }

    /// <summary>Uploads the changed meshes (and rebuilds their colliders), then hands each part its largest pending damage.</summary>
    internal void FinalizeDamage()
    {
        foreach (var record in DamageableMeshes)
        {
            if (!record.Damaged)
                continue;
            UploadVertices(record, recalculateNormals: CalculateNormals);
            RebuildCollider(record, now: false);
            record.Damaged = false;
        }
        foreach (var part in DamageableObjects)
            part.ApplyDamage();
    }

    private void DentMeshes(Vector3 point, Vector3 force, float radius, float r2, float deformScale)
    {
        var halfRadius = radius * 0.5f;
        foreach (var record in DamageableMeshes)
        {
            var node = record.Transform;
            var p = node.InverseTransformPoint(point);
            // The box test uses half the radius while the vertex test uses the whole one: a cheap, slightly strict first cut.
            var bounds = record.Mesh.bounds;
            var min = bounds.min;
            var max = bounds.max;
            if (min.X > p.X + halfRadius || max.X < p.X - halfRadius
                || min.Y > p.Y + halfRadius || max.Y < p.Y - halfRadius
                || min.Z > p.Z + halfRadius || max.Z < p.Z - halfRadius)
            {
                continue;
            }
            var push = node.InverseTransformDirection(force) * deformScale;
            var verts = record.Verts;
            for (var i = 0; i < verts.Length; i++)
            {
                var v = verts[i];
                var d2 = Vector3.DistanceSquared(v, p);
                if (d2 >= r2)
                    continue;
                var weight = DeformMultiplier * DamageDistanceCurve.Evaluate(d2 / r2);
                var noise = UseNoise ? Mathf.PerlinNoise(NoiseSize * v.X, NoiseSize * v.Y) + 0.5f : 1f;
                verts[i] = v + push * (weight * noise);
                record.Damaged = true;
            }
        }
    }

    private void OfferPartDamage(DamageData data, float damage, float r2, float impactFactor)
    {
        foreach (var entry in DamageableObjects)
        {
            var part = entry.DamageableObject;
            if (!part.Alive() || part.Health <= 0f)
                continue;
            var d2 = Vector3.DistanceSquared(part.transform.TransformPoint(part.LocalCenterPoint), data.DamagePoint);
            if (d2 < r2)
                entry.TrySetMaxDamage(damage * DamageDistanceCurve.Evaluate(d2 / r2) * impactFactor * data.DamageMultiplier);
        }
    }

    private void MoveParts(Vector3 point, Vector3 force, float r2, float deformScale)
    {
        foreach (var part in MoveObjects)
        {
            if (!part.Alive() || part.Health <= 0f)
                continue;
            var node = part.transform;
            var d2 = Vector3.DistanceSquared(node.TransformPoint(part.LocalCenterPoint), point);
            if (d2 < r2)
                part.MoveObject(node.InverseTransformDirection(force) * (deformScale * DamageDistanceCurve.Evaluate(d2 / r2) * DeformMultiplier));
        }
    }

    private void LoosenParts(Vector3 point, float damage, float r2, float impactFactor)
    {
        foreach (var part in DetachableObjects)
        {
            if (!part.Alive())
                continue;
            var p = part.transform.InverseTransformPoint(point);
            foreach (var checkPoint in part.DamageCheckPoints)
            {
                var d2 = Vector3.DistanceSquared(checkPoint, p);
                if (d2 < r2)
                    part.SetDamageForce(damage * impactFactor * DamageDistanceCurve.Evaluate(d2 / r2));
            }
        }
    }

    /// <summary>Hands the working vertices to the mesh and refreshes what depends on them.</summary>
    private static void UploadVertices(DamageMeshData record, bool recalculateNormals)
    {
        if (!record.Mesh.Alive())
            return;
        record.Mesh.vertices = record.Verts;
        if (recalculateNormals)
            record.Mesh.RecalculateNormals();
        record.Mesh.RecalculateBounds();
    }

    /// <summary>
    /// Setting the changed mesh again makes the physics engine rebuild the collider's shape from it; unless
    /// <paramref name="now"/>, no sooner than <see cref="ColliderRebuildInterval"/> after the last rebuild.
    /// </summary>
    private void RebuildCollider(DamageMeshData record, bool now)
    {
        if (!record.MeshCollider.Alive() || !record.Mesh.Alive())
            return;
        if (!now && Time.time - record.ColliderBuiltAt < ColliderRebuildInterval)
        {
            record.ColliderOutdated = true;
            collidersWaiting = true;
            return;
        }
        record.MeshCollider.sharedMesh = record.Mesh;
        record.ColliderBuiltAt = Time.time;
        record.ColliderOutdated = false;
    }

    private void RebuildOutdatedColliders()
    {
        if (!collidersWaiting)
            return;
        collidersWaiting = false;
        foreach (var record in DamageableMeshes)
        {
            if (record.ColliderOutdated)
                RebuildCollider(record, now: false);
        }
    }
}
