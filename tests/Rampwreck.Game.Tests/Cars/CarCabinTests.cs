using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Rampwreck.Vehicles;

namespace Rampwreck.Game.Tests.Cars;

/// <summary>The cabin as the driver sees it: looked at from the driver's eyes, by rays against every drawn surface of the car.</summary>
public sealed class CarCabinTests
{
    public static TheoryData<string> Cars => GameCarCases.Names;

    /// <summary>
    /// Rays from the driver's eyes in every direction round and up to the zenith, and down to the floor, each meet a
    /// surface of the car drawn on the side facing the driver: the roof and the pillars close the cabin, and nothing
    /// looks out but through glass. Straight up is the roof's lining; straight ahead at eye height is the windscreen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void From_the_drivers_seat_the_cabin_is_closed_by_roof_pillars_and_glass(string name)
    {
        using var scene = new DrivingScene();
        var car = scene.SpawnCar(GameCarCases.IndexOf(name));
        var eye = car.FirstPersonCameraPos!.position;
        var surfaces = Surfaces(car);

        var escaped = new List<string>();
        for (var pitch = -60; pitch <= 90; pitch += 10)
        {
            for (var yaw = -180; yaw < 180; yaw += 10)
            {
                var direction = Direction(car, yaw, pitch);
                if (Nearest(surfaces, eye, direction) is null)
                    escaped.Add($"yaw {yaw}° pitch {pitch}°");
            }
        }

        Assert.True(escaped.Count == 0, $"{name}: from the driver's eyes {escaped.Count} rays leave the car unseen, such as {string.Join(", ", escaped.Take(6))}.");
        Assert.Equal("Lining", Nearest(surfaces, eye, Direction(car, 0f, 90f))!.Value.Material.name);
        Assert.All(new[] { -10f, 0f, 10f }, yaw => Assert.Equal(MaterialKind.Glass, Nearest(surfaces, eye, Direction(car, yaw, 0f))!.Value.Material.kind));
    }

    private static Vector3 Direction(CarController car, float yawDegrees, float pitchDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f, pitch = pitchDegrees * MathF.PI / 180f;
        var t = car.transform;
        return Vector3.Normalize(MathF.Cos(pitch) * (MathF.Cos(yaw) * t.forward + MathF.Sin(yaw) * t.right) + MathF.Sin(pitch) * t.up);
    }

    /// <summary>Every triangle the car draws, in the world, with its material.</summary>
    private static List<(Vector3 A, Vector3 B, Vector3 C, Material Material)> Surfaces(CarController car)
    {
        var surfaces = new List<(Vector3, Vector3, Vector3, Material)>();
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>().Where(renderer => renderer.shadowCastingMode != ShadowCastingMode.ShadowsOnly))
        {
            var mesh = renderer.GetComponent<MeshFilter>()!.sharedMesh!;
            var world = mesh.vertices.Select(renderer.transform.TransformPoint).ToArray();
            for (var subMesh = 0; subMesh < mesh.subMeshCount; subMesh++)
            {
                var material = renderer.sharedMaterials[Math.Min(subMesh, renderer.sharedMaterials.Length - 1)]!;
                var triangles = mesh.GetTriangles(subMesh);
                for (var i = 0; i < triangles.Length; i += 3)
                    surfaces.Add((world[triangles[i]], world[triangles[i + 1]], world[triangles[i + 2]], material));
            }
        }
        return surfaces;
    }

    /// <summary>The first surface along the ray drawn on the side the ray comes from (either side where drawn double-sided), within 8 m.</summary>
    private static (float Distance, Material Material)? Nearest(List<(Vector3 A, Vector3 B, Vector3 C, Material Material)> surfaces, Vector3 origin, Vector3 direction)
    {
        (float Distance, Material Material)? nearest = null;
        foreach (var (a, b, c, material) in surfaces)
        {
            var front = Vector3.Cross(b - a, c - a);
            if (!material.doubleSided && Vector3.Dot(front, direction) >= 0f)
                continue;
            if (Hit(origin, direction, a, b, c) is { } distance && distance < 8f && (nearest is null || distance < nearest.Value.Distance))
                nearest = (distance, material);
        }
        return nearest;
    }

    /// <summary>Möller–Trumbore, with a hair of slack at the edges so a ray down a seam between two triangles meets one of them.</summary>
    private static float? Hit(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        const float Slack = 1e-4f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return null;
        var toOrigin = origin - a;
        float u = Vector3.Dot(toOrigin, p) / determinant;
        var q = Vector3.Cross(toOrigin, ab);
        float v = Vector3.Dot(direction, q) / determinant;
        if (u < -Slack || v < -Slack || u + v > 1f + Slack)
            return null;
        float distance = Vector3.Dot(ac, q) / determinant;
        return distance > 0f ? distance : null;
    }
}
