namespace Vantor;

/// <summary>
/// A box particles fade into where they meet it, as they fade into the surface they were made on: <see cref="Box"/>
/// in <see cref="Space"/>'s frame, following it as it moves. Stands for a body the particles pass through, such as
/// the car a wheel's smoke comes from; behind its faces the body hides them.
/// </summary>
public readonly record struct ParticleFadeBox(Transform Space, Bounds Box)
{
    /// <summary>The box of <paramref name="renderer"/>'s mesh, following the renderer; none when it draws no mesh.</summary>
    public static ParticleFadeBox? Of(MeshRenderer renderer) =>
        renderer.DrawnMesh is { } mesh ? new ParticleFadeBox(renderer.transform, mesh.bounds) : null;
}
