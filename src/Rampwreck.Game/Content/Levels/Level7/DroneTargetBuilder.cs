using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The cargo drone: a kinematic body with a crate slung under it and two spinning rotors, flying along its own +X
/// once started. Hit by the car it turns black and drops with its rotors, the bridge under it loses its deck, the
/// finish camera looks on and the explosion goes off.
/// </summary>
internal static class DroneTargetBuilder
{
    private static readonly Vector3 BodySize = new(5.5f, 1.1f, 2.8f);

    public static DroneTarget Build(RunObjects run, Vector3 start, float speed, Collider bridgeDeck, Vector3 cameraPosition, Vector3 cameraTarget)
    {
        var paint = Material.Lit("Drone paint", new Color(0.95f, 0.62f, 0.1f), glossiness: 0.5f);
        var dark = Material.Lit("Drone frame", new Color(0.15f, 0.15f, 0.17f), glossiness: 0.3f);
        var drone = MeshObjects.Create("Cargo drone", Meshes.Box(BodySize), paint, start, Quaternion.Identity);
        // The shape reaches down round the slung crate, which is what a car on the deck runs into.
        var shape = drone.AddComponent<BoxCollider>();
        (shape.size, shape.center) = (BodySize + new Vector3(0f, 1.6f, 0f), new Vector3(0f, -0.8f, 0f));
        var body = drone.AddComponent<Rigidbody>();
        (body.mass, body.isKinematic) = (400f, true);
        MeshObjects.Create("Cargo", Meshes.Box(new Vector3(2.4f, 1.4f, 2f)), dark, new Vector3(0f, -1.3f, 0f), Quaternion.Identity, drone.transform);

        var rotors = new GameObject[2];
        for (var i = 0; i < rotors.Length; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var rotor = MeshObjects.Create($"Rotor {i + 1}", Meshes.Box(new Vector3(3.6f, 0.08f, 0.35f)), dark, new Vector3(side * 3f, 0.9f, 0f), Quaternion.Identity, drone.transform);
            rotor.AddComponent<BoxCollider>().size = new Vector3(3.6f, 0.08f, 0.35f);
            var rotorBody = rotor.AddComponent<Rigidbody>();
            (rotorBody.mass, rotorBody.isKinematic) = (20f, true);
            rotor.AddComponent<Spin>().degreesPerSecond = side * 900f;
            rotors[i] = rotor;
        }

        var finishCamera = new GameObject("Finish camera");
        var camera = finishCamera.AddComponent<Camera>();
        (camera.fieldOfView, camera.depth, camera.farClipPlane) = (50f, 2f, 900f);
        finishCamera.transform.SetPositionAndRotation(cameraPosition, Quat.LookRotation(cameraTarget - cameraPosition));
        finishCamera.SetActive(false);
        var explosion = Explosion(drone.transform);

        var target = drone.AddComponent<MoveObject>();
        (target.direction, target.speed, target.rotor, target.rotor2) = (Vector3.UnitX, speed, rotors[0], rotors[1]);
        (target.Explosion, target.CameraFinish, target.Brige, target.renderer) = (explosion, finishCamera, bridgeDeck, drone.GetComponent<MeshRenderer>());
        (target.carSpawner, target.gameManager, target.moneyGame, target.score) = (run.Spawner, run.Manager, run.Money, run.Score);
        (target.ScoreResult, target.WinLose, target.FinishPanelNonResult) = (run.Result.Score, run.Result.Title, run.Result.Panel);
        (target.x2Button, target.cameraStart) = (run.Result.DoubleMoney, run.StartCamera);
        return new DroneTarget(target, finishCamera, explosion);
    }

    /// <summary>A burst of fire and smoke carried by the drone, played once when it is switched on: where the drone is hit.</summary>
    private static GameObject Explosion(Transform drone)
    {
        var burst = new GameObject("Explosion");
        burst.transform.SetParent(drone, false);
        var fire = burst.AddComponent<ParticleSystem>();
        (fire.main.duration, fire.main.loop, fire.main.maxParticles) = (0.4f, false, 400);
        fire.main.startLifetime = new MinMaxFloat(0.8f, 1.8f);
        fire.main.startSpeed = new MinMaxFloat(4f, 14f);
        fire.main.startSize = new MinMaxFloat(0.8f, 2.2f);
        fire.main.startColor = new MinMaxColor(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.35f, 0.05f));
        fire.main.gravityModifier = -0.1f;
        fire.main.simulationSpace = ParticleSystemSimulationSpace.World;
        fire.emission.rateOverTime = 900f;
        (fire.shape.shapeType, fire.shape.radius) = (ParticleSystemShapeType.Sphere, 1.2f);
        fire.colorOverLifetime.enabled = true;
        (fire.colorOverLifetime.startColor, fire.colorOverLifetime.endColor) = (new Color(1f, 0.7f, 0.2f, 1f), new Color(0.2f, 0.2f, 0.2f, 0f));
        burst.SetActive(false);
        return burst;
    }
}
