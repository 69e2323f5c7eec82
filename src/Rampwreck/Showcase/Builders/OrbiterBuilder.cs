/*
 * Builds one orb object from a spec and hangs its motion, trail and lamp on it as components, so
 * all three share one transform and the spec's glow colour.
 */
using System.Numerics;

namespace Rampwreck.Showcase;

/// <summary>A glowing orb on a circular path that carries a small lamp and draws a trail.</summary>
internal static class OrbiterBuilder
{
    private const float OrbRadius = 0.22f;

    public static void Build(OrbiterSpec spec)
    {
        var glow = new Material("Orb glow", MaterialKind.Emissive) { color = spec.Glow };
        glow.SetColor(Material.EmissionColorId, spec.Glow);
        var orb = MeshObjects.Create("Orbiter", Meshes.Sphere(OrbRadius, 16, 10), glow, spec.Center + new Vector3(spec.Radius, 0f, 0f), Quaternion.Identity);
        // The lamp added below sits at the orb's own centre, so a shadow-casting sphere would
        // enclose its light.
        orb.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        var orbit = orb.AddComponent<Orbit>();
        orbit.center = spec.Center;
        orbit.radius = spec.Radius;
        orbit.secondsPerTurn = spec.SecondsPerTurn;

        var trail = orb.AddComponent<TrailRenderer>();
        trail.time = spec.TrailSeconds;
        trail.startWidth = spec.TrailWidth;
        trail.endWidth = 0f;
        trail.startColor = spec.Glow;
        // Fades alpha alone, keeping the glow's hue down to the tail.
        trail.endColor = spec.Glow.WithAlpha(0f);
        // Spaces trail points by distance: radius 3 at 6 seconds per turn covers about 3.14 units
        // a second, so at most about 21 points.
        trail.minVertexDistance = 0.15f;

        var lamp = orb.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = spec.Glow;
        lamp.range = 4f;
        lamp.intensity = 1.2f;
    }
}
