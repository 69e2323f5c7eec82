using System.Numerics;

namespace Vantor;

/// <summary>One live particle. Positions and velocities are in the system's simulation space.</summary>
public struct Particle
{
    /// <summary>Metres, in the simulation space.</summary>
    public Vector3 position { get; set; }

    /// <summary>Metres per second, in the simulation space.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Metres (the quad's side) at birth.</summary>
    public float startSize { get; set; }

    /// <summary>Metres, after size over lifetime.</summary>
    public float size { get; set; }

    public Color startColor { get; set; }

    /// <summary>The colour after colour over lifetime.</summary>
    public Color color { get; set; }

    /// <summary>Seconds left; the particle dies at 0.</summary>
    public float remainingLifetime { get; set; }

    /// <summary>Seconds the particle lives in all.</summary>
    public float startLifetime { get; set; }

    /// <summary>
    /// World space: the plane of the surface the particle was made on, which it fades into where it meets it when the
    /// quality level draws particles soft; a zero normal when it was made on none.
    /// </summary>
    public Plane surface { get; set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => startLifetime > 0f ? Mathf.Clamp01(1f - remainingLifetime / startLifetime) : 1f;
}
