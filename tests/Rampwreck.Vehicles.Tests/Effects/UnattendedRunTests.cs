/*
 * Runs the same slide twice, once watched and once with Runtime.Unattended set, and compares what
 * the two scenes end with. Slide builds, drives and disposes its own scene, so the runs share no
 * objects, and it returns the pose, marks, particles and playing sounds as one record.
 */
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;

namespace Rampwreck.Vehicles.Tests.Effects;

/// <summary>A run nobody sees or hears skips the cars' sound and effects work and drives exactly as a watched one.</summary>
public sealed class UnattendedRunTests
{
    [Fact]
    public void An_unattended_slide_moves_the_car_exactly_as_a_watched_one_and_leaves_no_marks_smoke_or_sound()
    {
        var watched = Slide(unattended: false);
        var unattended = Slide(unattended: true);

        // Compared as text and without tolerance, so a difference in any printed digit of
        // position, rotation, velocity or wheel speed fails.
        Assert.Equal(watched.Pose, unattended.Pose);
        // Zeros in the unattended run mean something only if the same drive does produce marks,
        // particles and sounds.
        Assert.True(watched.Marks > 0 && watched.Particles > 0 && watched.SoundsPlaying > 0,
            $"the watched slide made {watched.Marks} marks, {watched.Particles} particles and {watched.SoundsPlaying} sounds");
        Assert.Equal((0, 0, 0), (unattended.Marks, unattended.Particles, unattended.SoundsPlaying));
    }

    private static SlideResult Slide(bool unattended)
    {
        using var scene = new DrivingScene();
        // Set before the car is spawned, so its whole life runs in this mode. The camera is there
        // in both runs, which leaves the flag as the only difference.
        scene.Runtime.Unattended = unattended;
        var car = scene.SpawnCar(speed: 15f);
        scene.Watch(car);
        scene.Run(0.5f);
        scene.Control.HandBrake = true;
        scene.Control.Horizontal = 1f;
        scene.Control.Acceleration = 1f;
        scene.Run(1.5f);

        var vfx = car.GetComponentInChildren<CarVFX>()!;
        var sound = car.GetComponentInChildren<VehicleSFX>()!;
        var pose = string.Join(" ", new object[]
        {
            car.RB.position, car.RB.rotation, car.RB.velocity, car.RB.angularVelocity,
        }.Concat(car.Wheels.Select(wheel => (object)wheel.RPM)).Select(value => value.ToString()));
        // Read before the scene is disposed on return. Particles are summed over all systems
        // found, not just those of the car's effects.
        return new SlideResult(
            pose,
            vfx.ActiveTrails.Values.Count(mark => mark is not null),
            Vantor.Object.FindObjectsOfType<ParticleSystem>().Sum(system => system.particleCount),
            sound.WheelSounds.Values.Count(entry => entry.Source.Alive() && entry.Source.isPlaying));
    }

    private sealed record SlideResult(string Pose, int Marks, int Particles, int SoundsPlaying);
}
