using Rampwreck.Vehicles;
using Vantor;

namespace Rampwreck.Simulation;

/// <summary>The particles and skid marks of a run, as its last frame drew them.</summary>
/// <param name="particlesAlive">Particles in the last frame: smoke, dust, sparks, exhaust.</param>
/// <param name="particlesPeak">The most particles any frame of the run held.</param>
/// <param name="skidSegments">Segments of skid marks lying on the ground at the end, still fading or still being drawn.</param>
/// <param name="trailsActive">Skid marks a wheel is drawing at the end.</param>
public sealed record SimEffects(int particlesAlive, int particlesPeak, int skidSegments, int trailsActive)
{
    public static SimEffects Of(IEnumerable<CarController> cars, RenderFrame lastFrame, int particlesPeak)
    {
        int segments = 0, active = 0;
        foreach (var car in cars)
        {
            if (!car.Alive() || car.GetComponentInChildren<VehicleVFX>() is not { ParentForEffects: { } released } vfx)
                continue;
            var drawing = vfx.ActiveTrails.Values.OfType<TrailRenderer>().ToArray();
            active += drawing.Length;
            segments += released.GetComponentsInChildren<TrailRenderer>().Concat(drawing).Sum(mark => Math.Max(0, mark.positionCount - 1));
        }
        return new SimEffects(lastFrame.ParticleInstances.Count, particlesPeak, segments, active);
    }
}
