using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// A car's lamps and the lighting that switches them, placed by the blueprint's lamp layout: at the front a headlamp
/// with its headlight and an indicator each side; at the back a cluster each side of tail lamp, brake lamp,
/// indicator and reversing lamp. Every lamp is breakable glass of its own.
/// </summary>
public static class CarLampsBuilder
{
    /// <summary>Lamp centres sit this far inside the body's ends, so the lenses stand a little proud of the shell, m.</summary>
    private const float Recess = 0.015f;

    /// <summary>Space between neighbouring lamps, m.</summary>
    private const float Gap = 0.01f;

    private const float HeadlampIntensity = 2.5f;
    private const float TailLampIntensity = 0.6f;
    private const float BrakeLampIntensity = 3f;

    private static readonly Color BeamColor = new(1f, 0.95f, 0.85f);

    private static readonly (float Sign, string Name, CarLightType Turn)[] Sides =
    [
        (-1f, "left", CarLightType.TurnLeft),
        (1f, "right", CarLightType.TurnRight),
    ];

    public static CarLighting Build(GameObject root, CarBlueprint blueprint)
    {
        // The lighting comes before its lamps, so it prepares the soft lamps before they first show themselves.
        var lighting = root.AddComponent<CarLighting>();
        var looks = CarLampLooks.Create();
        var layout = blueprint.Lamps;
        var ends = CarEnds.Of(blueprint);
        float front = blueprint.BodySize.Z / 2f - Recess;
        float frontY = ends.HeadlampY;
        // The brake lamps are the middle row of each rear cluster.
        float rearY = ends.TailLampY;
        var row = layout.RearRowSize;
        float rowPitch = row.Y + Gap;
        var headlampMesh = Meshes.Box(layout.HeadlampSize);
        var frontIndicatorMesh = Meshes.Box(layout.FrontIndicatorSize);
        var rowMesh = Meshes.Box(row);
        var halfRowMesh = Meshes.Box(row with { X = (row.X - Gap) / 2f });

        foreach (var (sign, side, turn) in Sides)
        {
            float headlampX = sign * (ends.HalfWidth - layout.HeadlampFromSide);
            var headlamp = Lamp(root, $"Headlamp {side}", new Vector3(headlampX, frontY, front), headlampMesh, looks.White, CarLightType.Main, looks.Broken);
            Soften(headlamp, HeadlampIntensity);
            headlamp.LightGO = Beam(headlamp, layout);
            var indicatorAt = new Vector3(
                headlampX + sign * (layout.HeadlampSize.X - layout.FrontIndicatorSize.X) / 2f,
                frontY - (layout.HeadlampSize.Y + layout.FrontIndicatorSize.Y) / 2f - Gap,
                front);
            Lamp(root, $"Front indicator {side}", indicatorAt, frontIndicatorMesh, looks.Amber, turn, looks.Broken);

            float clusterX = sign * (ends.HalfWidth - layout.ClusterFromSide);
            float halfRowOffset = (row.X + Gap) / 4f;
            var tailLamp = Lamp(root, $"Tail lamp {side}", new Vector3(clusterX, rearY + rowPitch, -front), rowMesh, looks.Red, CarLightType.Main, looks.Broken);
            Soften(tailLamp, TailLampIntensity);
            var brakeLamp = Lamp(root, $"Brake lamp {side}", new Vector3(clusterX, rearY, -front), rowMesh, looks.Red, CarLightType.Brake, looks.Broken);
            Soften(brakeLamp, BrakeLampIntensity);
            Lamp(root, $"Rear indicator {side}", new Vector3(clusterX + sign * halfRowOffset, rearY - rowPitch, -front), halfRowMesh, looks.Amber, turn, looks.Broken);
            Lamp(root, $"Reversing lamp {side}", new Vector3(clusterX - sign * halfRowOffset, rearY - rowPitch, -front), halfRowMesh, looks.White, CarLightType.Reverse, looks.Broken);
        }
        return lighting;
    }

    internal static LightObject Lamp(GameObject root, string name, Vector3 localPosition, Mesh mesh, LampLook look, CarLightType type, Material broken)
    {
        var lampObject = new GameObject(name);
        lampObject.transform.SetParent(root.transform, false);
        lampObject.transform.localPosition = localPosition;
        lampObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = lampObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = [look.Dark];
        // Lamps are too small for a shadow anyone would see.
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        // The glass takes the renderer's materials when it wakes, so the renderer is complete first.
        var lamp = lampObject.AddComponent<LightObject>();
        lamp.CarLightType = type;
        lamp.OnLightMaterial = look.Lit;
        lamp.BrokenGlassMaterial = broken;
        return lamp;
    }

    /// <summary>Makes the lamp fade in and out, glowing at <paramref name="intensity"/> when lit.</summary>
    internal static void Soften(LightObject lamp, float intensity)
    {
        lamp.IsSoftSwitch = true;
        lamp.Intensity = intensity;
    }

    /// <summary>A spot light along the car's forward axis, a little down; without shadows, which the headlights cannot afford.</summary>
    private static Light Beam(LightObject headlamp, CarLampsBlueprint layout)
    {
        var beam = new GameObject("Headlight beam");
        beam.transform.SetParent(headlamp.transform, false);
        beam.transform.localRotation = Quat.Euler(layout.BeamPitch, 0f, 0f);
        var light = beam.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = BeamColor;
        light.intensity = layout.BeamIntensity;
        light.range = layout.BeamRange;
        light.spotAngle = layout.BeamAngle;
        light.shadows = LightShadows.None;
        // Dark until its lamp lights.
        beam.SetActive(false);
        return light;
    }
}
