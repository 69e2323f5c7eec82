/*
 * Puts the orb's mesh, its Orbit script, the trail and the point light on one object, so they all
 * move together. Orbit overwrites the position each frame from the time, using the centre, radius
 * and turn time handed to it here.
 */
using System.Numerics;

namespace Rampwreck.Game;

/// <summary>A glowing orb on a circular path that carries a small lamp and draws a trail.</summary>
internal static class OrbiterBuilder
{
    private const float OrbRadius = 0.22f;

    public static void Build(OrbiterLayout layout)
    {
        var glow = new Material("Orb glow", MaterialKind.Emissive) { color = layout.Glow };
        glow.SetColor(Material.EmissionColorId, layout.Glow);
        // Stands at Orbit's angle zero, where cos 0 = 1 and sin 0 = 0 give an offset of (radius,
        // 0, 0).
        var orb = MeshObjects.Create("Orbiter", Meshes.Sphere(OrbRadius, 16, 10), glow, layout.Center + new Vector3(layout.Radius, 0f, 0f), Quaternion.Identity);
        orb.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        var orbit = orb.AddComponent<Orbit>();
        orbit.center = layout.Center;
        orbit.radius = layout.Radius;
        orbit.secondsPerTurn = layout.SecondsPerTurn;

        var trail = orb.AddComponent<TrailRenderer>();
        trail.time = layout.TrailSeconds;
        trail.startWidth = layout.TrailWidth;
        trail.endWidth = 0f;
        trail.startColor = layout.Glow;
        // Keeps the glow's colour and drops only the alpha, so the tail fades out without changing
        // hue.
        trail.endColor = layout.Glow.WithAlpha(0f);
        trail.minVertexDistance = 0.15f;

        var lamp = orb.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = layout.Glow;
        lamp.range = 4f;
        lamp.intensity = 1.2f;
    }
}
