using System.Globalization;
using System.Numerics;
using Rampwreck.Game;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>Where a run takes place and where its cars start; <paramref name="PlayerCar"/> is the car a level spawned for the player, to be driven instead of bringing one.</summary>
public sealed record SimScene(string Name, Vector3 StartPosition, Quaternion StartRotation, CarController? PlayerCar = null)
{
    private const string SlopePrefix = "slope:";
    private const float SteepestSlope = 60f;

    /// <summary>Metres between the start on flat ground and the ground's southern edge.</summary>
    private const float FlatStartMargin = 100f;

    /// <summary>Builds the named scene in <paramref name="runtime"/>.</summary>
    /// <exception cref="ArgumentException">The name is not a scene; the message names it and lists the choices.</exception>
    public static SimScene Build(Runtime runtime, string name)
    {
        if (name is "flat" or "wall")
        {
            DrivingGround.Flat();
            // Starting near the southern edge leaves the whole width of the ground ahead for top-speed runs.
            var flat = new SimScene(name, new Vector3(0f, 0f, FlatStartMargin - DrivingGround.Extent / 2f), Quaternion.Identity);
            if (name == "wall")
                CrashWall.Build(flat.StartPosition, flat.StartRotation);
            return flat;
        }
        if (name.StartsWith(SlopePrefix, StringComparison.Ordinal))
        {
            var degrees = ParseSlope(name[SlopePrefix.Length..], name);
            DrivingGround.Slope(degrees);
            return new SimScene(name, Vector3.Zero, DrivingGround.SlopeRotation(degrees));
        }
        if (!runtime.Scenes.IsRegistered(name))
        {
            var known = string.Join(", ", new[] { "flat", "slope:DEG", "wall" }.Concat(runtime.Scenes.Names));
            throw new ArgumentException($"Unknown scene '{name}'. Scenes: {known}.");
        }
        runtime.Scenes.LoadSceneNow(name);
        // A level spawns the player's car as it starts, which takes one frame.
        runtime.Step(0f);
        var start = GameObject.FindWithTag("Respawn")?.transform;
        var spawned = Vantor.Object.FindObjectsOfType<CarSpawner>().Select(spawner => spawner.controller).FirstOrDefault(car => car.Alive());
        return new SimScene(name, start?.position ?? Vector3.Zero, start?.rotation ?? Quaternion.Identity, spawned);
    }

    private static float ParseSlope(string text, string name)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) || !float.IsFinite(degrees)
            || MathF.Abs(degrees) > SteepestSlope)
        {
            throw new ArgumentException($"Scene '{name}': the slope must be a number of degrees from -{SteepestSlope} to {SteepestSlope}.");
        }
        return degrees;
    }
}
