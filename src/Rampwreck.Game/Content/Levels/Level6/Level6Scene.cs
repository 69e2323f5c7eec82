using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level6", the bullseye, in a grey quarry: down the spoil heap and off a kicker toward a round target standing
/// 5 m high in the pit. Touching down on the target wins at once; coming down anywhere else in the pit loses.
/// Either way the game slows to a tenth and the result panel comes up; the run pays only the coins it caught.
/// </summary>
public static class Level6Scene
{
    private const float Width = 8f;
    private const float PadRadius = 6.5f;
    private const float PadTop = 5f;
    private const float PadDistance = 29f;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.46f, 0.52f, 0.6f),
        SkyHorizon = new Color(0.78f, 0.8f, 0.82f),
        SkyBelow = new Color(0.4f, 0.4f, 0.4f),
        Ambient = new Color(0.5f, 0.5f, 0.52f),
        SunAngles = new Vector2(55f, 100f),
        SunColor = new Color(0.86f, 0.88f, 0.9f),
        SunIntensity = 0.8f,
        FogStart = 90f,
        FogEnd = 480f,
        Land = GroundType.Gravel,
        LandTexture = () => ProceduralTextures.Gravel(256, seed: 66),
        LandTile = 8f,
        StartHour = 8,
        StartMinute = 45,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var heap = CourseProfile.StartAt(0f, 22f).Straight(10f).Bend(10f, -20f).BendInto(12f, 0f, 6f).Straight(24f).Bend(7f, 20f);
        var lip = new Vector3(0f, heap.End.Y, heap.End.X);
        var pad = new Vector3(0f, 0f, lip.Z + PadDistance);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(6),
            TaskKey = LevelTexts.TaskKey(6),
            Judging = RunJudging.Challenge,
            Start = new Vector3(0f, 22f, 7f),
            CameraPosition = pad + new Vector3(-30f, 16f, -30f),
            CameraTarget = pad + new Vector3(0f, 2f, -8f),
        });

        level.Course("Spoil heap road", heap, Width, GroundType.Gravel, floor: 0f);
        level.Barrier(new Vector3(0f, 22f, 0f), Width);
        level.Solid("Target", Meshes.Cylinder(PadRadius, PadTop, 28), pad + new Vector3(0f, PadTop / 2f, 0f), Quaternion.Identity, level.Materials.Concrete, GroundType.Asphalt);
        // The rings of the target, painted on its top.
        var ring = Meshes.Cylinder(1f, 0.04f, 28);
        var rings = new[] { (PadRadius - 0.3f, Color.white), (4.6f, new Color(0.9f, 0.15f, 0.1f)), (3f, Color.white), (1.5f, new Color(0.9f, 0.15f, 0.1f)) };
        for (var k = 0; k < rings.Length; k++)
        {
            // Each ring lies 3 cm over the one outside it, enough for the depth test to tell them apart from afar.
            var (radius, color) = rings[k];
            var height = PadTop + 0.03f * (k + 1);
            level.Scenery.Add(ring, LevelBuilder.Placement(pad + new Vector3(0f, height, 0f), Quaternion.Identity, new Vector3(radius, 1f, radius)), level.Materials.Glow, color, castsShadows: false);
        }

        Zones.Event("Bullseye", pad + new Vector3(0f, PadTop + 1.25f, 0f), new Vector3(PadRadius * 1.6f, 2.5f, PadRadius * 1.6f)).PlayerEntered += () => Judge(run, won: true);
        Zones.Event("Pit", new Vector3(0f, 1f, lip.Z + 60f), new Vector3(LevelGround.Extent, 4f, 120f + PadDistance * 2f)).PlayerEntered += () => Judge(run, won: false);

        var coins = new Pickups(run);
        coins.Arc(lip + new Vector3(0f, 2.5f, 5f), pad + new Vector3(0f, PadTop + 3f, -6f), 5f, 4, 25);
        Decorate(level, lip, pad);
        LevelGround.Land(level, new Vector2(0f, pad.Z));
        level.Finish();
    }

    /// <summary>The win or the loss, once: the game manager ends the run and the result panel comes up.</summary>
    private static void Judge(RunObjects run, bool won)
    {
        run.Manager.SetResultLevel6(won);
        run.Result.Panel.SetActive(true);
    }

    private static void Decorate(LevelBuilder level, Vector3 lip, Vector3 pad)
    {
        var props = new Props(level);
        var random = new RandomSource(seed: 606);
        var stone = new Color(0.56f, 0.55f, 0.53f);
        // Terraced quarry walls round the pit.
        for (var step = 0; step < 4; step++)
        {
            var reach = 70f + step * 14f;
            var height = 6f + step * 7f;
            foreach (var side in new[] { -1f, 1f })
                level.Terrain("Quarry wall", new Vector3(14f, height, 260f), new Vector3(side * reach, height / 2f, pad.Z), tint: new Color(0.85f, 0.84f, 0.8f));
            level.Terrain("Quarry face", new Vector3(180f + step * 28f, height, 14f), new Vector3(0f, height / 2f, pad.Z + 90f + step * 14f), tint: new Color(0.85f, 0.84f, 0.8f));
        }
        for (var k = 0; k < 26; k++)
        {
            // Boulders lie off to the sides of the pit, clear of the road and of the line to the target.
            var side = k % 2 == 0 ? -1f : 1f;
            var foot = new Vector3(side * random.Range(12f, 55f), 0f, lip.Z + random.Range(-30f, 110f));
            props.Rock(foot, new Vector3(random.Range(1.5f, 5f)), random.Range(0f, 360f), stone);
        }
        for (var k = 0; k < 3; k++)
            props.Flag(pad + new Vector3(PadRadius * MathF.Cos(k * 2.1f), PadTop, PadRadius * MathF.Sin(k * 2.1f)), 3f, new Color(0.9f, 0.15f, 0.1f));
    }
}
