/*
 * Builds the level in a fixed order: the dune and road profiles, then the run, then the courses,
 * the start zone, the crates, the coins and the chaser, and last the scenery. The foot of the dune
 * gives the road its start and its height, and that height is passed on to the towers, the coins
 * and the chaser's lay-by so that they stand level with the road. The crates, the coins and the
 * chaser take the run, so they can only be made after RunBuilder.Build.
 */
using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level2", the tower smash, on a desert road at noon: down a dune and along a straight with nine towers of
/// crates, a little left and right of the middle and taller as they go. Each tower reached counts; the seventh
/// ends the run, and so does coming to rest, which a chaser waiting in the sand beside the road tries to bring about.
/// A dune closes the road.
/// </summary>
public static class Level2Scene
{
    private const float Width = 10f;
    private const int Towers = 9;
    private const float FirstTower = 40f;
    private const float TowerSpacing = 20f;
    private const float CrateEdge = 1.15f;
    private const float CrateMass = 60f;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.3f, 0.52f, 0.86f),
        SkyHorizon = new Color(0.9f, 0.85f, 0.74f),
        SkyBelow = new Color(0.6f, 0.5f, 0.38f),
        Ambient = new Color(0.46f, 0.42f, 0.38f),
        SunAngles = new Vector2(62f, 200f),
        SunColor = new Color(1f, 0.93f, 0.8f),
        SunIntensity = 1.2f,
        FogStart = 160f,
        FogEnd = 700f,
        Land = GroundType.Sand,
        LandTexture = () => ProceduralTextures.Sand(256, seed: 22),
        LandTint = new Color(0.92f, 0.86f, 0.78f),
        LandTile = 14f,
        StartHour = 13,
        StartMinute = 5,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var dune = CourseProfile.StartAt(-60f, 14f).Straight(8f).Bend(10f, -18f).BendInto(12f, 0f, 0.2f);
        var bottom = dune.End;
        // Subtracting bottom.X makes the road end at z = 40 + 9 * 20 + 40 = 260 however long the
        // dune is. The last tower stands at z = 200, which leaves 60 m of road behind it.
        var road = CourseProfile.StartAt(bottom.X, bottom.Y).Straight(FirstTower + Towers * TowerSpacing + 40f - bottom.X);
        var roadTop = bottom.Y;
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(2),
            TaskKey = LevelTexts.TaskKey(2),
            Judging = RunJudging.Measured,
            // The run counts towers, not metres.
            ResultCaptionKey = TextKeys.Result,
            Start = new Vector3(0f, 14f, -53f),
            CameraPosition = new Vector3(-30f, 16f, 10f),
            CameraTarget = new Vector3(0f, 2f, 90f),
        });

        level.Course("Dune", dune, Width, GroundType.Asphalt, floor: -1f);
        level.Barrier(new Vector3(0f, 14f, -60f), Width);
        level.Course("Road", road, Width, GroundType.Asphalt, floor: -1f);
        // The zone is 1 m deep and 2 m past the foot, so the car has left the slope when the
        // spawner is told that the game has started. A halt on the dune comes before that signal.
        Zones.Event("Foot of the dune", new Vector3(0f, roadTop + 1.5f, bottom.X + 2f), new Vector3(Width, 3f, 1f)).PlayerEntered += run.Spawner.SetBoolStartGame;

        var towers = new Crates(run);
        var coins = new Pickups(run);
        for (var number = 1; number <= Towers; number++)
        {
            // Odd towers stand 1.2 m to the left and even ones 1.2 m to the right. The coins after
            // a tower lie on the other side, so tower 1 at x = -1.2 is followed by coins at x =
            // 1.8, halfway to tower 2.
            var side = number % 2 == 0 ? 1.2f : -1.2f;
            var z = FirstTower + (number - 1) * TowerSpacing;
            // The integer division adds a storey after every third tower: 1 to 3 have three
            // storeys, 4 to 6 have four and 7 to 9 have five.
            towers.Tower(number, new Vector3(side, roadTop, z), storeys: 3 + (number - 1) / 3, CrateEdge, CrateMass);
            coins.Money(new Vector3(-side * 1.5f, roadTop + 1.3f, z + TowerSpacing / 2f), 15);
        }

        Level2Chaser.Build(level, run, roadTop, Width);

        var end = road.End.X;
        // The block is 14 m long and centred 6 m past the end, so it overlaps the last stretch of
        // road and leaves no gap. The negative pitch makes its top rise away from the oncoming
        // car.
        level.Terrain("Closing dune", new Vector3(40f, 6f, 14f), new Vector3(0f, 1f, end + 6f), Quat.Euler(-14f, 0f, 0f));
        Decorate(level, end);
        LevelGround.Land(level, new Vector2(0f, 100f));
        level.Finish();
    }

    private static void Decorate(LevelBuilder level, float end)
    {
        var props = new Props(level);
        // Rocks and cacti share this sequence, and each rock takes six numbers from it. Changing
        // the number of rocks, or the draws in one, therefore moves every cactus as well.
        var random = new RandomSource(seed: 202);
        var sandstone = new Color(0.78f, 0.56f, 0.36f);
        for (var k = 0; k < 40; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            var foot = new Vector3(side * random.Range(12f, 90f), 0f, random.Range(-80f, end + 60f));
            var size = new Vector3(random.Range(3f, 12f), random.Range(2f, 9f), random.Range(3f, 12f));
            props.Rock(foot, size, random.Range(0f, 360f), sandstone);
        }
        for (var k = 0; k < 18; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            var foot = new Vector3(side * random.Range(8f, 30f), 0f, random.Range(-40f, end));
            // Cactus: a column with two arms.
            var height = random.Range(2.5f, 4.5f);
            level.Prop(PropMeshes.Column, LevelBuilder.Placement(foot, Quaternion.Identity, new Vector3(0.45f, height, 0.45f)), new Color(0.28f, 0.5f, 0.25f));
            // A column stands on its foot, so this arm reaches from 45 to 80 percent of the
            // trunk's height: from 1.8 m to 3.2 m on a 4 m cactus.
            level.Prop(PropMeshes.Column, LevelBuilder.Placement(foot + new Vector3(0.5f, height * 0.45f, 0f), Quaternion.Identity, new Vector3(0.3f, height * 0.35f, 0.3f)), new Color(0.28f, 0.5f, 0.25f));
        }
        for (var k = 0; k < 6; k++)
            props.Flag(new Vector3(k % 2 == 0 ? -Width / 2f - 1f : Width / 2f + 1f, 2f, 20f + k * 35f), 4f, new Color(0.9f, 0.3f, 0.15f));
    }
}
