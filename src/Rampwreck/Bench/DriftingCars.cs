using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Bench;

/// <summary>
/// Cars doing hand-brake donuts on the ground ahead of the player's car (or of the scene's start without one), in rows
/// of four facing the way it faces, so that the camera behind it sees them all: full throttle, full steer and the hand brake held,
/// so every rear wheel smokes and draws a mark the whole time. The load of a crowd of cars drifting together.
/// </summary>
public static class DriftingCars
{
    public const int Most = 32;

    private const int PerRow = 4;

    /// <summary>Metres between neighbours: more than a donut at full lock is wide, so they keep to themselves.</summary>
    private const float Spacing = 12f;

    /// <summary>Metres from the start to the first row.</summary>
    private const float Ahead = 16f;

    /// <summary>m/s: rolling when the hand brake goes on, which a car held by it could never start from.</summary>
    private const float StartSpeed = 8f;

    /// <param name="effects">Whether the cars make their smoke, dust and skid marks; without them a run measures what the cars cost alone.</param>
    public static void Spawn(int count, bool effects)
    {
        var start = GameController.Instance?.PlayerCar1 is { } player && player.Alive()
            ? player.transform
            : GameObject.FindWithTag(GameController.RespawnTag)?.transform;
        var origin = start?.position ?? Vector3.Zero;
        var facing = start?.rotation ?? Quaternion.Identity;
        for (var i = 0; i < count; i++)
        {
            int row = i / PerRow, column = i % PerRow, inRow = Math.Min(PerRow, count - row * PerRow);
            var offset = new Vector3((column - (inRow - 1) / 2f) * Spacing, 0f, Ahead + row * Spacing);
            // All turn the same way: circles side by side then never cross.
            var control = new ScriptedCarControl { Acceleration = 1f, Horizontal = 1f, HandBrake = true };
            var car = CarLauncher.Spawn(0, origin + Vector3.Transform(offset, facing), facing, StartSpeed, control);
            if (!effects && car?.GetComponentInChildren<VehicleVFX>() is { } particles)
                particles.enabled = false;
        }
    }
}
