using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>What a run did to the first car's body and parts.</summary>
/// <param name="maxDent">The farthest any vertex of the deformable meshes moved, m.</param>
/// <param name="meanDent">How far their vertices moved on average, m.</param>
/// <param name="partsHealth">Health of each damageable part, percent of its starting health.</param>
/// <param name="loose">Panels hanging from the car.</param>
/// <param name="detached">Panels that fell off.</param>
/// <param name="glassBroken">Windows and lamp glass that broke.</param>
public sealed record SimDamage(
    float maxDent,
    float meanDent,
    IReadOnlyDictionary<string, float> partsHealth,
    string[] loose,
    string[] detached,
    string[] glassBroken)
{
    public static SimDamage Of(VehicleDamageController damage)
    {
        var deepest = 0f;
        var total = 0.0;
        var count = 0;
        foreach (var record in damage.DamageableMeshes)
        {
            for (var i = 0; i < record.Verts.Length; i++)
            {
                var moved = Vector3.Distance(record.Verts[i], record.InitialVerts[i]);
                deepest = MathF.Max(deepest, moved);
                total += moved;
            }
            count += record.Verts.Length;
        }
        var parts = damage.DamageableObjects.Select(entry => entry.DamageableObject).Where(part => part.Alive()).ToArray();
        return new SimDamage(
            Round(deepest, 4),
            Round(count > 0 ? (float)(total / count) : 0f, 4),
            parts.ToDictionary(part => part.name, part => Round(part.HealthPercent * 100f, 1)),
            [.. damage.DetachableObjects.Where(part => part.IsLoose && !part.IsDetached).Select(part => part.name)],
            [.. damage.DetachableObjects.Where(part => part.IsDetached).Select(part => part.name)],
            [.. parts.OfType<GlassDO>().Where(glass => glass.IsDead).Select(glass => glass.name)]);
    }

    private static float Round(float value, int digits) => (float)Math.Round(value, digits);
}
