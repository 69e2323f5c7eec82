namespace Vantor;

/// <summary>
/// The particles of one system: <see cref="Count"/> instances from <see cref="Start"/> in the frame's particle
/// instances, and the pose of the box they fade into, if any.
/// </summary>
public readonly record struct ParticleBatch(
    ParticleSystemRenderer Renderer,
    Material? Material,
    ParticleSystemRenderMode RenderMode,
    int Start,
    int Count,
    Bounds WorldBounds,
    int Layer,
    FadeBoxPose? FadeBox = null)
    : ICulledDraw
{
    Renderer ICulledDraw.CulledRenderer => Renderer;
}
