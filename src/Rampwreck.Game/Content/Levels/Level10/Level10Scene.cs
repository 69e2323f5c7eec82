/*
 * Builds the level in one pass: two road profiles are laid out first, and most later positions are
 * derived from the lip where the first one ends or from the end of the second. RunBuilder.Build
 * makes the run that the finish, the losing zone and the coins attach to, so it comes before them.
 * The finish zone in turn comes before the bay's losing zone, which takes it as an argument. The
 * scenery draws from one seeded random source, and level.Finish closes the build.
 */
using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level10", the mega ramp, over a bay at sunset: from a 60 m tower down a giant inrun and off a kicker at the
/// shore, across 70 m of open water onto the landing hill of the far shore, and down it to the finish. The bay loses
/// the run; the finish is worth 400.
/// </summary>
public static class Level10Scene
{
    private const float Width = 12f;
    private const float Bay = 70f;
    private const int FinishScore = 400;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.2f, 0.2f, 0.45f),
        SkyHorizon = new Color(1f, 0.56f, 0.32f),
        SkyBelow = new Color(0.3f, 0.22f, 0.26f),
        Ambient = new Color(0.46f, 0.36f, 0.38f),
        SunAngles = new Vector2(8f, 10f),
        SunColor = new Color(1f, 0.62f, 0.38f),
        SunIntensity = 1.2f,
        FogStart = 200f,
        FogEnd = 820f,
        Land = GroundType.Ground,
        LandTexture = () => ProceduralTextures.Grass(256, seed: 110),
        LandTint = new Color(0.9f, 0.78f, 0.62f),
        LandTile = 10f,
        StartHour = 21,
        StartMinute = 5,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var inrun = CourseProfile.StartAt(0f, 60f).Straight(12f).Bend(16f, -32f).BendInto(24f, 0f, 12f).Straight(24f).Bend(12f, 26f);
        // A profile's X is the distance along the course, used as world z, and its Y is the
        // height. A longer inrun therefore carries the bay, the far shore and the finish along
        // with it.
        var lip = new Vector3(0f, inrun.End.Y, inrun.End.X);
        var landing = CourseProfile.StartAt(lip.Z + Bay, 16f).Straight(6f).Bend(10f, -16f).BendInto(16f, 0f, 2f).Straight(90f);
        // 30 m before the road's end, which is 60 m into the closing 90 m straight. The height 2
        // repeats the one given to the landing's BendInto, so the two must change together.
        var finish = new Vector3(0f, 2f, landing.End.X - 30f);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(10),
            TaskKey = LevelTexts.TaskKey(10),
            Judging = RunJudging.Outcome,
            Start = new Vector3(0f, 60f, 7f),
            CameraPosition = lip + new Vector3(-70f, 24f, 10f),
            CameraTarget = lip + new Vector3(0f, 0f, Bay / 2f),
        });

        level.Course("Mega inrun", inrun, Width, GroundType.Asphalt, floor: -3f);
        level.Barrier(new Vector3(0f, 60f, 0f), Width);
        level.Course("Landing hill", landing, Width, GroundType.Asphalt, floor: -3f);
        // Spans z from -36 to 4 m past the lip; the far shore begins 70 m past it, level with the
        // head of the landing road. Both tops are at height 2.
        level.Terrain("Near shore", new Vector3(120f, 4f, lip.Z + 40f), new Vector3(0f, 0f, lip.Z / 2f - 16f));
        level.Terrain("Far shore", new Vector3(160f, 4f, 200f), new Vector3(0f, 0f, lip.Z + Bay + 100f));

        var props = new Props(level);
        props.FinishArch(finish, Width, 0f);
        var goal = Zones.Finish(run, finish + new Vector3(0f, 2f, 0f), new Vector3(Width, 4f, 2f), FinishScore);
        // The zone's top is at -2 + 2.2 = 0.2, below the shores' tops at 2, so a car on land stays
        // above it.
        Zones.Losing(run, "Bay", new Vector3(0f, -2f, 0f), new Vector3(LevelGround.Extent, 4.4f, LevelGround.Extent), goal);

        var coins = new Pickups(run);
        coins.Arc(lip + new Vector3(0f, 3f, 8f), new Vector3(0f, 19f, lip.Z + Bay - 4f), 16f, 6, 30);
        for (var k = 0; k < 3; k++)
            coins.Money(new Vector3(k % 2 == 0 ? -2f : 2f, 3.6f, landing.End.X - 80f + k * 15f), 20);

        var random = new RandomSource(seed: 1010);
        // The rectangle runs from x -12 to 12, which is the 12 m road and 6 m on either side of
        // it.
        props.Forest(random, new Vector2(-58f, lip.Z + Bay + 10f), new Vector2(58f, lip.Z + Bay + 190f), 60, 2f, pines: false, new Rect(-Width, lip.Z + Bay - 5f, Width * 2f, 200f));
        props.Forest(random, new Vector2(-58f, -30f), new Vector2(58f, lip.Z + 2f), 40, 2f, pines: false, new Rect(-Width, -40f, Width * 2f, lip.Z + 60f));
        for (var k = 0; k < 5; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            props.House(new Vector3(side * random.Range(24f, 50f), 2f, lip.Z + Bay + random.Range(20f, 160f)), new Vector3(8f, 5f, 10f), random.Range(-20f, 20f),
                new Color(0.9f, 0.84f, 0.72f), new Color(0.55f, 0.2f, 0.14f));
        }
        for (var k = 0; k < 6; k++)
            props.Buoy(new Vector3(k % 2 == 0 ? -12f : 12f, 0f, lip.Z + 10f + k * 10f), new Color(1f, 0.85f, 0.1f));
        run.Device.water = LevelGround.Sea(level, new Vector2(0f, lip.Z + Bay / 2f), new Vector2(200f, 120f));
        level.Finish();
    }
}
