/*
 * Covers a moving target from its start to the win or loss it leads to. TargetScene builds the
 * target, its rotor, a bridge and a crash zone, and links target and zone to each other. A probe
 * then either hits the target, which drops it and wins the run, or enters the crash zone, which
 * loses it. Outcomes appear only after a wait, so the tests capture the state at the hit and look
 * at the panel later.
 */
using System.Numerics;
using Rampwreck.Game.Tests.Helpers;
using Tessal.Core;
using Vantor.Physics;

namespace Rampwreck.Game.Tests.Rules.Triggers;

[Collection(SdkCollection.Name)]
public sealed class MovingTargetTests
{
    [Fact]
    public void A_started_target_travels_along_its_own_axes()
    {
        using var rig = GameRig.Start();
        var target = new GameObject("Target").AddComponent<MoveObject>();
        target.transform.rotation = Quat.Euler(0f, 90f, 0f);
        target.speed = 2f;
        // Half a second passes before StartMove, to show that a speed alone does not set the
        // target moving.
        rig.RunFor(0.5f);
        var idle = target.transform.position;

        target.StartMove();
        rig.RunFor(1f);

        Assert.Equal(Vector3.Zero, idle);
        // At 2 m/s for one second the target covers about 2 m. The quarter turn about Y makes this
        // world X, so Z must stay near zero; the margin of 0.05 m allows for whole frames.
        Assert.InRange(target.transform.position.X, 1.95f, 2.05f);
        Assert.InRange(MathF.Abs(target.transform.position.Z), 0f, 1e-3f);
    }

    [Fact]
    public void The_player_hitting_the_target_drops_it_in_slow_motion_and_wins_1000_five_real_seconds_later()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        // With no manager on the spawner, the outcome is shown on the target's own win or lose
        // panel.
        level.Spawner.gameManager = null;
        level.Spawner.StartGameMode();
        var scene = TargetScene(level);
        var target = scene.Target;
        target.StartMove();
        rig.Run(1);

        // The probe starts at z = 14 and the target's near face lies at z = 19, so at 15 m/s the
        // hit comes after about a third of a second, well within the 2 second limit.
        LevelKit.Probe(new Vector3(0f, 3f, 14f), new Vector3(0f, 0f, 15f));
        rig.Runtime.StepUntil("the probe hits the target", () => target.CameraFinish!.activeSelf, 2f, () => target.transform.position);
        // These values are taken in the frame of the hit, because time scale and cameras change
        // again by the end of the run.
        var atHit = (Time.timeScale, target.isMove, target.Explosion!.activeSelf, target.triggerDead!.activeSelf, scene.Bridge.enabled);
        var bodies = (scene.Rotor.isKinematic, target.ridiBody!.isKinematic);
        // The panel must still be closed 4.8 seconds after the hit and open at 5.2. Measured in
        // game time at a scale of 0.3, five seconds would take almost 17.
        rig.RunFor(4.8f);
        var early = target.FinishPanelNonResult!.activeSelf;
        rig.RunFor(0.4f);

