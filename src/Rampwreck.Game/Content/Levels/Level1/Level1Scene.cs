using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level1", the long jump, in a sunny harbour: down a ramp off a tower, off a kicker over a canal onto a pier
/// with a distance mark every 6 m from 16 m to 64 m past the lip. Reaching 40 m ends the run; landing short
/// falls into the canal. Coins hang over the canal and lie along the pier.
/// </summary>
public static class Level1Scene
{
    private const float Width = 8f;
    private const float PierWidth = 12f;
    private const float PierTop = 1f;
    private const float Gap = 15f;
    private const float FirstMark = 16f;

    /// <summary>Metres between marks: more than a car's length, so a car landing across the pier is never on two at once.</summary>
    private const float MarkSpacing = 6f;

    private const float LastMark = 64f;
    private const float MarkHeight = 1.4f;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.22f, 0.45f, 0.85f),
        SkyHorizon = new Color(0.76f, 0.85f, 0.94f),
        SkyBelow = new Color(0.3f, 0.4f, 0.45f),
        Ambient = new Color(0.4f, 0.43f, 0.5f),
        SunAngles = new Vector2(48f, 130f),
        SunColor = new Color(1f, 0.96f, 0.88f),
        Land = GroundType.Ground,
        LandTexture = () => ProceduralTextures.Grass(256, seed: 12),
        LandTile = 10f,
        StartHour = 10,
        StartMinute = 15,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var inrun = CourseProfile.StartAt(0f, 20f).Straight(10f).Bend(12f, -22f).BendInto(16f, 0f, 1.2f).Straight(16f).Bend(7f, 16f);
        var lip = new Vector3(0f, inrun.End.Y, inrun.End.X);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(1),
            TaskKey = LevelTexts.TaskKey(1),
            Judging = RunJudging.Measured,
            Start = new Vector3(0f, 20f, 7f),
            CameraPosition = lip + new Vector3(-34f, 14f, -14f),
            CameraTarget = lip + new Vector3(0f, -2f, 22f),
        });

        level.Course("Inrun", inrun, Width, GroundType.Asphalt, floor: -3f);
        level.Barrier(new Vector3(0f, 20f, 0f), Width);
        var pierStart = lip.Z + Gap;
        level.Course("Pier", CourseProfile.StartAt(pierStart, PierTop).Straight(LastMark - Gap + 20f), PierWidth, GroundType.Asphalt, floor: -3f);
        // The run is measured from the lip on: from there it ends once the car comes to rest.
        Zones.Event("Lip", lip + new Vector3(0f, 1.5f, -1f), new Vector3(Width, 3f, 1f)).PlayerEntered += run.Spawner.SetBoolStartGame;
        Zones.Crash(run, "Harbour water", new Vector3(0f, -2f, 0f), new Vector3(LevelGround.Extent, 4.6f, LevelGround.Extent));

        var props = new Props(level);
        for (var metres = FirstMark; metres <= LastMark; metres += MarkSpacing)
        {
            var across = new Vector3(0f, PierTop, lip.Z + metres);
            // Low enough that only a car on the pier crosses a mark, not one still flying over it.
            Zones.Mark(run, across + new Vector3(0f, MarkHeight / 2f, 0f), new Vector3(PierWidth, MarkHeight, 0.6f), metres);
            var goal = metres >= GameManager.FinishDistance;
            level.Scenery.Add(PropMeshes.Block, LevelBuilder.Placement(across, Quaternion.Identity, new Vector3(PierWidth, 0.04f, 0.35f)), level.Materials.Glow,
                goal ? new Color(1f, 0.8f, 0.1f) : Color.white, castsShadows: false);
            props.NumberSign(across + new Vector3(PierWidth / 2f + 1.6f, 0f, 0f), (int)metres, 180f, goal ? new Color(1f, 0.8f, 0.1f) : Color.white);
        }

        var coins = new Pickups(run);
        coins.Arc(lip + new Vector3(0f, 2f, 4f), new Vector3(0f, PierTop + 2f, lip.Z + Gap + 4f), 2.5f, 3, 20);
        foreach (var metres in new[] { 26f, 34f, 46f, 54f })
            coins.Money(new Vector3(metres % 20f < 10f ? -3f : 3f, PierTop + 1.2f, lip.Z + metres), 15);

        BuildHarbour(level, props, lip);
        run.Device.water = LevelGround.Sea(level, new Vector2(0f, 60f), new Vector2(160f, 200f));
        level.Finish();
    }

    private static void BuildHarbour(LevelBuilder level, Props props, Vector3 lip)
    {
        var islands = new[] { (new Vector3(-40f, 0f, 30f), new Vector3(46f, 1.6f, 70f)), (new Vector3(44f, 0f, 60f), new Vector3(40f, 1.6f, 110f)), (new Vector3(-36f, 0f, 150f), new Vector3(50f, 1.6f, 60f)) };
        var random = new RandomSource(seed: 101);
        foreach (var (centre, size) in islands)
        {
            level.Terrain("Island", size, centre);
            var top = centre.Y + size.Y / 2f;
            props.Forest(random, new Vector2(centre.X - size.X / 2f + 3f, centre.Z - size.Z / 2f + 3f),
                new Vector2(centre.X + size.X / 2f - 3f, centre.Z + size.Z / 2f - 3f), 14, top, pines: false);
        }
        props.House(new Vector3(52f, 0.8f, 40f), new Vector3(8f, 5f, 11f), 10f, new Color(0.92f, 0.86f, 0.74f), new Color(0.62f, 0.2f, 0.14f));
        props.House(new Vector3(38f, 0.8f, 74f), new Vector3(7f, 4f, 9f), -15f, new Color(0.78f, 0.86f, 0.92f), new Color(0.3f, 0.3f, 0.34f));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = 0; k < 3; k++)
                props.Buoy(new Vector3(side * 9f, 0f, lip.Z + 3f + k * 5f), new Color(0.9f, 0.2f, 0.12f));
        }
        props.Flag(new Vector3(-Width / 2f - 0.4f, 20f, 2f), 4f, new Color(0.2f, 0.55f, 0.95f));
    }
}
