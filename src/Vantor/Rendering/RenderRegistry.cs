namespace Vantor;

/// <summary>The enabled cameras, lights, contact shadows and renderers of one runtime, in the order they were enabled.</summary>
internal sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<ContactShadow> ContactShadows { get; } = new();

    public List<MeshRenderer> MeshRenderers { get; } = new();

    public List<ParticleSystem> ParticleSystems { get; } = new();

    public List<TrailRenderer> Trails { get; } = new();
}
