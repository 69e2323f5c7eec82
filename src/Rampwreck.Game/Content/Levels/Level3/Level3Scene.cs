using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level3", the lake flight, at golden hour: down a cliff and off a kicker out over a lake between wooded shores.
/// From the lip on the run's score is the car's distance from it, metre by metre, and it is the level's result every
/// frame; the splash banks the score. Buoys and signs every 20 m show how far the car got; coins hang in the air.
/// </summary>
public static class Level3Scene
{
    private const float Width = 9f;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.26f, 0.36f, 0.66f),
        SkyHorizon = new Color(0.98f, 0.74f, 0.5f),
        SkyBelow = new Color(0.3f, 0.28f, 0.3f),
        Ambient = new Color(0.42f, 0.36f, 0.36f),
        SunAngles = new Vector2(14f, 20f),
        SunColor = new Color(1f, 0.76f, 0.5f),
        SunIntensity = 1.15f,
        FogStart = 140f,
        FogEnd = 620f,
        Land = GroundType.Ground,
        LandTexture = () => ProceduralTextures.Grass(256, seed: 33),
        LandTint = new Color(0.9f, 0.85f, 0.7f),
        LandTile = 10f,
        StartHour = 19,
        StartMinute = 40,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var cliff = CourseProfile.StartAt(0f, 30f).Straight(12f).Bend(14f, -24f).BendInto(16f, 0f, 6f).Straight(12f).Bend(9f, 22f);
        var lip = new Vector3(0f, cliff.End.Y, cliff.End.X);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(3),
            TaskKey = LevelTexts.TaskKey(3),
            Judging = RunJudging.Measured,
            Start = new Vector3(0f, 30f, 7f),
            CameraPosition = lip + new Vector3(-30f, 12f, -18f),
            CameraTarget = lip + new Vector3(0f, -4f, 40f),
        });

        level.Course("Cliff road", cliff, Width, GroundType.Asphalt, floor: -3f);
        level.Barrier(new Vector3(0f, 30f, 0f), Width);
        // The wooded cliff the road is cut into, a step lower than the road on either side of it.
        foreach (var side in new[] { -1f, 1f })
            level.Terrain("Cliff", new Vector3(50f, 9f, lip.Z + 30f), new Vector3(side * (Width / 2f + 25f), 1.5f, lip.Z / 2f - 15f));
        level.Terrain("Hill", new Vector3(110f, 34f, 40f), new Vector3(0f, 14f, -20f));
        var distance = Zones.DistanceScore(run, lip + new Vector3(0f, 1.5f, 0f), new Vector3(Width, 3f, 1f), asLevelResult: true);
        Zones.Crash(run, "Lake", new Vector3(0f, -2f, 0f), new Vector3(LevelGround.Extent, 4.4f, LevelGround.Extent), distance);

        var coins = new Pickups(run);
        coins.Arc(lip + new Vector3(0f, 3f, 8f), lip + new Vector3(0f, -2f, 52f), 9f, 5, 20);
        coins.Money(lip + new Vector3(0f, 1f, 68f), 50);

        var props = new Props(level);
        for (var metres = 20; metres <= 100; metres += 20)
        {
            foreach (var side in new[] { -1f, 1f })
                props.Buoy(new Vector3(side * 10f, 0f, lip.Z + metres), new Color(1f, 0.45f, 0.1f));
            level.Block($"Sign float {metres}", new Vector3(3.2f, 0.6f, 1.6f), new Vector3(14f, 0.1f, lip.Z + metres), Quaternion.Identity, level.Materials.Concrete, GroundType.Default);
            props.NumberSign(new Vector3(14f, 0.4f, lip.Z + metres), metres, 180f, Color.white);
        }

        var random = new RandomSource(seed: 303);
        foreach (var (centre, size) in new[] { (new Vector3(-75f, 0f, 90f), new Vector3(70f, 5f, 260f)), (new Vector3(80f, 0f, 110f), new Vector3(70f, 7f, 300f)), (new Vector3(0f, 0f, lip.Z + 230f), new Vector3(240f, 9f, 60f)) })
        {
            level.Terrain("Shore", size, centre);
            var top = centre.Y + size.Y / 2f;
            props.Forest(random, new Vector2(centre.X - size.X / 2f + 4f, centre.Z - size.Z / 2f + 4f), new Vector2(centre.X + size.X / 2f - 4f, centre.Z + size.Z / 2f - 4f), 40, top, pines: true);
        }
        run.Device.water = LevelGround.Sea(level, new Vector2(0f, lip.Z + 50f), new Vector2(120f, 160f));
        level.Finish();
    }
}
