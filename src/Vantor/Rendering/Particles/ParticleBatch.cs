namespace Vantor;

/// <summary>The particles of one system: <see cref="Count"/> instances from <see cref="Start"/> in the frame's particle instances.</summary>
public readonly record struct ParticleBatch(
    ParticleSystemRenderer Renderer,
    Material? Material,
    ParticleSystemRenderMode RenderMode,
    int Start,
    int Count,
    Bounds WorldBounds,
    int Layer)
    : ICulledDraw
{
    Renderer ICulledDraw.CulledRenderer => Renderer;
}