        Assert.Equal((0.3f, false, true, false, false), atHit);
        // Both bodies stop being kinematic, which hands them to the physics so that they can fall.
        Assert.Equal((false, false), bodies);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), target.renderer!.material!.color);
        Assert.False(early);
        Assert.Equal((1000, "1000", "You win!"), (target.Score, target.ScoreResult!.text, target.WinLose!.text));
        Assert.Equal(1000, TessalSDK.Prefs.GetInt(GameSaveKeys.Score, 0));
        Assert.Equal((true, false, true), (target.FinishPanelNonResult.activeSelf, target.CameraFinish!.activeSelf, level.CameraStart.activeSelf));
    }

    [Fact]
    public void Missing_the_target_into_the_crash_zone_loses_the_run()
    {
        using var rig = GameRig.Start();
        var level = new LevelRun();
        level.Spawner.gameManager = null;
        level.Spawner.StartGameMode();
        var target = TargetScene(level).Target;
        var crash = target.triggerDead!.GetComponent<TriggerDead>()!;
        rig.Run(1);

        // The crash zone's near face is at z = -19.5, so the probe needs at most a quarter of a
        // second to reach it. The rest of the 2.5 seconds covers the wait before the panel opens.
        LevelKit.Probe(new Vector3(0f, 1f, -17f), new Vector3(0f, 0f, -10f));
        rig.RunFor(2.5f);

        Assert.True(crash.NotScoreGame);
        Assert.Equal((0, "0", "You lose"), (target.Score, target.ScoreResult!.text, target.WinLose!.text));
        Assert.Equal((true, false), (target.FinishPanelNonResult!.activeSelf, level.Spawner.currentCar.Alive()));
    }

    /// <summary>A kinematic target 20 m ahead and 3 m up with two rotors and a bridge, and a crash zone 20 m behind.</summary>
    private static (MoveObject Target, Rigidbody Rotor, Collider Bridge) TargetScene(LevelRun level)
    {
        var body = new GameObject("Target");
        body.transform.position = new Vector3(0f, 3f, 20f);
        body.AddComponent<BoxCollider>().size = new Vector3(4f, 2f, 2f);
        // The Rigidbody has to be on the target, because MoveObject is given no body here and the
        // hit test reads one from its ridiBody.
        Kinematic(body);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.material = Material.Lit("Target paint", Color.red);
        var rotor = new GameObject("Rotor");
        rotor.transform.position = new Vector3(0f, 6f, 20f);
        rotor.AddComponent<BoxCollider>().size = new Vector3(6f, 0.1f, 0.4f);
        // The box is 1 m high and centred at y = -0.5, so its top is level with y = 0. It spans z
        // = 50 to 70, clear of the probe's path to the target.
        var bridge = PhysicsBox("Bridge", new Vector3(0f, -0.5f, 60f), new Vector3(6f, 1f, 20f));
        var crash = LevelKit.Zone<TriggerDead>(new Vector3(0f, 1f, -20f), new Vector3(4f, 4f, 1f));

        var target = body.AddComponent<MoveObject>();
        target.direction = new Vector3(1f, 0f, 0f);
        target.Explosion = LevelKit.Panel("Explosion");
        target.CameraFinish = LevelKit.Panel("Finish camera");
        target.rotor = rotor;
        // Only one rotor is supplied, so the target has to work with a null second one.
        target.rotor2 = null;
        target.carSpawner = level.Spawner;
        target.Brige = bridge;
        target.renderer = renderer;
        target.moneyGame = level.Money;
        target.score = level.Score;
        target.ScoreResult = LevelKit.Label("Score of the run");
        target.WinLose = LevelKit.Label("Win or lose");
        target.FinishPanelNonResult = LevelKit.Panel("Win or lose panel");
        target.x2Button = level.X2Button;
        target.cameraStart = level.CameraStart;
        // The links run both ways: the target switches the zone off when it is hit, and the zone
        // reports a miss to the target through moveObject.
        target.triggerDead = crash.gameObject;
        crash.NotScoreGame = true;
        crash.carSpawner = level.Spawner;
        crash.moveObject = target;
        // The rotor gets its body last, but still before the first frame runs.
        return (target, Kinematic(rotor), bridge);
    }

    private static Rigidbody Kinematic(GameObject go)
    {
        // A kinematic body hangs in place without support until something clears the flag, and the
        // mass matters from then on.
        var body = go.AddComponent<Rigidbody>();
        body.mass = 50f;
        body.isKinematic = true;
        return body;
    }

    /// <summary>
    /// No Rigidbody is added, so the box acts as fixed scenery.
    /// </summary>
    private static Collider PhysicsBox(string name, Vector3 centre, Vector3 size)
    {
        var box = new GameObject(name);
        box.transform.position = centre;
        var collider = box.AddComponent<BoxCollider>();
        collider.size = size;
        return collider;
    }
}
