/*
 * Builds the whole level in one static pass, with heights and distances hung on where the approach
 * road ends. That end fixes the bridge, and the bridge's middle then places the drone, its camera,
 * the gorge zone and the scenery. Play is left to events: a zone on the road starts the drone, the
 * drone's own target handles the hit, and two losing zones cover the other endings. The order
 * matters, because the run and the bridge deck must exist before the drone that refers to them,
 * and the drone before the zones that are handed it.
 */
using System.Numerics;
using Rampwreck.Vehicles;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// "Level7", the drone hunt, over a misty gorge in the pines: as the car reaches the plateau road, a cargo drone
/// sets off from beside the bridge and flies across it. Ramming it mid-bridge wins 1000: the deck gives way, the
/// drone and the car drop, and the finish camera watches the blast. Falling into the gorge, or crossing the bridge
/// without the drone, loses.
/// </summary>
public static class Level7Scene
{
    private const float Width = 9f;
    private const float Plateau = 24f;
    private const float BridgeLength = 70f;
    /// <summary>
    /// At 5 m a second the drone needs 18 / 5 = 3.6 s to reach the centre line. The car has 85 m
    /// from the starting zone to mid-bridge, so it meets the drone there at about 24 m a second.
    /// Change the offset, the speed or the zone's place together.
    /// </summary>
    private const float DroneStartOffset = 18f;
    private const float DroneSpeed = 5f;

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.4f, 0.55f, 0.78f),
        SkyHorizon = new Color(0.8f, 0.84f, 0.86f),
        SkyBelow = new Color(0.3f, 0.36f, 0.34f),
        Ambient = new Color(0.44f, 0.47f, 0.5f),
        SunAngles = new Vector2(24f, 70f),
        SunColor = new Color(1f, 0.92f, 0.82f),
        FogStart = 60f,
        FogEnd = 420f,
        Land = GroundType.Ground,
        LandTexture = () => ProceduralTextures.Grass(256, seed: 77),
        LandTint = new Color(0.85f, 0.92f, 0.85f),
        LandTile = 10f,
        StartHour = 7,
        StartMinute = 10,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        // The profile runs along Z, so End.X is a world Z. The road levels out at 24.3, 0.3 m
        // above the plateau, which keeps its surface clear of the terrain top.
        var approach = CourseProfile.StartAt(-110f, Plateau + 9f).Straight(8f).Bend(10f, -16f).BendInto(10f, 0f, Plateau + 0.3f).Straight(56f);
        var bridgeStart = approach.End.X;
        var middle = new Vector3(0f, Plateau, bridgeStart + BridgeLength / 2f);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(7),
            TaskKey = LevelTexts.TaskKey(7),
            Judging = RunJudging.Outcome,
            Start = new Vector3(0f, Plateau + 9f, -103f),
            CameraPosition = middle + new Vector3(-50f, 8f, -40f),
            CameraTarget = middle,
        });

        level.Course("Plateau road", approach, Width, GroundType.Asphalt, floor: Plateau - 1f);
        level.Barrier(new Vector3(0f, Plateau + 9f, -110f), Width);
        var far = CourseProfile.StartAt(bridgeStart + BridgeLength, Plateau + 0.3f).Straight(60f);
        level.Course("Far road", far, Width, GroundType.Asphalt, floor: Plateau - 1f);
        // Each plateau is a 140 m block whose inner face lies exactly at an end of the bridge. The
        // gorge is simply the 70 m left between them, with the land as its floor.
        level.Terrain("Near plateau", new Vector3(160f, Plateau, 140f), new Vector3(0f, Plateau / 2f, bridgeStart - 70f));
        level.Terrain("Far plateau", new Vector3(160f, Plateau, 140f), new Vector3(0f, Plateau / 2f, bridgeStart + BridgeLength + 70f));
        var deck = BuildBridge(level, bridgeStart);

        // The drone's shape reaches 2.15 m below its centre, so its underside is at 24 + 2.35 -
        // 2.15 = 24.2, just under the deck top at 24.3. A car on the deck therefore cannot pass
        // beneath it.
        var drone = DroneTargetBuilder.Build(run, middle + new Vector3(-DroneStartOffset, 2.35f, 0f), DroneSpeed, deck,
            middle + new Vector3(26f, 6f, -22f), middle + new Vector3(0f, -2f, 0f));
        Zones.Event("Plateau road", new Vector3(0f, Plateau + 1.8f, bridgeStart - 50f), new Vector3(Width, 3f, 1f)).PlayerEntered += drone.Target.StartMove;
        // The zone spans heights -1 to 5, far below the road, so its wide footprint does not touch
        // a car on the plateau. Zone and drone refer to each other, so the drone is built first
        // and gets triggerDead afterwards. No finish is passed, since this level has no finish
        // zone.
        var gorge = Zones.Losing(run, "Gorge", new Vector3(0f, 2f, middle.Z), new Vector3(LevelGround.Extent, 6f, LevelGround.Extent), finish: null, drone.Target);
        drone.Target.triggerDead = gorge.gameObject;
        // Stands 12 m past the bridge and reaches 10 m beyond the road on either side, so a car
        // that has left the asphalt still meets it.
        Zones.Losing(run, "Drone got away", new Vector3(0f, Plateau + 1.8f, bridgeStart + BridgeLength + 12f), new Vector3(Width + 20f, 4f, 2f), finish: null, drone.Target);

        var coins = new Pickups(run);
        // Coins stand 40, 30, 20 and 10 m before the bridge, alternating sides, all after the zone
        // that starts the drone.
        for (var k = 0; k < 4; k++)
            coins.Money(new Vector3(k % 2 == 0 ? -1.5f : 1.5f, Plateau + 1.6f, bridgeStart - 40f + k * 10f), 25);
        Decorate(level, middle);
        LevelGround.Land(level, new Vector2(0f, middle.Z));
        level.Finish();
    }

    /// <summary>The bridge: a deck whose shape is the one the drone's fall takes away, railings and piers down to the gorge.</summary>
    private static Collider BuildBridge(LevelBuilder level, float start)
    {
        var deckTop = Plateau + 0.3f;
        // The block is placed by its centre, so half its 0.8 m thickness comes off to put the top
        // level with both roads.
        var deck = level.Block("Bridge deck", new Vector3(Width, 0.8f, BridgeLength), new Vector3(0f, deckTop - 0.4f, start + BridgeLength / 2f), Quaternion.Identity, level.Materials.Road, GroundType.Asphalt, tile: Width);
        var steel = new Color(0.6f, 0.2f, 0.16f);
        foreach (var side in new[] { -1f, 1f })
        {
            level.Prop(PropMeshes.Block, LevelBuilder.Placement(new Vector3(side * (Width / 2f + 0.15f), deckTop + 0.9f, start + BridgeLength / 2f), Quaternion.Identity, new Vector3(0.2f, 0.2f, BridgeLength)), steel);
            // The inclusive end gives a post at both ends of the bridge: 0, 5, up to 70, fifteen a
            // side.
            for (var z = 0f; z <= BridgeLength; z += 5f)
                level.Prop(PropMeshes.Block, LevelBuilder.Placement(new Vector3(side * (Width / 2f + 0.15f), deckTop, start + z), Quaternion.Identity, new Vector3(0.15f, 1f, 0.15f)), steel);
        }
        // Piers stand at 17.5, 35 and 52.5 m, each 23.5 m tall, which is the height of the deck's
        // underside.
        for (var pier = 1; pier <= 3; pier++)
            level.Prop(PropMeshes.Block, LevelBuilder.Placement(new Vector3(0f, 0f, start + pier * BridgeLength / 4f), Quaternion.Identity, new Vector3(4f, deckTop - 0.8f, 3f)), new Color(0.55f, 0.54f, 0.52f));
        return deck.GetComponent<BoxCollider>()!;
    }

    private static void Decorate(LevelBuilder level, Vector3 middle)
    {
        var props = new Props(level);
        var random = new RandomSource(seed: 707);
        // An 18 m wide strip along the road, twice its width, passed to both plateau forests to
        // keep the driving line open. The third forest stands on the gorge floor and has its own
        // rectangle round the bridge.
        var near = new Rect(-Width, middle.Z - 160f, Width * 2f, 320f);
        props.Forest(random, new Vector2(-80f, middle.Z - 140f), new Vector2(80f, middle.Z - BridgeLength / 2f - 4f), 50, Plateau, pines: true, near);
        props.Forest(random, new Vector2(-80f, middle.Z + BridgeLength / 2f + 4f), new Vector2(80f, middle.Z + 140f), 50, Plateau, pines: true, near);
        props.Forest(random, new Vector2(-150f, middle.Z - BridgeLength / 2f + 6f), new Vector2(150f, middle.Z + BridgeLength / 2f - 6f), 40, 0f, pines: true, new Rect(-12f, middle.Z - 40f, 24f, 80f));
        for (var k = 0; k < 16; k++)
            props.Rock(new Vector3(random.Range(-120f, 120f), 0f, middle.Z + random.Range(-30f, 30f)), new Vector3(random.Range(3f, 8f)), random.Range(0f, 360f));
    }
}
