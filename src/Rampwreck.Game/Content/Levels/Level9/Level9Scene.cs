using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level9", the stunt park, on a raised track among city blocks at dusk: down the start ramp, through a wall of
/// crates, off a kicker over a 20 m pit, over a table-top jump and a 24 m pit, and on to the finish. Falling into a
/// pit, or off the track, loses; the finish is worth 250. Beside the track a lift shuttles up and down and a beam turns.
/// </summary>
public static class Level9Scene
{
    private const float Width = 10f;
    private const float Deck = 6f;
    private const int FinishScore = 250;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.14f, 0.16f, 0.38f),
        SkyHorizon = new Color(0.92f, 0.52f, 0.4f),
        SkyBelow = new Color(0.2f, 0.18f, 0.22f),
        Ambient = new Color(0.4f, 0.36f, 0.44f),
        SunAngles = new Vector2(10f, 300f),
        SunColor = new Color(1f, 0.66f, 0.46f),
        FogStart = 100f,
        FogEnd = 560f,
        Land = GroundType.Asphalt,
        LandTexture = () => ProceduralTextures.Gravel(256, seed: 99),
        LandTint = new Color(0.55f, 0.55f, 0.6f),
        LandTile = 6f,
        StartHour = 20,
        StartMinute = 15,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(9),
            TaskKey = LevelTexts.TaskKey(9),
            Judging = RunJudging.Outcome,
            Start = new Vector3(0f, Deck + 10f, 7f),
            CameraPosition = new Vector3(-48f, 26f, 70f),
            CameraTarget = new Vector3(0f, Deck, 150f),
        });
        var coins = new Pickups(run);

        var first = CourseProfile.StartAt(0f, Deck + 10f).Straight(10f).Bend(10f, -20f).BendInto(12f, 0f, Deck).Straight(70f).Bend(7f, 18f);
        level.Course("Start track", first, Width, GroundType.Asphalt, floor: 0f);
        level.Barrier(new Vector3(0f, Deck + 10f, 0f), Width);
        new Crates(run).Wall(new Vector3(0f, Deck, first.End.X - 30f), columns: 8, rows: 3, edge: 1.2f, mass: 25f);
        var lip = first.End;
        coins.Arc(new Vector3(0f, lip.Y + 2.5f, lip.X + 4f), new Vector3(0f, Deck + 2.5f, lip.X + 20f), 4f, 3, 20);

        // Over the first pit onto the table-top: up, across and down again.
        var table = CourseProfile.StartAt(lip.X + 20f, Deck).Straight(30f).Bend(8f, 14f).StraightTo(Deck + 4f).Bend(8f, 0f).Straight(12f).Bend(8f, -14f).BendInto(8f, 0f, Deck).Straight(22f).Bend(7f, 18f);
        level.Course("Table-top", table, Width, GroundType.Asphalt, floor: 0f);
        var secondLip = table.End;
        coins.Money(new Vector3(0f, table.HeightAt(secondLip.X - 48f) + 1.6f, secondLip.X - 48f), 30);
        coins.Arc(new Vector3(0f, secondLip.Y + 2.5f, secondLip.X + 4f), new Vector3(0f, Deck + 2.5f, secondLip.X + 24f), 5f, 3, 20);

        var home = CourseProfile.StartAt(secondLip.X + 24f, Deck).Straight(80f);
        level.Course("Home straight", home, Width, GroundType.Asphalt, floor: 0f);
        var finish = new Vector3(0f, Deck, home.End.X - 25f);
        var props = new Props(level);
        props.FinishArch(finish, Width, 0f);
        var goal = Zones.Finish(run, finish + new Vector3(0f, 2f, 0f), new Vector3(Width, 4f, 2f), FinishScore);
        Zones.Losing(run, "Pits and ground", new Vector3(0f, 1.5f, 150f), new Vector3(LevelGround.Extent, 3f, LevelGround.Extent), goal);
        // Park rides off the track: a lift beside the start track and a turning beam by the home straight.
        Platforms.Shuttle("Lift", new Vector3(6f, 0.5f, 6f), new Vector3(-16f, 0.25f, 40f), new Vector3(-16f, Deck + 4f, 40f), 2f);
        Platforms.Spinner("Turning beam", new Vector3(8f, 0.8f, 1.2f), new Vector3(14f, 1.2f, home.End.X - 50f), 40f);
        City(level, home.End.X);
        LevelGround.Land(level, new Vector2(0f, 150f));
        level.Finish();
    }

    /// <summary>Blocks of flats and lamp posts round the park.</summary>
    private static void City(LevelBuilder level, float end)
    {
        var random = new RandomSource(seed: 909);
        var walls = new[] { new Color(0.62f, 0.58f, 0.55f), new Color(0.5f, 0.55f, 0.62f), new Color(0.66f, 0.5f, 0.42f), new Color(0.4f, 0.42f, 0.46f) };
        var windows = new Color(1f, 0.86f, 0.5f);
        for (var k = 0; k < 26; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            var size = new Vector3(random.Range(14f, 26f), random.Range(14f, 48f), random.Range(14f, 26f));
            var foot = new Vector3(side * random.Range(32f, 120f), 0f, random.Range(-40f, end + 80f));
            level.Prop(PropMeshes.Block, LevelBuilder.Placement(foot, Quaternion.Identity, size), walls[k % walls.Length]);
            // Rows of lit windows on the side that faces the track.
            for (var floor = 3f; floor < size.Y - 2f; floor += 4f)
                level.Scenery.Add(PropMeshes.Block, LevelBuilder.Placement(foot + new Vector3(-side * (size.X / 2f + 0.05f), floor, 0f), Quaternion.Identity, new Vector3(0.1f, 1.3f, size.Z * 0.8f)), level.Materials.Glow, windows, castsShadows: false);
        }
        for (var z = 0f; z < end; z += 24f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var foot = new Vector3(side * (Width / 2f + 3f), 0f, z);
                level.Prop(PropMeshes.Column, LevelBuilder.Placement(foot, Quaternion.Identity, new Vector3(0.25f, 11f, 0.25f)), new Color(0.2f, 0.2f, 0.22f));
                level.Scenery.Add(PropMeshes.Ball, LevelBuilder.Placement(foot + new Vector3(0f, 11.2f, 0f), Quaternion.Identity, new Vector3(0.7f)), level.Materials.Glow, windows, castsShadows: false);
            }
        }
    }
}
