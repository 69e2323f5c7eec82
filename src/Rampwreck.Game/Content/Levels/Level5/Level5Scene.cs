using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level5", the island hops, on a tropical sea: off a tower down to the first island, then three kickers over
/// gaps of 18, 22 and 26 m from island to island, each landing on a road long enough to pick up speed again.
/// The sea loses the run; the finish on the last island is worth 150.
/// </summary>
public static class Level5Scene
{
    private const float Width = 9f;
    private const float IslandTop = 1.6f;
    private const float RoadTop = 1.8f;
    private const int FinishScore = 150;
    private static readonly float[] Gaps = [18f, 22f, 26f];

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.12f, 0.45f, 0.9f),
        SkyHorizon = new Color(0.7f, 0.88f, 0.96f),
        SkyBelow = new Color(0.2f, 0.45f, 0.5f),
        Ambient = new Color(0.42f, 0.48f, 0.5f),
        SunAngles = new Vector2(58f, 150f),
        SunColor = new Color(1f, 0.97f, 0.9f),
        SunIntensity = 1.2f,
        FogStart = 200f,
        FogEnd = 800f,
        Land = GroundType.Sand,
        LandTexture = () => ProceduralTextures.Sand(256, seed: 55),
        LandTile = 8f,
        StartHour = 11,
        StartMinute = 30,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var tower = CourseProfile.StartAt(0f, 16f).Straight(10f).Bend(10f, -20f).BendInto(10f, 0f, RoadTop).Straight(30f).Bend(7f, 16f);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(5),
            TaskKey = LevelTexts.TaskKey(5),
            Judging = RunJudging.Outcome,
            Start = new Vector3(0f, 16f, 7f),
            CameraPosition = new Vector3(-55f, 24f, 60f),
            CameraTarget = new Vector3(0f, 0f, 150f),
        });
        var props = new Props(level);
        var coins = new Pickups(run);
        var random = new RandomSource(seed: 505);

        level.Course("Tower road", tower, Width, GroundType.Asphalt, floor: -3f);
        level.Barrier(new Vector3(0f, 16f, 0f), Width);
        Island(level, props, random, new Vector2(0f, 40f), new Vector2(40f, 90f));
        var lip = new Vector3(0f, tower.End.Y, tower.End.X);
        TriggerFinishLevelAll? goal = null;
        for (var hop = 0; hop < Gaps.Length; hop++)
        {
            var landingStart = lip.Z + Gaps[hop];
            coins.Arc(lip + new Vector3(0f, 2.5f, 4f), new Vector3(0f, RoadTop + 2.5f, landingStart + 4f), 3f + hop, 3, 20);
            var last = hop == Gaps.Length - 1;
            var road = CourseProfile.StartAt(landingStart, RoadTop).Straight(last ? 70f : 45f);
            if (!last)
                road.Bend(7f, 16f + hop * 2f);
            level.Course($"Island road {hop + 2}", road, Width, GroundType.Asphalt, floor: -3f);
            // The island begins just past the head of its road, so a short jump falls in the sea, not on a beach.
            Island(level, props, random, new Vector2(0f, landingStart + 38f), new Vector2(34f + hop * 6f, 72f));
            if (last)
            {
                var finish = new Vector3(0f, RoadTop, road.End.X - 20f);
                props.FinishArch(finish, Width, 0f);
                goal = Zones.Finish(run, finish + new Vector3(0f, 2f, 0f), new Vector3(Width, 4f, 2f), FinishScore);
            }
            lip = new Vector3(0f, road.End.Y, road.End.X);
        }
        Zones.Losing(run, "Sea", new Vector3(0f, -2f, 0f), new Vector3(LevelGround.Extent, 4.4f, LevelGround.Extent), goal);
        run.Device.water = LevelGround.Sea(level, new Vector2(0f, 140f), new Vector2(140f, 260f));
        level.Finish();
    }

    /// <summary>A sandy island round the road with palms and boulders.</summary>
    private static void Island(LevelBuilder level, Props props, RandomSource random, Vector2 centre, Vector2 size)
    {
        level.Terrain("Island", new Vector3(size.X, 3f, size.Y), new Vector3(centre.X, IslandTop - 1.5f, centre.Y));
        for (var k = 0; k < 10; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            var foot = new Vector3(side * random.Range(Width / 2f + 3f, size.X / 2f - 2f), IslandTop, centre.Y + random.Range(-size.Y / 2f + 3f, size.Y / 2f - 3f));
            Palm(level, foot, random.Range(6f, 10f), random.Range(-12f, 12f));
        }
        for (var k = 0; k < 4; k++)
            props.Rock(new Vector3(random.Range(-size.X / 2f, size.X / 2f), IslandTop - 0.6f, centre.Y + (k < 2 ? -1f : 1f) * size.Y / 2f), new Vector3(random.Range(2f, 5f)), random.Range(0f, 360f));
    }

    /// <summary>A palm: a leaning trunk and a flat crown of fronds.</summary>
    private static void Palm(LevelBuilder level, Vector3 foot, float height, float lean)
    {
        var tilt = Quat.Euler(0f, 0f, lean);
        level.Prop(PropMeshes.Column, LevelBuilder.Placement(foot, tilt, new Vector3(0.4f, height, 0.4f)), new Color(0.5f, 0.38f, 0.24f));
        var top = foot + Vector3.Transform(new Vector3(0f, height, 0f), tilt);
        for (var frond = 0; frond < 5; frond++)
        {
            var turn = Quat.Euler(0f, frond * 72f, 0f) * Quat.Euler(18f, 0f, 0f);
            level.Prop(PropMeshes.Block, LevelBuilder.Placement(top + Vector3.Transform(new Vector3(0f, 0f, 1.6f), turn), turn, new Vector3(0.9f, 0.12f, 3.4f)), new Color(0.18f, 0.52f, 0.2f));
        }
    }
}
