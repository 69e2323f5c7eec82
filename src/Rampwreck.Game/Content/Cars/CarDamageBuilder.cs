using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>What makes a car take crashes: the body's collision hull, which dents with the shell, and the damage controller.</summary>
public static class CarDamageBuilder
{
    /// <summary>Seconds the body's hull may lag behind its dents; a rebuild costs about 2 ms, a dent a tenth of that.</summary>
    private const float ColliderRebuildInterval = 0.25f;

    /// <param name="bodyMesh">The body's shell, in the shell's frame.</param>
    /// <param name="keptWhole">Nodes whose children never dent: wheels, the steering column, the dashboard's gauges.</param>
    public static VehicleDamageController Build(GameObject root, CarBlueprint blueprint, Mesh bodyMesh, IEnumerable<Transform> keptWhole)
    {
        var hullNode = new GameObject("Body collider");
        hullNode.transform.SetParent(root.transform, false);
        hullNode.transform.localPosition = CarLookBuilder.ShellCenter(blueprint);
        var hull = hullNode.AddComponent<MeshCollider>();
        hull.convex = true;
        hull.sharedMesh = CarBodyHull.Build(bodyMesh);

        var controller = root.AddComponent<VehicleDamageController>();
        controller.DamageFactor = blueprint.Damage.DamageFactor;
        controller.MaxDeformRadiusInMaxMag = blueprint.Damage.MaxDeformRadius;
        controller.DeformMultiplier = blueprint.Damage.DeformMultiplier;
        controller.NoiseSize = blueprint.Damage.NoiseSize;
        // Flat at the point of impact and at the rim, so a dent has no crease at either.
        controller.DamageDistanceCurve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
        controller.ColliderRebuildInterval = ColliderRebuildInterval;
        controller.IgnoreFindInChildsMeshesAndColliders.AddRange(keptWhole);
        return controller;
    }
}
