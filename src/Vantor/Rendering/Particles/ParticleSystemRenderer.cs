using System.Numerics;

namespace Vantor;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on the same object as camera-facing quads.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? system;

    public ParticleSystemRenderMode renderMode { get; set; } = ParticleSystemRenderMode.Billboard;

    /// <summary>In stretch mode, extra length per metre per second of speed, in metres (seconds of travel shown).</summary>
    public float velocityScale { get; set; }

    /// <summary>In stretch mode, the quad's length as a multiple of its width.</summary>
    public float lengthScale { get; set; } = 2f;

    /// <summary>
    /// Where each particle is drawn from its position, in multiples of its size along the world axes: (0, 0.5, 0)
    /// stands a puff on the point it was made at, so smoke thrown up at the ground sits on it instead of in it.
    /// </summary>
    public Vector3 pivot { get; set; }

    /// <summary>A box the particles fade into when the quality level draws them soft; none when null.</summary>
    public ParticleFadeBox? fadeBox { get; set; }

    /// <summary>The world-space box around the live particles (an empty box at the object when there are none).</summary>
    public override Bounds bounds
    {
        get
        {
            var particles = System is { } source ? source.LiveParticles : default;
            if (particles.IsEmpty)
                return new Bounds(transform.position, default);
            var toWorld = ToWorldMatrix();
            var first = Vector3.Transform(particles[0].position, toWorld);
            var min = first;
            var max = first;
            foreach (ref readonly var particle in particles)
            {
                var point = DrawnAt(Vector3.Transform(particle.position, toWorld), particle.size);
                var reach = new Vector3(0.5f * MathF.Max(particle.size, LengthOf(particle.size, particle.velocity.Length())));
                min = Vector3.Min(min, point - reach);
                max = Vector3.Max(max, point + reach);
            }
            var box = default(Bounds);
            box.SetMinMax(min, max);
            return box;
        }
    }

    internal ParticleSystem? System
    {
        get
        {
            if (system is null || system.IsDestroyed)
                system = gameObject.GetComponent<ParticleSystem>();
            return system;
        }
    }

    /// <summary>Where a particle at <paramref name="worldPosition"/> of <paramref name="size"/> metres is drawn: moved by <see cref="pivot"/>.</summary>
    internal Vector3 DrawnAt(Vector3 worldPosition, float size) => worldPosition + pivot * size;

    /// <summary>Simulation space to world: identity for world-space systems, the object's matrix for local ones.</summary>
    internal Matrix4x4 ToWorldMatrix() =>
        System is { main.simulationSpace: ParticleSystemSimulationSpace.Local } ? transform.localToWorldMatrix : Matrix4x4.Identity;

    /// <summary>The quad's length along the velocity, metres: its size in billboard mode, size × length scale + speed × velocity scale when stretched.</summary>
    internal float LengthOf(float size, float speed) =>
        renderMode == ParticleSystemRenderMode.Stretch ? size * lengthScale + speed * velocityScale : size;
}
