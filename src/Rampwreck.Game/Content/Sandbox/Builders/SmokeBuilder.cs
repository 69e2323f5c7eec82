/*
 * Builds a drum standing on the layout's position and hangs a particle system on its lid, with
 * emission, colour and growth set from the layout. The plume is a child of the drum, so its offset
 * is measured from the drum's centre.
 */
using System.Numerics;

namespace Rampwreck.Game;

/// <summary>An oil drum with a plume of smoke that rises, spreads and fades.</summary>
internal static class SmokeBuilder
{
    private const float DrumRadius = 0.35f;
    private const float DrumHeight = 0.9f;

    public static void Build(SmokeLayout layout)
    {
        var drum = MeshObjects.Create("Oil drum", Meshes.Cylinder(DrumRadius, DrumHeight, 20), Material.Lit("Drum paint", layout.Drum, glossiness: 0.5f),
            layout.Position + new Vector3(0f, DrumHeight / 2f, 0f), Quaternion.Identity);

        var plume = new GameObject("Smoke");
        plume.transform.SetParent(drum.transform, false);
        // The drum's origin sits at half its height, so another half, 0.45 m, reaches the top.
        plume.transform.localPosition = new Vector3(0f, DrumHeight / 2f, 0f);
        // Cone shapes emit along +Z; tipping it up makes the smoke rise.
        plume.transform.localRotation = Quat.Euler(-90f, 0f, 0f);
        var smoke = plume.AddComponent<ParticleSystem>();
        smoke.main.startLifetime = new MinMaxFloat(layout.Lifetime * 0.7f, layout.Lifetime);
        smoke.main.startSpeed = new MinMaxFloat(0.8f, 1.4f);
        smoke.main.startSize = new MinMaxFloat(0.6f, 0.9f);
        smoke.main.startColor = layout.Start;
        // A negative modifier turns gravity into a slight upward pull, so puffs keep rising.
        smoke.main.gravityModifier = -0.02f;
        smoke.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // Rate times the longest lifetime is the most puffs alive at a steady rate; eight spare
        // keep the cap from holding back emission. A rate of 16 and a lifetime of 3.5 s give 56 +
        // 8 = 64.
        smoke.main.maxParticles = (int)MathF.Ceiling(layout.Rate * layout.Lifetime) + 8;
        smoke.emission.rateOverTime = layout.Rate;
        smoke.shape.shapeType = ParticleSystemShapeType.Cone;
        smoke.shape.radius = DrumRadius * 0.6f;
        smoke.shape.angle = 14f;
        smoke.colorOverLifetime.enabled = true;
        smoke.colorOverLifetime.startColor = layout.Start;
        smoke.colorOverLifetime.endColor = layout.End;
        smoke.sizeOverLifetime.enabled = true;
        smoke.sizeOverLifetime.size = AnimationCurve.Linear(0f, 0.8f, 1f, 3.2f);
    }
}
