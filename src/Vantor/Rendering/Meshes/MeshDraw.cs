using System.Numerics;

namespace Vantor;

/// <summary>
/// One mesh to draw: sub-mesh i with material slot i (sub-meshes beyond the slots are not drawn; a null slot is
/// drawn with the backend's default material). <see cref="Overrides"/> replace material values for this object only.
/// </summary>
public readonly record struct MeshDraw(
    MeshRenderer Renderer,
    Mesh Mesh,
    Matrix4x4 LocalToWorld,
    Bounds WorldBounds,
    ReadOnlyMemory<Material?> Materials,
    MaterialPropertyBlock? Overrides,
    bool CastShadows,
    bool ReceiveShadows,
    int Layer)
    : ICulledDraw
{
    Renderer ICulledDraw.CulledRenderer => Renderer;
}
