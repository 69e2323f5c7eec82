using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// What makes a car take crashes: the body's collision hull, which dents with the shell, and the damage controller.
/// The hull sits on the car's own object, so what meets the body (a level's trigger) meets the tagged car.
/// </summary>
public static class CarDamageBuilder
{
    /// <summary>Seconds the body's hull may lag behind its dents; a rebuild costs about 2 ms, a dent a tenth of that.</summary>
    private const float ColliderRebuildInterval = 0.25f;

    /// <param name="bodyMesh">The body's shell, in the shell's frame (whose centre is <see cref="CarLookBuilder.ShellCenter"/>).</param>
    /// <param name="keptWhole">Nodes whose children never dent: wheels, the steering column, the dashboard's gauges.</param>
    public static VehicleDamageController Build(GameObject root, CarBlueprint blueprint, Mesh bodyMesh, IEnumerable<Transform> keptWhole)
    {
        var hull = root.AddComponent<MeshCollider>();
        hull.convex = true;
        hull.sharedMesh = CarBodyHull.Build(bodyMesh, CarLookBuilder.ShellCenter(blueprint));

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
