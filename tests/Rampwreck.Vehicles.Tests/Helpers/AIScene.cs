using System.Numerics;
using Rampwreck.Game;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Vehicles.Tests.Helpers;

/// <summary>
/// A real runtime on flat asphalt for AI drivers: paths from lists of points, the test car placed anywhere, drivers
/// put on cars, walls and obstacles the rays see. Steps fixed frames of 0.02 s.
/// </summary>
internal sealed class AIScene : IDisposable
{
    public const float Step = DrivingScene.Step;

    private readonly DrivingScene scene = new();

    public Runtime Runtime => scene.Runtime;

    public IEnumerable<string> Errors => scene.Errors;

    /// <summary>A race asset of the default settings with <paramref name="configure"/> applied.</summary>
    public static RaceAIConfigAsset RaceConfig(Action<BaseAIConfig>? configure = null)
    {
        var asset = new RaceAIConfigAsset();
        configure?.Invoke(asset.AIConfig);
        return asset;
    }

    /// <summary>A path through <paramref name="points"/> on the ground with one speed limit and zone width throughout.</summary>
    public static AIPath Path(IEnumerable<Vector3> points, bool looped = true, float speedLimit = 20f, float zone = 4f, BaseAIConfigAsset? config = null) =>
        AIPathBuilder.Build("Path", points.Select(point => new PathWaypoint(point, speedLimit, zone, zone)).ToList(), looped, config);

    /// <summary>A straight open path along +Z from the origin, a waypoint every 10 m.</summary>
    public static AIPath Straight(float length, float speedLimit = 20f, float zone = 4f, BaseAIConfigAsset? config = null) =>
        Path(Enumerable.Range(0, (int)(length / 10f) + 1).Select(k => new Vector3(0f, 0f, k * 10f)), looped: false, speedLimit, zone, config);

    /// <summary>The test car at <paramref name="position"/>, facing <paramref name="heading"/> degrees right of +Z, rolling at <paramref name="speed"/> m/s.</summary>
    public static CarController Car(Vector3 position, float heading = 0f, float speed = 0f, ScriptedCarControl? control = null) =>
        CarLauncher.Spawn(0, position, Quat.Euler(0f, heading, 0f), speed, control) ?? throw new InvalidOperationException("The test car could not be spawned.");

    /// <summary>Puts a driver of kind <typeparamref name="T"/> on <paramref name="car"/>; it starts before the next physics step.</summary>
    public static T Drive<T>(CarController car, BaseAIConfigAsset? config, Action<T>? setUp = null)
        where T : BaseAIControl, new()
    {
        var driver = car.gameObject.AddComponent<T>();
        driver.AIConfigAsset = config;
        setUp?.Invoke(driver);
        return driver;
    }

    /// <summary>A fixed wall of <paramref name="size"/> standing on the ground at <paramref name="centre"/>: cars stop at it, the rays do not see it.</summary>
    public static GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = centre + new Vector3(0f, size.Y / 2f, 0f);
        wall.AddComponent<BoxCollider>().size = size;
        return wall;
    }

    /// <summary>A box the AI rays see and cars pass through, like a vehicle's AI-detection box without its vehicle.</summary>
    public static GameObject Marker(Vector3 centre, Vector3 size)
    {
        var marker = new GameObject("AI marker") { layer = VehicleContent.AiDetectionLayer };
        marker.transform.position = centre + new Vector3(0f, size.Y / 2f, 0f);
        var box = marker.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return marker;
    }

    public void Run(float seconds, Action? afterStep = null) => scene.Run(seconds, afterStep);

    /// <summary>Steps until <paramref name="done"/> holds, failing with <paramref name="step"/> and what was last seen when it does not in time.</summary>
    /// <param name="watch">Called before each test of <paramref name="done"/>: at the start and after every step.</param>
    public void RunUntil(string step, Func<bool> done, float withinSeconds, Func<object?> seen, Action? watch = null) =>
        Runtime.StepUntil(step, () =>
        {
            watch?.Invoke();
            return done();
        }, withinSeconds, seen, Step);

    public void Dispose() => scene.Dispose();
}
