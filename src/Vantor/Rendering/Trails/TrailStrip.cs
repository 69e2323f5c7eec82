namespace Vantor;

/// <summary>
/// A trail as a polyline: <see cref="Count"/> vertices (oldest first, at least two) from <see cref="Start"/> in the
/// frame's trail vertices. The ribbon faces the camera.
/// </summary>
public readonly record struct TrailStrip(TrailRenderer Renderer, Material? Material, int Start, int Count, Bounds WorldBounds, int Layer)
    : ICulledDraw
{
    Renderer ICulledDraw.CulledRenderer => Renderer;
}
