using System.Numerics;
using Rampwreck.Vehicles;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The canyon gap's race: a rival beside the player's road that sets off as the player does and takes the long way,
/// along the high mesa and over a bridge round the gap. If it reaches its goal beside the finish first, the run is
/// lost, and the finish camera that watches the last stretch goes off.
/// </summary>
internal static class Level4Rival
{
    /// <summary>Right of the player's road, m: clear of it, on the mesas' tops.</summary>
    public const float Lane = 20f;

    private const int RivalCar = 1;
    private const float BridgeWidth = 6f;
    private const float BridgeThickness = 0.8f;
    private const float RailHeight = 0.7f;

    /// <summary>How far the deck runs on into the low mesa, m.</summary>
    private const float BuriedEnd = 4f;

    /// <summary>How far ahead of the player's start the start line is, m.</summary>
    private const float StartLine = 4f;

    /// <summary>How far the finish camera's stretch begins before the finish, m.</summary>
    private const float LastStretch = 35f;

    /// <param name="roadWidth">Width of the player's road, m.</param>
    /// <param name="highEdge">The end of the high mesa (z, its height); <paramref name="lowEdge"/> the start of the low one.</param>
    /// <param name="finish">The foot of the player's finish; the rival's goal stands level with it on the low mesa.</param>
    public static RaceAIControl Build(LevelBuilder level, RunObjects run, float roadWidth, Vector2 highEdge, Vector2 lowEdge, Vector3 finish, TriggerFinishLevelAll goal)
    {
        var playerStart = run.Spawner.transform.position;
        var rivalFinish = new Vector3(Lane, lowEdge.Y, finish.Z);
        Bridge(level, highEdge, lowEdge);
        CanyonRivalPath.Build(Lane, new Vector2(playerStart.Z, highEdge.Y), highEdge, lowEdge, finish.Z);
        var rival = AICars.Place<RaceAIControl>(RivalCar, new Vector3(Lane, highEdge.Y, playerStart.Z), Quaternion.Identity, null);
        // Switched off, it has not yet taken the car's controls: the car stands until the player crosses the start line.
        rival.enabled = false;
        Zones.Event("Start line", playerStart + new Vector3(0f, 1.5f, StartLine), new Vector3(roadWidth, 3f, 1f)).PlayerEntered += () => rival.enabled = true;

        var finishCamera = FinishCamera(finish);
        Zones.Event("Last stretch", finish + new Vector3(0f, 2f, -LastStretch), new Vector3(Lane * 2f, 4f, 1f)).PlayerEntered += () => finishCamera.SetActive(true);

        var rivalGoal = Zones.Losing(run, "Rival goal", rivalFinish + new Vector3(0f, 2f, 0f), new Vector3(BridgeWidth * 2f, 4f, 2f), goal);
        var lose = rivalGoal.gameObject.AddComponent<TriggerLose>();
        (lose.gameManager, lose.cameraFinish) = (run.Manager, finishCamera);
        // Once the player is over the line the rival's arrival means nothing; a loss already under way plays out.
        var goalBox = rivalGoal.GetComponent<BoxCollider>()!;
        goal.gameObject.AddComponent<PlayerZoneEvent>().PlayerEntered += () => goalBox.enabled = false;
        new Props(level).FinishArch(rivalFinish, BridgeWidth * 2f, 0f);
        return rival;
    }

    /// <summary>A sloping deck with rails from the high mesa's edge onto the low mesa, its top meeting both mesas' tops.</summary>
    private static void Bridge(LevelBuilder level, Vector2 highEdge, Vector2 lowEdge)
    {
        var span = lowEdge.X - highEdge.X;
        var slope = MathF.Atan2(highEdge.Y - lowEdge.Y, span);
        // On past the low edge into the mesa, so the deck's end is buried rather than a step.
        var length = (span + BuriedEnd) / MathF.Cos(slope);
        var rotation = Quat.Euler(slope * 180f / MathF.PI, 0f, 0f);
        var along = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var topMiddle = new Vector3(Lane, highEdge.Y, highEdge.X) + along * (length / 2f);
        level.Block("Rival bridge", new Vector3(BridgeWidth, BridgeThickness, length), topMiddle - up * (BridgeThickness / 2f), rotation, level.Materials.Road, GroundType.Asphalt, tile: BridgeWidth);
        foreach (var side in new[] { -1f, 1f })
        {
            var rail = topMiddle + new Vector3(side * (BridgeWidth / 2f + 0.15f), 0f, 0f) + up * (RailHeight / 2f);
            level.Block("Bridge rail", new Vector3(0.3f, RailHeight, length), rail, rotation, level.Materials.Concrete, GroundType.Asphalt);
        }
    }

    private static GameObject FinishCamera(Vector3 finish)
    {
        var cameraObject = new GameObject("Finish camera");
        var camera = cameraObject.AddComponent<Camera>();
        (camera.fieldOfView, camera.depth, camera.farClipPlane) = (45f, 2f, 600f);
        var position = finish + new Vector3(Lane / 2f, 3f, 12f);
        cameraObject.transform.SetPositionAndRotation(position, Quat.LookRotation(finish + new Vector3(Lane / 2f, 1f, -LastStretch) - position));
        cameraObject.SetActive(false);
        return cameraObject;
    }
}
