using System.Numerics;

namespace Vantor;

/// <summary>
/// The particles of one system: <see cref="Count"/> instances from <see cref="Start"/> in the frame's particle
/// instances. <see cref="FadeBox"/> takes world space to the box they fade into, the unit cube from −1 to 1.
/// </summary>
public readonly record struct ParticleBatch(
    ParticleSystemRenderer Renderer,
    Material? Material,
    ParticleSystemRenderMode RenderMode,
    int Start,
    int Count,
    Bounds WorldBounds,
    int Layer,
    Matrix4x4? FadeBox = null)
    : ICulledDraw
{
    Renderer ICulledDraw.CulledRenderer => Renderer;
}
