using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Game;

/// <summary>The test pieces of the proving ground: hill, jump ramp, bumps, surface patches, cones and boxes. Metres.</summary>
public static class ProvingGroundFeatures
{
    private const float HillGrade = 12f;
    private const float HillHeight = 6f;
    private const float HillWidth = 10f;
    private const float HillTopLength = 20f;

    /// <summary>The pieces that stand on the pad. Built before the ground, they are drawn first and hide it where they stand.</summary>
    public static void BuildObstacles(float padTop)
    {
        var paint = Material.Lit("Ramp paint", Color.white, ProceduralTextures.Checker(64, 4, new Color(0.93f, 0.75f, 0.16f), new Color(0.16f, 0.16f, 0.18f)), new Vector2(2f, 4f));
        var concrete = Material.Lit("Concrete", new Color(0.68f, 0.67f, 0.64f), ProceduralTextures.Gravel(128, seed: 9), new Vector2(6f));

        BuildHill(new Vector3(95f, padTop, 100f), concrete);
        SceneSolids.StaticMesh("Jump ramp", Meshes.Ramp(6f, 10f, 2.2f), paint, new Vector3(0f, padTop, 70f), Quaternion.Identity, GroundType.Asphalt);
        BuildBumps(new Vector3(20f, padTop, 55f), paint);
        BuildCones(padTop);
        BuildBoxes(new Vector3(0f, padTop, 102f));
    }

    /// <summary>The loose-surface patches, a centimetre above the pad. Built after it, so that they win where depth cannot tell them apart.</summary>
    public static void BuildPatches(float patchTop)
    {
        var sand = Material.Lit("Sand", Color.white, ProceduralTextures.Sand(256, seed: 4), new Vector2(8f));
        SceneSolids.Patch("Sand patch", new Vector2(40f), new Vector3(-95f, 0f, 75f), patchTop, sand, GroundType.Sand);
        var gravel = Material.Lit("Gravel", Color.white, ProceduralTextures.Gravel(256, seed: 7), new Vector2(10f));
        SceneSolids.Patch("Gravel patch", new Vector2(40f), new Vector3(-95f, 0f, 130f), patchTop, gravel, GroundType.Gravel);
    }

    /// <summary>Up a 12° slope, across a flat top and down the other side, along +Z.</summary>
    private static void BuildHill(Vector3 foot, Material material)
    {
        float rampLength = HillHeight / MathF.Tan(HillGrade * MathF.PI / 180f);
        var ramp = Meshes.Ramp(HillWidth, rampLength, HillHeight);
        var up = foot + new Vector3(0f, 0f, rampLength / 2f);
        SceneSolids.StaticMesh("Hill up", ramp, material, up, Quaternion.Identity, GroundType.Asphalt);
        var topCentre = foot + new Vector3(0f, HillHeight / 2f, rampLength + HillTopLength / 2f);
        var topSize = new Vector3(HillWidth, HillHeight, HillTopLength);
        var top = MeshObjects.Create("Hill top", Meshes.Box(topSize), material, topCentre, Quaternion.Identity);
        top.AddComponent<Vantor.Physics.BoxCollider>().size = topSize;
        top.AddComponent<ObjectGroundEntity>().GroundType = GroundType.Asphalt;
        var down = foot + new Vector3(0f, 0f, rampLength + HillTopLength + rampLength / 2f);
        SceneSolids.StaticMesh("Hill down", ramp, material, down, Quat.Euler(0f, 180f, 0f), GroundType.Asphalt);
    }

    /// <summary>Speed bumps 12 cm high across a lane, 6 m apart.</summary>
    private static void BuildBumps(Vector3 first, Material material)
    {
        var bump = Meshes.Cylinder(0.3f, 6f, 16, MeshAxis.X);
        for (var k = 0; k < 5; k++)
            SceneSolids.StaticMesh($"Bump {k + 1}", bump, material, first + new Vector3(0f, -0.18f, k * 6f), Quaternion.Identity, GroundType.Asphalt);
    }

    private static void BuildCones(float padTop)
    {
        var orange = Material.Lit("Cone", new Color(1f, 0.42f, 0.05f), glossiness: 0.4f);
        var body = Meshes.Cylinder(0.14f, 0.7f, 12);
        var size = new Vector3(0.3f, 0.7f, 0.3f);
        for (var k = 0; k < 12; k++)
        {
            // A slalom up the middle of the oval, gates 8 m apart.
            var position = new Vector3(-18f + (k % 2 == 0 ? -2f : 2f), padTop, 40f + k * 8f);
            SceneSolids.LooseBox($"Cone {k + 1}", body, size, orange, position, Quaternion.Identity, 3f);
        }
    }

    /// <summary>A wall of boxes where cars land after the jump ramp.</summary>
    private static void BuildBoxes(Vector3 centre)
    {
        var crate = Material.Lit("Crate", Color.white, ProceduralTextures.Checker(64, 2, new Color(0.78f, 0.48f, 0.2f), new Color(0.62f, 0.34f, 0.14f)));
        const float edge = 0.9f;
        var mesh = Meshes.Box(new Vector3(edge));
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 5 - row; column++)
            {
                float x = (column - (4 - row) / 2f) * (edge + 0.02f);
                SceneSolids.LooseBox($"Box {row}.{column}", mesh, new Vector3(edge), crate, centre + new Vector3(x, row * edge, 0f), Quaternion.Identity, 25f);
            }
        }
    }
}
