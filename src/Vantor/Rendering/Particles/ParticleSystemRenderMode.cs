namespace Vantor;

public enum ParticleSystemRenderMode
{
    /// <summary>Camera-facing squares.</summary>
    Billboard,

    /// <summary>Camera-facing quads stretched along the particle's velocity.</summary>
    Stretch,
}
