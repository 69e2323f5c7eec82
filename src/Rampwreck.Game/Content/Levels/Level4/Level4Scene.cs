/*
 * Builds the level around the lip of the approach road: the landing road, both mesas, the canyon
 * rocks and the coins are all placed from it. The run is made first, because the zones, the coins
 * and the rival attach to it. The player's finish zone follows, and it is handed both to the
 * canyon's losing zone and to Level4Rival.Build, which switches the rival's goal off once the
 * player has finished. The scenery comes last, before level.Finish.
 */
using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level4", the canyon gap, in red rock under the afternoon sun: along a mesa road, off a kicker over a 30 m
/// canyon onto a lower mesa, and on to the finish, racing a rival who takes the bridge round the gap. Falling into
/// the canyon, or off a mesa, loses the run, and so does the rival reaching its goal first; the finish is worth 100.
/// </summary>
public static class Level4Scene
{
    private const float Width = 9f;
    /// <summary>
    /// Height of the mesa's top above z-level ground at 0, m. The roads lie 0.3 m above the tops of
    /// their mesas.
    /// </summary>
    private const float HighMesa = 30f;
    private const float LowMesa = 27f;
    private const float Gap = 30f;
    private const int FinishScore = 100;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.3f, 0.5f, 0.84f),
        SkyHorizon = new Color(0.92f, 0.78f, 0.62f),
        SkyBelow = new Color(0.5f, 0.3f, 0.2f),
        Ambient = new Color(0.46f, 0.38f, 0.34f),
        SunAngles = new Vector2(34f, 240f),
        SunColor = new Color(1f, 0.88f, 0.7f),
        SunIntensity = 1.2f,
        FogStart = 180f,
        FogEnd = 750f,
        Land = GroundType.Dirt,
        LandTexture = () => ProceduralTextures.Sand(256, seed: 44),
        LandTint = new Color(1f, 0.62f, 0.45f),
        LandTile = 12f,
        StartHour = 16,
        StartMinute = 20,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var approach = CourseProfile.StartAt(-120f, HighMesa + 10f).Straight(8f).Bend(10f, -14f).BendInto(10f, 0f, HighMesa + 0.3f).Straight(40f).Bend(8f, 18f);
        var lip = new Vector3(0f, approach.End.Y, approach.End.X);
        // The landing's head is at 30.4, which is 3.4 m above the low mesa, and the road then
        // drops to 27.3. Its start, like the low mesa's edge, is the lip plus Gap.
        var landing = CourseProfile.StartAt(lip.Z + Gap, LowMesa + 3.4f).Bend(8f, -10f).BendInto(8f, 0f, LowMesa + 0.3f).Straight(110f);
        // 85 m into the closing 110 m straight, at the same height as the road there, with 25 m of
        // road left beyond the line.
        var finish = new Vector3(0f, LowMesa + 0.3f, landing.End.X - 25f);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(4),
            TaskKey = LevelTexts.TaskKey(4),
            Judging = RunJudging.Outcome,
            Start = new Vector3(0f, HighMesa + 10f, -113f),
            CameraPosition = lip + new Vector3(-42f, 10f, 10f),
            CameraTarget = lip + new Vector3(0f, -6f, Gap / 2f),
        });

        level.Course("Mesa road", approach, Width, GroundType.Asphalt, floor: HighMesa - 1f);
        level.Barrier(new Vector3(0f, HighMesa + 10f, -120f), Width);
        level.Course("Landing", landing, Width, GroundType.Asphalt, floor: LowMesa - 1f);
        // Ends at lip.Z - 82 + 80 = lip.Z - 2, so the kicker's last 2 m reach out beyond the rock.
        // The low mesa begins at lip.Z + 30. Level4Rival.Build is given these same two edges for
        // its bridge, so a mesa that is moved or resized needs its edge changed there too.
        level.Terrain("High mesa", new Vector3(70f, HighMesa, 160f), new Vector3(0f, HighMesa / 2f, lip.Z - 82f));
        level.Terrain("Low mesa", new Vector3(70f, LowMesa, 170f), new Vector3(0f, LowMesa / 2f, lip.Z + Gap + 85f));

        var goal = Zones.Finish(run, finish + new Vector3(0f, 2f, 0f), new Vector3(Width, 4f, 2f), FinishScore);
        // Covers heights from -1 to 5, far below the mesas' tops at 27 and 30, so a car is caught
        // near the canyon floor and not while it is still crossing the gap.
        Zones.Losing(run, "Canyon floor", new Vector3(0f, 2f, 0f), new Vector3(LevelGround.Extent, 6f, LevelGround.Extent), goal);
        // Reads the spawner's position to place the rival and the start line, so the run has to
        // exist by now.
        Level4Rival.Build(level, run, Width, new Vector2(lip.Z - 2f, HighMesa), new Vector2(lip.Z + Gap, LowMesa), finish, goal);

        var props = new Props(level);
        props.FinishArch(finish, Width, 0f);
        var coins = new Pickups(run);
        coins.Arc(lip + new Vector3(0f, 2.5f, 6f), new Vector3(0f, LowMesa + 4f, lip.Z + Gap - 2f), 6f, 4, 20);
        for (var k = 0; k < 4; k++)
            coins.Money(new Vector3(k % 2 == 0 ? -2.5f : 2.5f, LowMesa + 1.8f, lip.Z + Gap + 35f + k * 12f), 15);
        Decorate(level, props, lip);
        LevelGround.Land(level, new Vector2(0f, lip.Z));
        level.Finish();
    }

    private static void Decorate(LevelBuilder level, Props props, Vector3 lip)
    {
        var random = new RandomSource(seed: 404);
        var rock = new Color(0.72f, 0.42f, 0.3f);
        // Pillars of rock standing in the canyon and mesas on the skyline.
        for (var k = 0; k < 14; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            var height = random.Range(12f, 34f);
            // The mesas reach 35 m to either side, so each pillar's foot is at least 10 m outside
            // them.
            var foot = new Vector3(side * random.Range(45f, 160f), 0f, lip.Z + random.Range(-150f, 250f));
            level.Prop(PropMeshes.Block, LevelBuilder.Placement(foot, Quat.Euler(0f, random.Range(0f, 90f), 0f), new Vector3(random.Range(8f, 20f), height, random.Range(8f, 20f))), rock);
        }
        // These stand on the canyon floor, with their centres at least 4 m from the lip and from
        // the landing's head. The single number given to Vector3 sets all three sides, so one draw
        // sizes the whole rock.
        for (var k = 0; k < 30; k++)
            props.Rock(new Vector3(random.Range(-60f, 60f), 0f, lip.Z + random.Range(4f, Gap - 4f)), new Vector3(random.Range(3f, 9f)), random.Range(0f, 360f), rock);
        for (var k = 0; k < 12; k++)
            props.Rock(new Vector3(random.Range(-30f, 30f) + (k % 2 == 0 ? -22f : 22f), LowMesa, lip.Z + Gap + random.Range(10f, 150f)), new Vector3(random.Range(1.5f, 4f)), random.Range(0f, 360f), rock);
    }
}
